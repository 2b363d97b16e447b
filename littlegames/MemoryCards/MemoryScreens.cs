using System.Numerics;
using Game.LittleGames.Frame;
using Platform;
using Platform.UI;

namespace Game.LittleGames.MemoryCards;

/// <summary>
/// The memory game's screen: a bar with the back button, the score, the best and the coins, the attempts left as a
/// number and a bar, and the continue offer when they run out (the frame's result panel is made on first use).
/// </summary>
public static class MemoryScreens
{
    static readonly Vector2 Top = new(0.5f, 1f), Bottom = new(0.5f, 0f), Left = new(0, 0.5f), Right = new(1, 0.5f);

    public static void Build(GameMemeoyController game)
    {
        var canvas = UIRoot.Create("MemoryUI", UIKind.Canvas, sortOrder: 10).Transform;
        game.canvas = canvas;
        var main = UIFactory.Rect(canvas, "GameMain");
        main.Stretch();
        game.gamemain = main.GameObject;
        (game.label_socre, game.label_bestscore, game.label_coin) = ScoreBar.Build(main, "Back", "back", game.BackTOSelectGameScene, UIPalette.Primary);
        BuildMoves(game, main);
        BuildContinueOffer(game, canvas);
    }

    static void BuildMoves(GameMemeoyController game, Transform main)
    {
        var bar = UIFactory.Image(main, "Moves", UISkin.Current.Pill(UIPalette.PanelTint.WithAlpha(0.95f), shadow: 2, height: 46), null, 330, 46);
        bar.RaycastTarget = false;
        bar.RectTransform.Place(Top, new Vector2(0, -108), new Vector2(330, 46));
        var caption = UIFactory.Text(bar.Transform, "Caption", "Moves", 20, UIPalette.TextMuted, TextAnchor.MiddleLeft, bold: true, width: 80, height: 40);
        caption.RectTransform.Place(Left, new Vector2(58, 0), new Vector2(80, 40));
        game.slider_step = UIFactory.Slider(bar.Transform, "StepBar", 0, 1, 1, withHandle: false, width: 160, height: 14);
        game.slider_step.Interactable = false;
        ((RectTransform)game.slider_step.Transform).Place(new Vector2(0.5f, 0.5f), new Vector2(12, 0), new Vector2(160, 14));
        game.label_step = UIFactory.Text(bar.Transform, "Step", "0", 24, UIPalette.PrimaryDark, TextAnchor.MiddleCenter, bold: true, width: 50, height: 40);
        game.label_step.RectTransform.Place(Right, new Vector2(-34, 0), new Vector2(50, 40));
    }

    static void BuildContinueOffer(GameMemeoyController game, Transform canvas)
    {
        var offer = ModalPanel.Create(canvas, "GameAds", 400, 360);
        game.gameads = offer;
        var card = offer.Card;
        var icon = UIFactory.Icon(card, "Icon", "refresh", 58, UIPalette.Secondary);
        icon.RectTransform.Place(Top, new Vector2(0, -60), new Vector2(58, 58));
        var title = UIFactory.Text(card, "Title", "Out of moves!", 34, UIPalette.Text, bold: true, width: 360, height: 46);
        title.RectTransform.Place(Top, new Vector2(0, -124), new Vector2(360, 46));
        var line = UIFactory.Text(card, "Message", "Watch a short video to get all your moves back on this deck.", 21, UIPalette.TextMuted, width: 330, height: 60);
        line.Wrap = true;
        line.RectTransform.Place(Top, new Vector2(0, -182), new Vector2(330, 60));
        var watch = UIFactory.Button(card, "Continue", "Continue", game.ShowRewardedAd, UIPalette.Success, "play", 200, 62);
        ((RectTransform)watch.Transform).Place(Bottom, new Vector2(0, 100), new Vector2(200, 62));
        var decline = UIFactory.Button(card, "NoThanks", "No thanks", game.CloseGameAds, UIPalette.TextMuted, width: 170, height: 50);
        ((RectTransform)decline.Transform).Place(Bottom, new Vector2(0, 38), new Vector2(170, 50));
    }
}
