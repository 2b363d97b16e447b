using System.Globalization;
using Platform;
using Platform.UI;

namespace Game.LittleGames.RoadCrossing;

/// <summary>The "TOP" line under the score: the best score so far, this game's score included.</summary>
public sealed class HudBest : Behaviour
{
    public RCGGameController? game;
    public UIText? label;

    protected override void Update()
    {
        if (game == null || label == null) return;
        label.Text = "TOP " + Math.Max(game.highScore, game.score).ToString(CultureInfo.InvariantCulture);
    }
}
