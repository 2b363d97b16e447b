/*
 * Builds the screen that RoadScene stores as the game's pauseCanvas. A transparent full-screen
 * button that unpauses the game comes first, then the title, prompt, hint and button bar are laid
 * over it. Small components added here do the work afterwards: StartScreenView switches the title
 * and the shop button, RCGAnimateColors blinks the prompt, and RCGToggleSound serves the sound
 * button.
 */
using System.Numerics;
using Platform;
using Platform.UI;

namespace Game.LittleGames.RoadCrossing;

/// <summary>
/// The start (and pause) screen over the waiting world: the title, the blinking start prompt (a tap anywhere
/// starts), how to hop, and the buttons to the hub, the shop and the sound switch.
/// </summary>
public static class StartScreen
{
    public static GameObject Build(Transform canvas, RCGGameController game, Action openShop)
    {
        var screen = UIFactory.Rect(canvas, "PauseCanvas");
        screen.Stretch();
        // Created before the other elements so that the buttons added later lie above it and
        // receive their own taps.
        var tap = UIFactory.Image(screen, "TapToStart", null, Color.Clear);
        tap.RectTransform.Stretch();
        tap.GameObject.AddComponent<UIButton>().OnClick.AddListener(game.Unpause);

        var title = RoadLook.Outlined(screen, "Title", StartScreenView.StartTitle, 56, TextAnchor.MiddleCenter, 460, 80);
        title.RectTransform.At(RoadLook.Top, 0, -190, 460, 80);
        var prompt = RoadLook.Outlined(screen, "Prompt", RCGTextByPlatform.Desktop, 34, TextAnchor.MiddleCenter, 440, 50);
        prompt.RectTransform.At(RoadLook.Middle, 0, -150, 440, 50);
        screen.GameObject.AddComponent<RCGTextByPlatform>().label = prompt;
        var blink = screen.GameObject.AddComponent<RCGAnimateColors>();
        blink.target = prompt;
        blink.changeTime = 0.6f;
        blink.colorList = [Color.White, Color.FromHex(0xFFEE58)];

        var hint = UIFactory.Image(screen, "Hint", UISkin.Current.Pill(RoadLook.Ink.WithAlpha(0.55f), height: 44), null, 380, 44);
        // Lets a tap on the pill through to the start layer behind it.
        hint.RaycastTarget = false;
        hint.RectTransform.At(RoadLook.Middle, 0, -205, 380, 44);
        var hintText = RoadLook.Label(hint.Transform, "Text", "Swipe diagonally to hop", 22, Color.White, 360, 40, bold: false);
        hintText.RectTransform.Stretch();

        var bar = UIFactory.Rect(screen, "Buttons", 420, 120);
        bar.At(RoadLook.Bottom, 0, 96, 420, 120);
        Round(bar, "GamesButton", "home", "Games", UIPalette.Secondary, game.MainMenu, -140);
        // openShop runs only on a tap, which lets RoadScene build the shop after this screen.
        var shop = Round(bar, "ShopButton", "cart", "Shop", UIPalette.Accent, openShop, 0);
        // No handler is given yet, because the toggle is a component on this very button and can
        // be added only once the button exists.
        var sound = Round(bar, "SoundButton", "speaker", "Sound", RoadLook.Sky, null, 140);
        var toggle = sound.GameObject.AddComponent<RCGToggleSound>();
        toggle.soundObject = game.GetComponent<AudioSource>();
        // The picture is looked up by the child name "Icon"; if that child were renamed, building
        // the screen would fail here.
        toggle.switchImage = sound.Transform.Find("Icon")!.GameObject.GetComponent<UIImage>();
        sound.OnClick.AddListener(toggle.ToggleSound);

        // The fields are filled after the component is added. Its Refresh skips missing references
        // and runs again on each Update, so an earlier call does no harm.
        var view = screen.GameObject.AddComponent<StartScreenView>();
        view.game = game;
        view.title = title;
        view.shopButton = shop.GameObject;
        return screen.GameObject;
    }

    static UIButton Round(RectTransform bar, string name, string icon, string caption, Color fill, Action? onClick, float x)
    {
        var button = UIFactory.IconButton(bar, name, icon, onClick, fill, 76);
        button.Rect().At(RoadLook.Middle, x, 14, 90, 90);
        var label = RoadLook.Outlined(button.Transform, "Caption", caption, 20, TextAnchor.MiddleCenter, 120, 28);
        label.RectTransform.At(RoadLook.Bottom, 0, -12, 120, 28);
        return button;
    }
}
