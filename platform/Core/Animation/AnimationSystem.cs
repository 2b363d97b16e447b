namespace Platform;

/// <summary>
/// The engine service that plays animation. In the Animation phase (after Update, routines and delayed calls,
/// before LateUpdate) it runs the tweens first (it makes sure the tween service exists before it registers its own
/// step), then every enabled <see cref="Animator"/>, then every enabled <see cref="LegacyAnimation"/>, each in the
/// order they were enabled; LateUpdate can therefore override bones. After LateUpdate it skins every enabled
/// <see cref="SkinnedMeshRenderer"/> whose pose changed, before the frame is drawn.
/// </summary>
public sealed class AnimationSystem : IRuntimeService
{
    readonly List<Animator> animators = new();
    readonly List<LegacyAnimation> players = new();
    readonly List<SkinnedMeshRenderer> renderers = new();
    Animator[] animatorPass = Array.Empty<Animator>();
    LegacyAnimation[] playerPass = Array.Empty<LegacyAnimation>();
    SkinnedMeshRenderer[] rendererPass = Array.Empty<SkinnedMeshRenderer>();
    Runtime runtime = null!;

    public void Attach(Runtime runtime)
    {
        this.runtime = runtime;
        runtime.Service<TweenSystem>();
        runtime.AddStep(FramePhase.Animation, "animation", Animate);
        runtime.AddStep(FramePhase.LateUpdate, "skinning", Skin);
    }

    internal void Add(Animator a) => AddOnce(animators, a);
    internal void Remove(Animator a) => animators.Remove(a);
    internal void Add(LegacyAnimation p) => AddOnce(players, p);
    internal void Remove(LegacyAnimation p) => players.Remove(p);
    internal void Add(SkinnedMeshRenderer r) => AddOnce(renderers, r);
    internal void Remove(SkinnedMeshRenderer r) => renderers.Remove(r);

    static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item)) list.Add(item);
    }

    void Animate()
    {
        float dt = runtime.Clock.DeltaTime;
        int count = Snapshot(animators, ref animatorPass);
        for (int i = 0; i < count; i++)
            if (animatorPass[i].IsActiveAndEnabled) runtime.Guard(animatorPass[i], "Animator", static x => x.a.Evaluate(x.dt), (a: animatorPass[i], dt));
        Array.Clear(animatorPass, 0, count);
        count = Snapshot(players, ref playerPass);
        for (int i = 0; i < count; i++)
            if (playerPass[i].IsActiveAndEnabled) runtime.Guard(playerPass[i], "LegacyAnimation", static x => x.p.Evaluate(x.dt), (p: playerPass[i], dt));
        Array.Clear(playerPass, 0, count);
    }

    void Skin()
    {
        int count = Snapshot(renderers, ref rendererPass);
        for (int i = 0; i < count; i++)
            if (rendererPass[i].IsActiveAndEnabled) runtime.Guard(rendererPass[i], "SkinnedMeshRenderer", static r => r.UpdateSkin(), rendererPass[i]);
        Array.Clear(rendererPass, 0, count);
    }

    /// <summary>Copies the list into a reused array, so a pass may enable or disable players without skipping anyone.</summary>
    static int Snapshot<T>(List<T> list, ref T[] pass)
    {
        if (pass.Length < list.Count) pass = new T[list.Count];
        list.CopyTo(pass);
        return list.Count;
    }
}
