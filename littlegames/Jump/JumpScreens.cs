using System.Numerics;
using Game.LittleGames.Frame;
using Platform;
using Platform.UI;

namespace Game.LittleGames.Jump;

/// <summary>
/// The jump game's panels: the start card (how to play, play, sound, leave), the in-game bar (score, best, gold and
/// a close button) and the game-over result; the frame's result panel and chips give the shared look.
/// </summary>
public static class JumpScreens
{
    static readonly Vector2 Top = new(0.5f, 1f), Middle = new(0.5f, 0.5f), Bottom = new(0.5f, 0f);

    public static void Build(UIManager ui)
    {
        var canvas = UIRoot.Create("JumpUI", UIKind.Canvas, sortOrder: 10).Transform;
        ui.canvas = canvas;
        BuildMain(ui, canvas);
        BuildStart(ui, canvas);
    }

    static void BuildMain(UIManager ui, Transform canvas)
    {
        var main = UIFactory.Rect(canvas, "PanelMain");
        main.Stretch();
        ui.panelmain = main.GameObject;
        ui.score = ValueChip.OnTopBar(main, "Score", "star", UIPalette.Accent, new Vector2(-170, -44), 112);
        ui.bestScore = ValueChip.OnTopBar(main, "Best", "trophy", UIPalette.Secondary, new Vector2(-50, -44), 112);
        ui.gold = ValueChip.OnTopBar(main, "Gold", "coin", UIPalette.Accent, new Vector2(70, -44), 112);
        var close = UIFactory.IconButton(main, "Close", "close", ui.GameMainClose, UIPalette.Danger, 54);
        ((RectTransform)close.Transform).Place(Top, new Vector2(184, -44), new Vector2(66, 66));
    }

    static void BuildStart(UIManager ui, Transform canvas)
    {
        var start = ModalPanel.Create(canvas, "PanelPause", 400, 420);
        ui.panelpause = start;
        var card = start.Card;
        var title = UIFactory.Text(card, "Title", "Jump!", 46, UIPalette.PrimaryDark, bold: true, width: 340, height: 60);
        title.RectTransform.Place(Top, new Vector2(0, -62), new Vector2(340, 60));
        var how = UIFactory.Text(card, "HowTo", "Tap to hop to the next row.\nSmall platforms score more.\nGrab the gold on your way!", 22, UIPalette.TextMuted, width: 340, height: 96);
        how.Wrap = true;
        how.RectTransform.Place(Top, new Vector2(0, -150), new Vector2(340, 96));
        ui.startBest = ValueChip.Build(card, "StartBest", "trophy", UIPalette.Secondary, 150, 48);
        ui.startBest.Rect.Place(Top, new Vector2(0, -232), new Vector2(150, 48));
        var play = UIFactory.Button(card, "Play", "Play", ui.HandlePlayButton, UIPalette.Success, "play", 220, 68);
        ((RectTransform)play.Transform).Place(Bottom, new Vector2(0, 118), new Vector2(220, 68));
        var leave = UIFactory.Button(card, "Games", "Games", ui.ExitLittleGame, UIPalette.Primary, "home", 150, 56);
        ((RectTransform)leave.Transform).Place(Bottom, new Vector2(-70, 46), new Vector2(150, 56));
        var sound = UIFactory.IconButton(card, "Sound", "speaker", ui.ToggleSound, UIPalette.Secondary, 50);
        ((RectTransform)sound.Transform).Place(Bottom, new Vector2(80, 46), new Vector2(62, 62));
        ui.soundIcon = sound.Transform.Find("Icon")!.GameObject.GetComponent<UIImage>()!;
    }
}
