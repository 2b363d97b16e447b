namespace Platform;

/// <summary>
/// A simple clip player: clips by name, played, cross-faded, stopped and rewound from code, without a state
/// machine. Runs in the Animation phase after the animators: each playing state moves by frame time × its speed,
/// fades move toward their targets, the states are blended per layer (only the properties they animate are
/// written) and the events passed are called. A Once state that reaches its end (or its start, played backwards)
/// shows that pose and stops; ClampForever holds it and keeps playing; Loop and PingPong go on. With
/// <see cref="PlayAutomatically"/>, <see cref="Clip"/> starts on the first frame.
/// </summary>
public sealed class LegacyAnimation : Behaviour
{
    readonly List<LegacyAnimationState> states = new();
    readonly List<EventReceiver[]> events = new();
    readonly List<LegacyAnimationState> ended = new();
    readonly List<LegacyAnimationState> playing = new();
    readonly List<int> playingLayers = new();
    PoseMixer mixer = new();

    /// <summary>The default clip, played by <see cref="Play(PlayMode)"/>.</summary>
    public AnimationClip? Clip { get; set; }
    public bool PlayAutomatically { get; set; } = true;
    /// <summary>The wrap mode new states take.</summary>
    public AnimationWrapMode WrapMode { get; set; }

    public IReadOnlyList<LegacyAnimationState> States => states;
    public int ClipCount => states.Count;
    public LegacyAnimationState? this[string name] => states.FirstOrDefault(s => s.Name == name);
    public bool IsPlaying() => states.Any(s => s.Enabled);
    public bool IsPlaying(string name) => this[name]?.Enabled ?? false;

    /// <summary>Adds a clip under <paramref name="name"/> (its own name by default), replacing a state of that name.</summary>
    public LegacyAnimationState AddClip(AnimationClip clip, string? name = null)
    {
        name ??= clip.Name;
        states.RemoveAll(s => s.Name == name);
        var state = new LegacyAnimationState(name, clip, WrapMode);
        states.Add(state);
        return state;
    }

    public void RemoveClip(string name) => states.RemoveAll(s => s.Name == name);

    public bool Play(PlayMode mode = PlayMode.StopSameLayer) => Clip != null && Play(State(Clip).Name, mode);

    /// <summary>Plays a state at full weight at once; a state already playing goes on from where it is. False for an unknown name.</summary>
    public bool Play(string name, PlayMode mode = PlayMode.StopSameLayer)
    {
        var s = Find(name);
        if (s == null) return false;
        foreach (var other in states)
            if (other != s && (mode == PlayMode.StopAll || other.Layer == s.Layer)) StopState(other);
        Begin(s);
        s.Fade = s.FadeTarget = 1f;
        return true;
    }

    /// <summary>Fades a state in over <paramref name="fadeSeconds"/> while the others (of its layer, or all) fade out and then stop.</summary>
    public void CrossFade(string name, float fadeSeconds = 0.3f, PlayMode mode = PlayMode.StopSameLayer)
    {
        var s = Find(name);
        if (s == null) return;
        float speed = fadeSeconds > 0f ? 1f / fadeSeconds : float.PositiveInfinity;
        foreach (var other in states)
            if (other != s && other.Enabled && (mode == PlayMode.StopAll || other.Layer == s.Layer)) FadeTo(other, 0f, speed);
        if (!s.Enabled) s.Fade = 0f;
        Begin(s);
        FadeTo(s, 1f, speed);
    }

    public void Stop()
    {
        foreach (var s in states) StopState(s);
    }

    public void Stop(string name)
    {
        if (Find(name) is { } s) StopState(s);
    }

    /// <summary>Sets every state (or one) back to time 0 (normalised time 0) without stopping it.</summary>
    public void Rewind()
    {
        foreach (var s in states) s.Restart(0f);
    }

    public void Rewind(string name) => Find(name)?.Restart(0f);

