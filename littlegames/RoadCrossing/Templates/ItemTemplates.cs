/*
 * Defines the pick-ups as prefabs whose build functions all go through Item, which sets up the
 * model, shadow, spin and touch trigger. They differ in model, sound and the call made on touch:
 * the coin calls AddCoin on the player, the tokens call ActivatePowerup on the game controller.
 */
using System.Numerics;
using Platform;

namespace Game.LittleGames.RoadCrossing;

/// <summary>The items lanes may carry: a coin (one point) and the two power-up tokens (double score, slow motion); each is picked up once.</summary>
public static class ItemTemplates
{
    /// <summary>
    /// LaneGround searches for this tag to keep trees and rocks off cells that hold an item.
    /// </summary>
    public const string ItemTag = "Item";
    /// <summary>
    /// Passed to ActivatePowerup to tell the tokens apart. RoadScene adds the power-ups in settings
    /// order, so keep that order in step with these numbers.
    /// </summary>
    public const int DoubleScore = 0, SlowMotion = 1;

    public static readonly Prefab Coin = new("Coin", () =>
        Item("Coin", RoadModels.Shared("coin", PropModels.Coin), null, Touches.Call(nameof(RCGPlayer.AddCoin), RCGGameController.PlayerTag, 1f)));

    public static readonly Prefab Double = new("Double", () =>
        Item("Double", RoadModels.Shared("double token", PropModels.DoubleToken), RoadSounds.Powerup,
            Touches.Call(nameof(RCGGameController.ActivatePowerup), RCGGameController.GameControllerTag, DoubleScore)));

    public static readonly Prefab Slow = new("Slow", () =>
        Item("Slow", RoadModels.Shared("slow token", PropModels.SlowToken), RoadSounds.Powerup,
            Touches.Call(nameof(RCGGameController.ActivatePowerup), RCGGameController.GameControllerTag, SlowMotion)));

    static GameObject Item(string name, (Mesh, Material[]) model, AudioClip? sound, Types.TouchFunction touch)
    {
        var go = new GameObject(name) { Tag = ItemTag };
        // The model object is named by RoadClips.ModelPath, which ties it to the spin clip added
        // below.
        RoadModels.Show(go.Transform, RoadClips.ModelPath, model, new Vector3(0f, 0.45f, 0f));
        RoadModels.Shadow(go.Transform, 0.4f, 0.4f);
        var spin = go.AddComponent<LegacyAnimation>();
        spin.AddClip(RoadClips.Spin);
        spin.Clip = RoadClips.Spin;
        var block = Touches.Trigger(go, new Vector3(0f, 0.35f, 0f), new Vector3(0.5f, 0.6f, 0.5f), RCGGameController.PlayerTag, touch);
        block.removeAfterTouches = 1;
        block.deathEffect = EffectTemplates.Sparkle;
        block.soundHit = sound;
        go.AddComponent<RCGRemoveAfterDistance>();
        return go;
    }
}
