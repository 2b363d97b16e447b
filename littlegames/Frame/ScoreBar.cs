using System.Numerics;
using Platform;
using Platform.UI;

namespace Game.LittleGames.Frame;

/// <summary>The top bar of a little game's screen: a round button at the left, then the score, the best score and the coins.</summary>
public static class ScoreBar
{
    public static (ValueChip Score, ValueChip Best, ValueChip Coins) Build(Transform panel, string buttonName, string icon, Action onClick, Color tint)
    {
        var button = UIFactory.IconButton(panel, buttonName, icon, onClick, tint, 50);
        ((RectTransform)button.Transform).Place(new Vector2(0.5f, 1f), new Vector2(-204, -44), new Vector2(62, 62));
        return (ValueChip.OnTopBar(panel, "Score", "star", UIPalette.Accent, new Vector2(-92, -44), 124),
            ValueChip.OnTopBar(panel, "Best", "trophy", UIPalette.Secondary, new Vector2(38, -44), 124),
            ValueChip.OnTopBar(panel, "Coins", "coin", UIPalette.Accent, new Vector2(168, -44), 124));
    }
}
