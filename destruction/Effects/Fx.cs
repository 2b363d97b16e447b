using System.Numerics;
using Platform;

namespace Game.Destruction;

/// <summary>Short-hand for the effects' particle systems: one-shot bursts and looping emitters in world space, fading out as they age.</summary>
public static class Fx
{
    /// <summary>Turns a child so that its emitter's +z points up.</summary>
    public static readonly Quaternion Upward = Rotation.FromToRotation(Vector3.UnitZ, Vector3.UnitY);

    /// <summary>A one-shot burst of <paramref name="count"/> particles on a new child of <paramref name="parent"/>.</summary>
    public static ParticleSystem Burst(Transform parent, string name, int count, ParticleRange life, ParticleRange speed, ParticleRange size, ParticleColorRange color)
        => System(parent, name, life, speed, size, color).BurstOnce(count, 0.2f);

    /// <summary>A looping emitter of <paramref name="rate"/> particles a second on a new child of <paramref name="parent"/>.</summary>
    public static ParticleSystem Stream(Transform parent, string name, float rate, ParticleRange life, ParticleRange speed, ParticleRange size, ParticleColorRange color)
    {
        var ps = System(parent, name, life, speed, size, color);
        ps.Duration = 1f;
        ps.RateOverTime = rate;
        return ps;
    }

    static ParticleSystem System(Transform parent, string name, ParticleRange life, ParticleRange speed, ParticleRange size, ParticleColorRange color)
    {
        var go = new GameObject(name, parent);
        var ps = go.AddComponent<ParticleSystem>().FadingInWorld(life, speed, size, color);
        ps.MaxParticles = 200;
        return ps;
    }

    public static ParticleSystem Sphere(this ParticleSystem ps, float radius)
    {
        ps.Shape.Type = ParticleShapeType.Sphere;
        ps.Shape.Radius = radius;
        return ps;
    }

    /// <summary>A cone that opens upward.</summary>
    public static ParticleSystem ConeUp(this ParticleSystem ps, float angle, float radius)
    {
        ps.Transform.LocalRotation = Upward;
        ps.Shape.Type = ParticleShapeType.Cone;
        ps.Shape.Angle = angle;
        ps.Shape.Radius = radius;
        return ps;
    }

    public static ParticleSystem Grow(this ParticleSystem ps, float endScale)
    {
        ps.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, endScale);
        return ps;
    }

    public static ParticleSystem Fade(this ParticleSystem ps, params (float time, Color color)[] keys)
    {
        ps.ColorOverLifetime = new ParticleGradient(keys);
        return ps;
    }

    public static ParticleSystem Gravity(this ParticleSystem ps, float modifier)
    {
        ps.GravityModifier = modifier;
        return ps;
    }
}
