using System.Numerics;
using Platform;

namespace Game.App;

/// <summary>
/// Spring motion of one chain of bones (a tail of hair, a side of the skirt, a cat's tail): each joint past the
/// first is a particle that keeps its momentum, is pulled back toward where the animated pose puts it and by
/// gravity, keeps its distance to the joint before it and stays out of <see cref="Colliders"/>; the bones are then
/// turned to follow the particles. Runs in LateUpdate, after the animator and before skinning, in steps of 1/60 s.
/// Disabling it puts the chain back to its resting pose; it settles afresh when enabled again.
/// </summary>
public sealed class SpringBone : Behaviour
{
    const float Step = 1f / 60f;
    Transform[] chain = Array.Empty<Transform>();
    Quaternion[] restRotations = Array.Empty<Quaternion>();
    Vector3[] particles = Array.Empty<Vector3>(), previous = Array.Empty<Vector3>(), targets = Array.Empty<Vector3>();
    float[] lengths = Array.Empty<float>();
    Vector3 tipOffset;
    float carry;
    bool settled;

    /// <summary>The first bone of the chain; it is turned but not moved.</summary>
    public Transform? Root { get; set; }
    /// <summary>Share of the way back to the animated pose taken each step (0..1).</summary>
    public float Stiffness { get; set; } = 0.08f;
    /// <summary>Share of the velocity lost each step (0..1).</summary>
    public float Damping { get; set; } = 0.1f;
    /// <summary>Downward pull in metres per second squared.</summary>
    public float Gravity { get; set; } = 2f;
    /// <summary>Thickness of the chain when it meets a collider, metres.</summary>
    public float Radius { get; set; } = 0.02f;
    public List<SpringCollider> Colliders { get; } = new();

    protected override void Start() => Collect();

    void Collect()
    {
        var list = new List<Transform>();
        for (var t = Root; t != null; t = t.ChildCount > 0 ? t.GetChild(0) : null) list.Add(t);
        chain = list.ToArray();
        restRotations = chain.Select(t => t.LocalRotation).ToArray();
        lengths = new float[chain.Length + 1];
        for (int i = 1; i < chain.Length; i++) lengths[i] = chain[i].LocalPosition.Length();
        tipOffset = chain.Length > 1 ? chain[^1].LocalPosition : Vector3.UnitY * -0.05f;
        lengths[chain.Length] = tipOffset.Length();
        particles = new Vector3[chain.Length + 1];
        previous = new Vector3[chain.Length + 1];
        targets = new Vector3[chain.Length + 1];
        settled = false;
    }

    protected override void OnDisable()
    {
        for (int i = 0; i < chain.Length; i++) chain[i].LocalRotation = restRotations[i];
        settled = false;
    }

    protected override void LateUpdate()
    {
        if (chain.Length == 0) return;
        for (int i = 0; i < chain.Length; i++) chain[i].LocalRotation = restRotations[i];
        FindTargets();
        if (!settled || Vector3.DistanceSquared(particles[0], targets[0]) > 1f)
        {
            Array.Copy(targets, particles, targets.Length);
            Array.Copy(targets, previous, targets.Length);
            settled = true;
        }
        carry = MathF.Min(carry + GameTime.DeltaTime, Step * 3f);
        while (carry >= Step)
        {
            carry -= Step;
            Simulate();
        }
        Apply();
    }

    /// <summary>Where the animated pose puts each particle this frame.</summary>
    void FindTargets()
    {
        for (int i = 0; i < chain.Length; i++) targets[i] = chain[i].Position;
        targets[chain.Length] = chain[^1].TransformPoint(tipOffset);
    }

    void Simulate()
    {
        particles[0] = previous[0] = targets[0];
        var gravity = new Vector3(0f, -Gravity * Step * Step, 0f);
        for (int i = 1; i < particles.Length; i++)
        {
            var p = particles[i];
            var velocity = (p - previous[i]) * (1f - Damping);
            previous[i] = p;
            p += velocity + gravity + (targets[i] - p) * Stiffness;
            foreach (var c in Colliders)
            {
                var center = c.WorldCenter;
                var d = p - center;
                float min = c.Radius + Radius;
                if (d.LengthSquared() < min * min && d.LengthSquared() > 1e-12f) p = center + Vector3.Normalize(d) * min;
            }
            var link = p - particles[i - 1];
            particles[i] = link.LengthSquared() > 1e-12f ? particles[i - 1] + Vector3.Normalize(link) * lengths[i] : targets[i];
        }
    }

    void Apply()
    {
        for (int i = 0; i < chain.Length; i++)
        {
            var from = (i + 1 < chain.Length ? chain[i + 1].Position : chain[i].TransformPoint(tipOffset)) - chain[i].Position;
            var to = particles[i + 1] - chain[i].Position;
            if (from.LengthSquared() < 1e-12f || to.LengthSquared() < 1e-12f) continue;
            chain[i].Rotation = Rotation.FromToRotation(from, to) * chain[i].Rotation;
        }
    }
}
