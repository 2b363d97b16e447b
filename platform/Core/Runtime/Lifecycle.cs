namespace Platform;

/// <summary>
/// Creation, activation, start and destruction of components, and the ordered per-frame lists.
/// Components added while a batch is open (a scene being built, a prefab being instantiated) wake only when the
/// batch closes, in the order they were added. Lists keep insertion order; removal leaves a hole that is compacted
/// after the pass, so adding or removing during a pass never skips or repeats anyone.
/// </summary>
public sealed class Lifecycle
{
    readonly Runtime runtime;
    readonly List<Behaviour?> updaters = new();
    readonly List<Behaviour?> lateUpdaters = new();
    readonly List<Behaviour?> fixedUpdaters = new();
    readonly List<Behaviour?> all = new();
    readonly List<Behaviour> startQueue = new();
    readonly List<Component> batchPending = new();
    readonly List<EngineObject> destroyQueue = new();
    readonly List<(EngineObject obj, float remaining, int armedFrame)> delayedDestroys = new();
    int batchDepth;
    bool compactNeeded;

    internal Lifecycle(Runtime runtime) => this.runtime = runtime;

    internal IEnumerable<Behaviour> AllBehaviours => all.Where(b => b != null && !b.IsDestroyed)!;

    public void BeginBatch() => batchDepth++;

    public void EndBatch()
    {
        if (--batchDepth > 0) return;
        var pending = batchPending.ToList();
        batchPending.Clear();
        foreach (var c in pending)
            if (!c.IsDestroyed && c.GameObject.ActiveInHierarchy) Wake(c);
    }

    internal void ComponentAdded(Component c)
    {
        if (c is not Behaviour b) return;
        all.Add(b);
        var hooks = HookTable.For(b.GetType());
        if (hooks.Update) updaters.Add(b);
        if (hooks.LateUpdate) lateUpdaters.Add(b);
        if (hooks.FixedUpdate) fixedUpdaters.Add(b);
        if (!b.GameObject.ActiveInHierarchy) return;
        if (batchDepth > 0) batchPending.Add(b);
        else Wake(b);
    }

    void Wake(Component c)
    {
        if (c is not Behaviour b) return;
        if (!b.Awoken)
        {
            b.Awoken = true;
            runtime.Guard(b, "Awake", b.Awake);
            if (b.IsDestroyed || !b.GameObject.ActiveInHierarchy) return;
        }
        RefreshEnabled(b);
    }

    internal void EnabledChanged(Behaviour b)
    {
        if (b.IsDestroyed || !b.Awoken) return;
        RefreshEnabled(b);
    }

    /// <summary>Walks the subtree whose active-in-hierarchy state changed and fires the hooks that follow from it.</summary>
    internal void HierarchyActivationChanged(GameObject go)
    {
        bool active = go.ActiveInHierarchy;
        var subtree = go.GetComponentsInChildren<Behaviour>(true);
        if (!active) runtime.Scheduler.StopRoutinesOf(go);
        foreach (var b in subtree)
        {
            if (b.IsDestroyed) continue;
            if (!b.Awoken)
            {
                if (b.GameObject.ActiveInHierarchy)
                {
                    if (batchDepth > 0) { if (!batchPending.Contains(b)) batchPending.Add(b); }
                    else Wake(b);
                }
                continue;
            }
            RefreshEnabled(b);
        }
    }

    void RefreshEnabled(Behaviour b)
    {
        bool now = b.IsActiveAndEnabled;
        if (now == b.EnabledState) return;
        b.EnabledState = now;
        if (now)
        {
            runtime.Guard(b, "OnEnable", b.OnEnable);
            if (!b.Started && !b.StartQueued && !b.IsDestroyed)
            {
                b.StartQueued = true;
                startQueue.Add(b);
            }
        }
        else runtime.Guard(b, "OnDisable", b.OnDisable);
    }

    internal void RunStarts()
    {
        while (startQueue.Count > 0)
        {
            var batch = startQueue.ToList();
            startQueue.Clear();
            foreach (var b in batch)
            {
                b.StartQueued = false;
                if (b.Started || b.IsDestroyed) continue;
                if (!b.IsActiveAndEnabled) continue;
                b.Started = true;
                runtime.Guard(b, "Start", b.Start);
            }
        }
    }

