using System.Numerics;
using Platform;

namespace Game.LittleGames.RoadCrossing;

/// <summary>
/// The death effects by death type (0 hit by a car, 1 fallen in the water, 2 caught by the storm or a train) and
/// the pick-up sparkle: one burst of particles each, with its sound, removed after 1.2 s.
/// </summary>
public static class EffectTemplates
{
    public const int Hit = 0, Water = 1, Storm = 2;
    public const float Lifetime = 1.2f;

    /// <summary>Feathers and stars flying off the spot.</summary>
    public static readonly Prefab Squash = Effect("SquashEffect", () => RoadSounds.Squash, ps =>
    {
        Burst(ps, 26, ParticleShapeType.Sphere, 0.25f, (2.2f, 4.2f), (0.5f, 0.9f), (0.1f, 0.22f), 0.7f);
        ps.StartColor = new ParticleColorRange(Color.White, Color.FromHex(0xFFE082));
    });

    /// <summary>A spout of water drops thrown up and falling back.</summary>
    public static readonly Prefab Splash = Effect("SplashEffect", () => RoadSounds.Splash, ps =>
    {
        Burst(ps, 30, ParticleShapeType.Cone, 0.25f, (2.8f, 4.8f), (0.6f, 0.95f), (0.08f, 0.18f), 1.1f);
        ps.Shape.Angle = 28f;
        ps.StartColor = new ParticleColorRange(Color.FromHex(0xE1F5FE), Color.FromHex(0x4FC3F7));
    }, upward: true);

    /// <summary>A slow grey puff that rises and fades.</summary>
    public static readonly Prefab Poof = Effect("PoofEffect", () => RoadSounds.Poof, ps =>
    {
        Burst(ps, 18, ParticleShapeType.Sphere, 0.3f, (0.5f, 1.3f), (0.8f, 1.15f), (0.3f, 0.6f), -0.08f);
        ps.StartColor = new ParticleColorRange(Color.FromHex(0x90A4AE), Color.FromHex(0xECEFF1));
    });

    /// <summary>Gold motes where an item was picked up.</summary>
    public static readonly Prefab Sparkle = Effect("SparkleEffect", null, ps =>
    {
        Burst(ps, 16, ParticleShapeType.Sphere, 0.2f, (1.6f, 3.2f), (0.4f, 0.75f), (0.1f, 0.2f), 0.5f);
        ps.StartColor = new ParticleColorRange(Color.FromHex(0xFFF59D), Color.FromHex(0xFFB300));
    });

    /// <summary>Death effects in death-type order.</summary>
    public static IReadOnlyList<Prefab> Deaths => [Squash, Splash, Poof];

    public static IReadOnlyList<Prefab> All => [Squash, Splash, Poof, Sparkle];

    static void Burst(ParticleSystem ps, int count, ParticleShapeType shape, float radius, (float, float) speed, (float, float) life, (float, float) size, float gravity)
    {
        ps.BurstOnce(count, 0.1f);
        ps.Shape.Type = shape;
        ps.Shape.Radius = radius;
        ps.StartSpeed = new ParticleRange(speed.Item1, speed.Item2);
        ps.StartLifetime = new ParticleRange(life.Item1, life.Item2);
        ps.StartSize = new ParticleRange(size.Item1, size.Item2);
        ps.GravityModifier = gravity;
        ps.SimulationSpace = ParticleSimulationSpace.World;
        ps.ColorOverLifetime = ParticleGradient.FadeOut();
    }

    static Prefab Effect(string name, Func<AudioClip>? sound, Action<ParticleSystem> setup, bool upward = false) => new(name, () =>
    {
        var go = new GameObject(name);
        var emitter = new GameObject("Particles", go.Transform);
        emitter.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        // A cone shoots along its +z: turned so it shoots up.
        if (upward) emitter.Transform.LocalRotation = Rotation.Euler(-90f, 0f, 0f);
        setup(emitter.AddComponent<ParticleSystem>());
        if (sound != null)
        {
            var play = go.AddComponent<RCGPlaySound>();
            play.audioList = [sound()];
            play.playOnStart = true;
        }
        go.AddComponent<RCGRemoveAfter>().removeAfter = Lifetime;
        return go;
    });
}
