using Platform;

namespace Game.LittleGames.RoadCrossing;

/// <summary>The death effects by death type (0 hit by a car, 1 fallen in the water, 2 caught by the storm or a train) and the pick-up sparkle.</summary>
public static class EffectTemplates
{
    public const int Hit = 0, Water = 1, Storm = 2;

    public static readonly Prefab Squash = Burst("SquashEffect", () => RoadSounds.Squash, 16, 3f, 2.2f, 9f, 0.12f, 0xFFFFFF, 0xFFEB3B, 0xFFCC80);
    public static readonly Prefab Splash = Burst("SplashEffect", () => RoadSounds.Splash, 18, 1.2f, 4.2f, 12f, 0.1f, 0xE1F5FE, 0x81D4FA, 0xFFFFFF);
    public static readonly Prefab Poof = Burst("PoofEffect", () => RoadSounds.Poof, 12, 1.4f, 0.8f, -1.5f, 0.3f, 0x90A4AE, 0xB0BEC5, 0x78909C);
    public static readonly Prefab Sparkle = Burst("SparkleEffect", null, 10, 1.6f, 2.6f, 7f, 0.07f, 0xFFF176, 0xFFFFFF, 0xFFD54F);

    /// <summary>Death effects in death-type order.</summary>
    public static IReadOnlyList<Prefab> Deaths => [Squash, Splash, Poof];

    static Prefab Burst(string name, Func<AudioClip>? sound, int count, float speed, float upward, float gravity, float size, params uint[] colors) => new(name, () =>
    {
        var go = new GameObject(name);
        var burst = go.AddComponent<EffectBurst>();
        burst.colors = colors.Select(c => Color.FromHex(c)).ToList();
        burst.count = count;
        burst.speed = speed;
        burst.upward = upward;
        burst.gravity = gravity;
        burst.size = size;
        if (sound != null)
        {
            var play = go.AddComponent<RCGPlaySound>();
            play.audioList = [sound()];
            play.playOnStart = true;
        }
        go.AddComponent<RCGRemoveAfter>().removeAfter = 1.2f;
        return go;
    });
}
