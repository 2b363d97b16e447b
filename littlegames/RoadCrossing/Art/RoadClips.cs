using System.Numerics;
using Platform;

namespace Game.LittleGames.RoadCrossing;

/// <summary>
/// The characters' clips, on their child "Model": the hop (one second long, played at the hop speed so it lasts
/// one hop), the coin cheer, the arrival and the victory dance; and the spin of the items.
/// </summary>
public static class RoadClips
{
    public const string ModelPath = "Model";

    static AnimationClip? hop, coin, spawn, victory, spin;

    public static AnimationClip Hop => hop ??= new AnimationClip(RCGPlayer.MoveClip)
        .Move(ModelPath, (0f, Vector3.Zero), (0.15f, new Vector3(0f, 0.16f, 0f)), (0.5f, new Vector3(0f, 0.36f, 0f)), (0.85f, new Vector3(0f, 0.12f, 0f)), (1f, Vector3.Zero))
        .Scale(ModelPath, (0f, new Vector3(1.12f, 0.82f, 1.12f)), (0.18f, new Vector3(0.9f, 1.14f, 0.9f)), (0.5f, Vector3.One), (0.9f, new Vector3(1.05f, 0.94f, 1.05f)), (1f, Vector3.One));

    public static AnimationClip Coin => coin ??= new AnimationClip(RCGPlayer.CoinClip)
        .Scale(ModelPath, (0f, Vector3.One), (0.12f, new Vector3(1.3f, 1.3f, 1.3f)), (0.3f, Vector3.One));

    public static AnimationClip Spawn => spawn ??= new AnimationClip(RCGPlayer.SpawnClip)
        .Move(ModelPath, (0f, new Vector3(0f, 1.4f, 0f)), (0.25f, Vector3.Zero), (0.4f, new Vector3(0f, 0.12f, 0f)), (0.5f, Vector3.Zero))
        .Scale(ModelPath, (0f, new Vector3(0.3f, 0.3f, 0.3f)), (0.25f, new Vector3(1.15f, 0.85f, 1.15f)), (0.5f, Vector3.One));

    public static AnimationClip Victory => victory ??= Turning(new AnimationClip(RCGPlayer.VictoryClip, AnimationWrapMode.Loop), ModelPath, 1f)
        .Move(ModelPath, (0f, Vector3.Zero), (0.25f, new Vector3(0f, 0.45f, 0f)), (0.5f, Vector3.Zero), (0.75f, new Vector3(0f, 0.45f, 0f)), (1f, Vector3.Zero));

    /// <summary>A slow turn about y with a gentle bob, for coins and power-up tokens on their child "Model".</summary>
    public static AnimationClip Spin => spin ??= Turning(new AnimationClip("Spin", AnimationWrapMode.Loop), ModelPath, 2f)
        .Move(ModelPath, (0f, new Vector3(0f, 0.42f, 0f)), (1f, new Vector3(0f, 0.5f, 0f)), (2f, new Vector3(0f, 0.42f, 0f)));

    /// <summary>Adds one full turn about y over <paramref name="seconds"/>, keyed every quarter so it turns one way.</summary>
    static AnimationClip Turning(AnimationClip clip, string path, float seconds)
    {
        for (int q = 0; q <= 4; q++) clip.Rotate(path, seconds * q / 4f, new Vector3(0f, 90f * q, 0f));
        return clip;
    }

    public static void Reset() => hop = coin = spawn = victory = spin = null;
}
