using Platform;

namespace Game.App;

/// <summary>Removes a finished effect: each frame, once its particle system has no particle left and none to come, its object is destroyed.</summary>
public sealed class AutoDestroyParticleSystem : Behaviour
{
    ParticleSystem? particles;

    protected override void Update()
    {
        particles ??= GetComponent<ParticleSystem>();
        if (particles != null && !particles.IsAlive()) Destroy(GameObject);
    }
}