    internal void RunUpdate() => Run(updaters, static b => b.Update(), "Update");
    internal void RunLateUpdate() => Run(lateUpdaters, static b => b.LateUpdate(), "LateUpdate");
    internal void RunFixedUpdate() => Run(fixedUpdaters, static b => b.FixedUpdate(), "FixedUpdate");

    void Run(List<Behaviour?> list, Action<Behaviour> hook, string name)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var b = list[i];
            if (b == null || !b.Started || b.DestroyPending || !b.IsActiveAndEnabled) continue;
            runtime.Guard(b, name, hook, b);
        }
        Compact();
    }

    /// <summary>Sends a message hook to every live behaviour (application pause, focus, quit).</summary>
    internal void Broadcast(Action<Behaviour> hook, string name)
    {
        foreach (var b in all.ToList())
            if (b != null && !b.IsDestroyed && b.Awoken) runtime.Guard(b, name, () => hook(b));
    }

    internal void ScheduleDestroy(EngineObject obj, float delay)
    {
        if (delay > 0f)
        {
            delayedDestroys.Add((obj, delay, runtime.Clock.FrameCount));
            return;
        }
        if (obj.DestroyPending) return;
        MarkPending(obj, true);
        destroyQueue.Add(obj);
    }

    static void MarkPending(EngineObject obj, bool value)
    {
        obj.DestroyPending = value;
        if (obj is GameObject go)
        {
            foreach (var c in go.Components) c.DestroyPending = value;
            foreach (var child in go.Transform.Children) MarkPending(child.GameObject, value);
        }
    }

    internal void TickDelayedDestroys(float dt)
    {
        for (int i = 0; i < delayedDestroys.Count; i++)
        {
            var (obj, remaining, armed) = delayedDestroys[i];
            if (armed == runtime.Clock.FrameCount) continue;
            remaining -= dt;
            if (remaining <= Scheduler.TimeEpsilon)
            {
                delayedDestroys.RemoveAt(i--);
                ScheduleDestroy(obj, 0f);
            }
            else delayedDestroys[i] = (obj, remaining, armed);
        }
    }

    internal void SweepDestroyed()
    {
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToList();
            destroyQueue.Clear();
            foreach (var obj in batch) DestroyNow(obj);
        }
    }

    internal void DestroyNow(EngineObject obj)
    {
        if (obj.IsDestroyed) return;
        switch (obj)
        {
            case GameObject go: DestroyObject(go); break;
            case Transform t: DestroyObject(t.GameObject); break;
            case Component c: DestroyComponent(c); break;
        }
    }

    void DestroyObject(GameObject go)
    {
        if (go.IsDestroyed) return;
        go.IsDestroyed = true;
        foreach (var child in go.Transform.Children.ToList()) DestroyObject(child.GameObject);
        foreach (var c in go.Components.ToList())
            if (c is not Transform) DestroyComponent(c);
        go.Transform.IsDestroyed = true;
        if (go.Transform.Parent is { IsDestroyed: false } parent) DetachFrom(parent, go);
        else go.Scene.RemoveRoot(go);
        runtime.ObjectDestroyed(go);
    }

    static void DetachFrom(Transform parent, GameObject go) => parent.RemoveDestroyedChild(go.Transform);

    void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b)
        {
            if (b.EnabledState)
            {
                b.EnabledState = false;
                runtime.Guard(b, "OnDisable", b.OnDisable);
            }
            if (b.Awoken) runtime.Guard(b, "OnDestroy", b.OnDestroy);
            runtime.Scheduler.OwnerDestroyed(b);
            Remove(b);
        }
        c.IsDestroyed = true;
        runtime.ComponentDestroyed(c);
        c.GameObject.RemoveComponent(c);
    }

    void Remove(Behaviour b)
    {
        Hole(all, b); Hole(updaters, b); Hole(lateUpdaters, b); Hole(fixedUpdaters, b);
        compactNeeded = true;
    }

    static void Hole(List<Behaviour?> list, Behaviour b)
    {
        int i = list.IndexOf(b);
        if (i >= 0) list[i] = null;
    }

    void Compact()
    {
        if (!compactNeeded) return;
        compactNeeded = false;
        all.RemoveAll(b => b == null);
        updaters.RemoveAll(b => b == null);
        lateUpdaters.RemoveAll(b => b == null);
        fixedUpdaters.RemoveAll(b => b == null);
    }

    internal void EndOfFrame() => Compact();
}
