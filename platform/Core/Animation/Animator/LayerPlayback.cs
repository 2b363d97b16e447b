namespace Platform;

/// <summary>
/// The running state machine of one animator layer. Each frame (<see cref="Update"/>): the first frame enters the
/// default state; otherwise a pending Play or CrossFade is applied, or the playing states and the running blend
/// move on (a blend that reaches its duration ends, and its source state exits); then, when no blend runs, Any
/// State transitions and the current state's transitions are checked in order and the first that holds is taken;
/// finally OnStateUpdate runs for the states that were already playing. States entered this frame don't move
/// until the next one.
/// </summary>
internal sealed class LayerPlayback
{
    readonly Animator animator;
    readonly AnimatorControllerLayer layer;
    readonly int index;
    readonly AnimatorParameters parameters;
    readonly StateMachineBehaviour[][] stateBehaviours;
    readonly StateMachineBehaviour[][] machineBehaviours;
    readonly List<StatePlayback> entered = new();
    StateMotion[] motions = Array.Empty<StateMotion>();
    StatePlayback? current, next;
    float blendElapsed, blendDuration;
    LayerRequest? request;

    public float Weight { get; set; }
    public bool InTransition => next != null;

    public LayerPlayback(Animator animator, AnimatorControllerLayer layer, int index, AnimatorParameters parameters)
    {
        this.animator = animator;
        this.layer = layer;
        this.index = index;
        this.parameters = parameters;
        Weight = index == 0 ? 1f : layer.Weight;
        stateBehaviours = layer.AllStates.Select(s => Create(s.Behaviours)).ToArray();
        machineBehaviours = layer.AllMachines.Select(m => Create(m.Behaviours)).ToArray();
    }

    static StateMachineBehaviour[] Create(IReadOnlyList<BehaviourConfig> configs)
        => configs.Select(s => BehaviourFactory.Create(s)).OfType<StateMachineBehaviour>().ToArray();

    /// <summary>Takes the motions bound to the current hierarchy; playing states keep their times.</summary>
    public void Bind(Func<AnimatorState, StateMotion> motionOf)
    {
        motions = layer.AllStates.Select(motionOf).ToArray();
        if (current != null) current.Motion = motions[current.State.Index];
        if (next != null) next.Motion = motions[next.State.Index];
    }

    public AnimatorStateInfo CurrentInfo
    {
        get
        {
            if (current != null) return current.Info(parameters);
            // Before the first update: the default state at its start.
            var d = layer.DefaultState;
            if (d == null) return default;
            return motions.Length > 0 ? new StatePlayback(d, motions[d.Index], 0f).Info(parameters) : new AnimatorStateInfo(d, 0f, 0f, d.Speed, false);
        }
    }

    public AnimatorStateInfo NextInfo => next?.Info(parameters) ?? default;

    public void Request(LayerRequest r) => request = r;

    public void Update(float seconds, List<EventReceiver[]> events)
    {
        entered.Clear();
        if (current == null)
        {
            if (layer.DefaultState == null) return;
            current = Enter(null, request?.State ?? layer.DefaultState, request?.Offset ?? 0f, events);
        }
        else if (request is { } r) Apply(r, events);
        else
        {
            current.Advance(seconds, parameters, events);
            if (next != null)
            {
                next.Advance(seconds, parameters, events);
                blendElapsed += seconds;
                if (blendElapsed >= blendDuration - Scheduler.TimeEpsilon) EndBlend();
            }
        }
        request = null;
        if (next == null) CheckTransitions(events);
        NotifyUpdate(current);
        NotifyUpdate(next);
    }

    void NotifyUpdate(StatePlayback? p)
    {
        if (p != null && stateBehaviours[p.State.Index].Length > 0 && !entered.Contains(p))
            Notify(p, (b, info) => b.OnStateUpdate(animator, info, index), "OnStateUpdate");
    }

    public void Sample(PoseMixer mixer)
    {
        float weight = index == 0 ? 1f : Weight;
        if (current == null || weight <= 0f) return;
        bool additive = layer.Blending == LayerBlending.Additive;
        float toNext = next == null ? 0f : Mathf.Clamp01(blendElapsed / blendDuration);
        mixer.BeginLayer();
        mixer.AddStateWeight(1f - toNext);
        current.Motion.Sample(mixer, current.Time, 1f - toNext, additive, parameters);
        if (next != null)
        {
            mixer.AddStateWeight(toNext);
            next.Motion.Sample(mixer, next.Time, toNext, additive, parameters);
        }
        mixer.EndLayer(additive ? LayerMix.Additive : LayerMix.Override, weight);
    }

