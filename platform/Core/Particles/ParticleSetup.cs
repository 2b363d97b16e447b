namespace Platform;

/// <summary>Short-hands for setting up particle systems in code; each returns the system, so calls chain.</summary>
public static class ParticleSetup
{
    /// <summary>
    /// Particles that start with these values (lifetime in seconds, speed in units a second, size in units), move
    /// in world space and fade out as they age.
    /// </summary>
    public static ParticleSystem FadingInWorld(this ParticleSystem ps, ParticleRange lifetime, ParticleRange speed, ParticleRange size, ParticleColorRange color)
    {
        ps.SimulationSpace = ParticleSimulationSpace.World;
        ps.StartLifetime = lifetime;
        ps.StartSpeed = speed;
        ps.StartSize = size;
        ps.StartColor = color;
        ps.ColorOverLifetime = ParticleGradient.FadeOut();
        return ps;
    }

    /// <summary>A one-shot: a single burst of <paramref name="count"/> particles at the start, no stream, no loop, a run of <paramref name="durationSeconds"/>.</summary>
    public static ParticleSystem BurstOnce(this ParticleSystem ps, int count, float durationSeconds)
    {
        ps.Looping = false;
        ps.Duration = durationSeconds;
        ps.RateOverTime = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, count));
        return ps;
    }
}
