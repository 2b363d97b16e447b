using System.Numerics;
using Platform;

namespace Game.Scenes;

/// <summary>
/// The walk scenes' particle effects, in world space and fading as they age: a puff of dust (replays each time its
/// object is switched on), and glints that twinkle round a spot while played.
/// </summary>
public static class ParkEffects
{
    /// <summary>A one-shot puff of <paramref name="count"/> motes spreading low over the ground, switched off until used.</summary>
    public static GameObject Dust(string name, int count = 14, Color? color = null, float speed = 1.6f)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        Common(ps, new ParticleRange(0.35f, 0.6f), new ParticleRange(speed * 0.5f, speed), new ParticleRange(0.12f, 0.26f), color ?? Color.FromHex(0xF3EBDD));
        ps.BurstOnce(count, 0.1f);
        ps.Shape.Type = ParticleShapeType.Sphere;
        ps.Shape.Radius = 0.25f;
        ps.GravityModifier = -0.05f;
        ps.SizeOverLifetime = new AnimationCurve(new Keyframe(0f, 0.6f), new Keyframe(1f, 1.4f));
        return go;
    }

    /// <summary>Glints round <paramref name="at"/> within <paramref name="radius"/>, emitted while the system plays (it starts stopped).</summary>
    public static ParticleSystem Glints(Transform? parent, Vector3 at, float radius)
    {
        var go = new GameObject("Sparkles", parent);
        go.Transform.LocalPosition = at;
        // Configured while off, so it wakes stopped.
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        Common(ps, new ParticleRange(0.5f, 0.9f), new ParticleRange(0.05f, 0.3f), new ParticleRange(0.08f, 0.18f), new ParticleColorRange(Color.FromHex(0xFFF6C8), Color.FromHex(0xCFEFFF)));
        ps.PlayOnAwake = false;
        ps.Duration = 1f;
        ps.RateOverTime = 24f;
        ps.Shape.Type = ParticleShapeType.Sphere;
        ps.Shape.Radius = radius;
        ps.SizeOverLifetime = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
        go.SetActive(true);
        return ps;
    }

    static void Common(ParticleSystem ps, ParticleRange life, ParticleRange speed, ParticleRange size, ParticleColorRange color)
    {
        ps.FadingInWorld(life, speed, size, color).MaxParticles = 120;
    }
}
