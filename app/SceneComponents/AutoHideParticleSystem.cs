using Platform;

namespace Game.App;

/// <summary>Hides a finished effect for reuse: takes its particle system at the first frame and hides the object each frame it is no longer alive.</summary>
public sealed class AutoHideParticleSystem : Behaviour
{
    public ParticleSystem? Partic;

    protected override void Start() => Partic ??= GetComponent<ParticleSystem>();

    protected override void Update()
    {
        if (Partic != null && !Partic.IsAlive()) GameObject.SetActive(false);
    }
}