    void Apply(LayerRequest r, List<EventReceiver[]> events)
    {
        float seconds = r.DurationIsNormalised ? r.Duration * current!.Motion.Length(parameters) : r.Duration;
        if (seconds <= 0f)
        {
            if (next != null) Exit(next);
            Exit(current!);
            current = Enter(current, r.State, r.Offset, events);
            next = null;
            return;
        }
        if (next != null)
        {
            // A cross-fade during a blend starts from the state the blend was heading to.
            Exit(current!);
            current = next;
            next = null;
        }
        StartBlend(r.State, seconds, r.Offset, events);
    }

    void CheckTransitions(List<EventReceiver[]> events)
    {
        if (current == null) return;
        var any = layer.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (!t.Usable || (t.Target == current.State && !t.CanTransitionToSelf) || !Holds(t)) continue;
            Take(t, events);
            return;
        }
        var own = current.State.Transitions;
        for (int i = 0; i < own.Count; i++)
        {
            var t = own[i];
            if (!t.Usable || !Holds(t)) continue;
            Take(t, events);
            return;
        }
    }

    bool Holds(AnimatorTransition t)
    {
        if (t.HasExitTime && !current!.Reached(t.ExitTime)) return false;
        for (int i = 0; i < t.Conditions.Count; i++)
            if (!parameters.Holds(t.Conditions[i], t.ParameterIndices[i])) return false;
        return true;
    }

    void Take(AnimatorTransition t, List<EventReceiver[]> events)
    {
        for (int i = 0; i < t.Conditions.Count; i++)
            if (animator.Controller!.Parameters[t.ParameterIndices[i]].Type == AnimatorParameterType.Trigger) parameters.ResetTrigger(t.ParameterIndices[i]);
        float seconds = t.DurationIsNormalised ? t.Duration * current!.Motion.Length(parameters) : t.Duration;
        StartBlend(t.Target!, seconds, t.Offset, events);
    }

    void StartBlend(AnimatorState target, float seconds, float offset, List<EventReceiver[]> events)
    {
        var p = Enter(current, target, offset, events);
        if (seconds <= 0f)
        {
            Exit(current!);
            current = p;
            return;
        }
        next = p;
        blendElapsed = 0f;
        blendDuration = seconds;
    }

    void EndBlend()
    {
        Exit(current!);
        current = next;
        next = null;
    }

    StatePlayback Enter(StatePlayback? from, AnimatorState state, float offset, List<EventReceiver[]> events)
    {
        var oldMachines = from?.State.Machine.SelfAndAncestors().ToList() ?? new List<AnimatorStateMachine>();
        var newMachines = state.Machine.SelfAndAncestors().ToList();
        foreach (var m in oldMachines.Where(m => !newMachines.Contains(m)))
            foreach (var b in machineBehaviours[m.Index]) animator.Run("OnStateMachineExit", () => b.OnStateMachineExit(animator, m.Path));
        foreach (var m in Enumerable.Reverse(newMachines).Where(m => !oldMachines.Contains(m)))
            foreach (var b in machineBehaviours[m.Index]) animator.Run("OnStateMachineEnter", () => b.OnStateMachineEnter(animator, m.Path));
        var p = new StatePlayback(state, motions[state.Index], offset);
        entered.Add(p);
        Notify(p, (b, info) => b.OnStateEnter(animator, info, index), "OnStateEnter");
        p.Motion.CollectEvents(offset, offset, true, parameters, events);
        return p;
    }

    void Exit(StatePlayback p) => Notify(p, (b, info) => b.OnStateExit(animator, info, index), "OnStateExit");

    void Notify(StatePlayback p, Action<StateMachineBehaviour, AnimatorStateInfo> call, string hook)
    {
        var behaviours = stateBehaviours[p.State.Index];
        if (behaviours.Length == 0) return;
        var info = p.Info(parameters);
        foreach (var b in behaviours) animator.Run(hook, () => call(b, info));
    }
}
