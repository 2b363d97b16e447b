using System.Numerics;
using Game.LittleGames.Frame;
using Platform;
using Platform.UI;

namespace Game.LittleGames.Breakout;

/// <summary>
/// The breakout screen: a bar with the pause button (it asks to leave, like the back key), the score, the best and
/// the coins, and the feedback line over the board; the frame's result panel and exit question are made on first use.
/// </summary>
public static class BreakoutScreens
{
    static readonly Vector2 Bottom = new(0.5f, 0f);

    public static void Build(GameBreakManager game)
    {
        var canvas = UIRoot.Create("BreakoutUI", UIKind.Canvas, sortOrder: 10).Transform;
        game.canvas = canvas;
        var main = UIFactory.Rect(canvas, "PlayPanel");
        main.Stretch();
        game._objmain = main.GameObject;
        (game.label_score, game.label_best_score, game.label_coin) = ScoreBar.Build(main, "Pause", "pause", game.ButtonIsExitGame, UIPalette.Secondary);

        var feedback = UIFactory.Text(main, "Feedback", "", 30, Color.White, bold: true, width: 420, height: 50);
        feedback.ShadowColor = new Color(0, 0, 0.1f, 0.6f);
        feedback.ShadowOffset = new Vector2(0, -2);
        feedback.RectTransform.Place(Bottom, new Vector2(0, 250), new Vector2(420, 50));
        game.FeedbackText = feedback;
    }
}