    protected internal override void OnEnable() => Runtime.Current.Service<AnimationSystem>().Add(this);
    protected internal override void OnDisable() => Runtime.Current.Service<AnimationSystem>().Remove(this);

    protected internal override void Start()
    {
        if (PlayAutomatically && Clip != null) Play();
    }

    internal void Evaluate(float deltaSeconds)
    {
        events.Clear();
        ended.Clear();
        playing.Clear();
        foreach (var s in states)
            if (s.Enabled) playing.Add(s);
        foreach (var s in playing) Advance(s, deltaSeconds);
        mixer.BeginFrame();
        playingLayers.Clear();
        foreach (var s in states)
            if (s.Enabled && !playingLayers.Contains(s.Layer)) playingLayers.Add(s.Layer);
        playingLayers.Sort();
        foreach (int layer in playingLayers)
        {
            mixer.BeginLayer();
            foreach (var s in states)
            {
                if (!s.Enabled || s.Layer != layer || s.Weight * s.Fade <= 0f) continue;
                s.Bound ??= BoundClip.Bind(s.Clip, GameObject, mixer);
                s.Bound.Sample(mixer, PlayHead.ClipTime(s.Time, s.Length, s.EffectiveWrap), s.Weight * s.Fade, false);
            }
            mixer.EndLayer(LayerMix.Legacy, 1f);
        }
        mixer.Apply(writeDefaults: false);
        foreach (var s in ended) StopState(s);
        foreach (var receivers in events)
            foreach (var r in receivers) r.Invoke();
    }

    void Advance(LegacyAnimationState s, float dt)
    {
        s.Bound ??= BoundClip.Bind(s.Clip, GameObject, mixer);
        if (!s.Fresh)
        {
            s.PreviousTime = s.Time;
            s.Time += dt * s.Speed;
        }
        var wrap = s.EffectiveWrap;
        if (wrap == AnimationWrapMode.Once && (s.Time >= s.Length && s.Speed > 0f || s.Time <= 0f && s.Speed < 0f))
        {
            s.Time = Mathf.Clamp(s.Time, 0f, s.Length);
            ended.Add(s);
        }
        s.Bound.CollectEvents(wrap, s.PreviousTime, s.Time, s.Fresh, events);
        s.Fresh = false;
        // A fade starts moving on the frame after the cross-fade was asked for, as the new clip's time does.
        if (s.FadeSpeed > 0f && s.FadeArmedFrame != Runtime.Current.Clock.FrameCount)
        {
            s.Fade = Mathf.MoveTowards(s.Fade, s.FadeTarget, float.IsPositiveInfinity(s.FadeSpeed) ? 1f : s.FadeSpeed * dt);
            if (s.Fade == s.FadeTarget) s.FadeSpeed = 0f;
            if (s.Fade <= 0f && s.FadeTarget <= 0f) ended.Add(s);
        }
    }

    void Begin(LegacyAnimationState s)
    {
        if (s.Enabled) return;
        s.Enabled = true;
        // A stopped clip played backwards starts from its end.
        s.Restart(s.Speed < 0f && s.Time <= 0f ? s.Length : s.Time);
    }

    static void FadeTo(LegacyAnimationState s, float target, float speed)
    {
        s.FadeTarget = target;
        s.FadeSpeed = speed;
        s.FadeArmedFrame = Runtime.Current.Clock.FrameCount;
    }

    void StopState(LegacyAnimationState s)
    {
        s.Enabled = false;
        s.Time = 0f;
        s.FadeSpeed = 0f;
    }

    LegacyAnimationState State(AnimationClip clip) => states.FirstOrDefault(s => s.Clip == clip) ?? AddClip(clip);

    LegacyAnimationState? Find(string name)
    {
        var s = this[name];
        if (s == null) Log.Warning($"LegacyAnimation on '{Name}': no clip named \"{name}\".");
        return s;
    }
}
