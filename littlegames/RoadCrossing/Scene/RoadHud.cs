/*
 * Creates the play screen's widgets and hands the ones that change to the controller by writing
 * its fields: score text, lives text, power-up icons and the hop-button pad. The best score is the
 * exception, since a HudBest component refreshes it each frame. Hop buttons carry a target, method
 * name and direction instead of a click action. The controller's power-up list must be filled
 * before the build, because badges are made only for entries already there.
 */
using System.Numerics;
using Platform;
using Platform.UI;

namespace Game.LittleGames.RoadCrossing;

/// <summary>
/// The play screen: the score (big, top left) with the best under it, the power-up badges that empty as they run
/// out, the lives and the pause button (top right), and the four hop buttons, which show only without swipes.
/// </summary>
public static class RoadHud
{
    public static GameObject Build(Transform canvas, RCGGameController game, IReadOnlyList<string> powerupIcons)
    {
        var hud = UIFactory.Rect(canvas, "GameCanvas");
        hud.Stretch();
        var safe = hud;
        game.scoreText = RoadLook.Outlined(safe, "Score", "0", 76, TextAnchor.MiddleLeft, 260, 90);
        // With a width of 260 centred on 154, the left edge is at 24; the best line below (220
        // wide, centred on 134) starts at 24 too. Changing a width alone breaks that alignment.
        game.scoreText.RectTransform.At(RoadLook.TopLeft, 154, -62, 260, 90);
        var best = RoadLook.Outlined(safe, "Best", "TOP 0", 24, TextAnchor.MiddleLeft, 220, 32);
        best.RectTransform.At(RoadLook.TopLeft, 134, -118, 220, 32);
        var bestView = hud.GameObject.AddComponent<HudBest>();
        bestView.game = game;
        bestView.label = best;

        var pause = UIFactory.IconButton(safe, "PauseButton", "pause", game.Pause, Color.White.WithAlpha(0.9f), 58, RoadLook.Ink);
        pause.Rect().At(RoadLook.TopRight, -50, -52, 70, 70);
        var lives = UIFactory.Image(safe, "Lives", UISkin.Current.Pill(Color.White.WithAlpha(0.88f), shadow: 2, height: 44), null, 96, 44);
        lives.RaycastTarget = false;
        lives.RectTransform.At(RoadLook.TopRight, -58, -118, 96, 44);
        var heart = UIFactory.Icon(lives.Transform, "Heart", "heart", 26, UIPalette.Danger);
        heart.RectTransform.At(new Vector2(0f, 0.5f), 26, 0, 26, 26);
        game.livesText = RoadLook.Label(lives.Transform, "LivesText", "1", 24, RoadLook.Ink, 50, 40);
        game.livesText.RectTransform.At(new Vector2(1f, 0.5f), -32, 0, 50, 40);

        // Power-ups and icons are paired by index and the shorter list ends the loop, so a
        // power-up without an icon name gets no badge and its icon field is left as it was.
        for (int i = 0; i < game.powerups.Count && i < powerupIcons.Count; i++)
            game.powerups[i].icon = Badge(safe, i, powerupIcons[i]);

        BuildMoveButtons(safe, game);
        return hud.GameObject;
    }

    /// <summary>
    /// Layers the same sprite twice: a faint one at 35% that stays, and a full one above it whose
    /// radial fill can shrink to uncover it. The upper one bears the controller's child name, so it
    /// must keep that name. Badges step by 64 with a width of 56, which leaves gaps of 8: centres
    /// at 44, 108, 172.
    /// </summary>
    static GameObject Badge(Transform parent, int index, string icon)
    {
        var sprite = RoadPortraits.Badge(icon);
        var badge = UIFactory.Image(parent, "Powerup" + index, sprite, Color.White.WithAlpha(0.35f), 56, 56);
        badge.RaycastTarget = false;
        badge.RectTransform.At(RoadLook.TopLeft, 44 + index * 64, -166, 56, 56);
        var fill = UIFactory.Image(badge.Transform, RCGGameController.FillAmountChild, sprite, Color.White, 56, 56);
        fill.RaycastTarget = false;
        fill.RectTransform.Stretch();
        fill.Type = UIImageType.Filled;
        fill.FillMethod = UIFillMethod.Radial360;
        fill.FillAmount = 1f;
        return badge.GameObject;
    }

    /// <summary>The hop buttons in a diamond at the bottom, each on the diagonal its swipe takes.</summary>
    static void BuildMoveButtons(Transform parent, RCGGameController game)
    {
        var pad = UIFactory.Rect(parent, "MoveButtons", 240, 240);
        pad.At(RoadLook.Bottom, 0, 150, 240, 240);
        game.moveButtonsObject = pad.GameObject;
        // The signs match Swipes.Direction: forward is up-right (1, 1), left is up-left (-1, 1).
        // The turns start from an arrow pointing left, at 180 degrees: -135 brings forward to 45
        // degrees, up-right, and 45 brings backward to 225, down-left.
        foreach (var (direction, x, y, turn) in new[] { (Swipes.Forward, 1, 1, -135f), (Swipes.Left, -1, 1, -45f), (Swipes.Right, 1, -1, 135f), (Swipes.Backward, -1, -1, 45f) })
        {
            // No click action is passed here; the RCGButtonFunction added below holds the call
            // instead, with the direction string as its parameter.
            var button = UIFactory.IconButton(pad, direction, "back", null, Color.White.WithAlpha(0.85f), 66, RoadLook.Ink);
            button.Rect().At(RoadLook.Middle, x * 56, y * 56, 80, 80);
            // Only the icon child is turned, so the button itself stays upright. This relies on
            // the button having a child named "Icon".
            button.Transform.Find("Icon")!.LocalRotation = Rotation.Euler(0f, 0f, turn);
            var call = button.GameObject.AddComponent<RCGButtonFunction>();
            call.functionTarget = game.GameObject;
            call.functionName = nameof(RCGGameController.MovePlayer);
            call.functionParameter = direction;
        }
    }
}
