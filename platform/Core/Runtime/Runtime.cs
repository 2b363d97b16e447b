using System.Collections.Concurrent;

namespace Platform;

/// <summary>
/// One running app: the scenes, the clocks, the input snapshot, the scheduler, the store, the log and the engine
/// services. <see cref="Step"/> runs one frame in the order listed on <see cref="FramePhase"/>. The static façades
/// (<see cref="GameTime"/>, <see cref="Input"/>, <see cref="Prefs"/>, …) read <see cref="Current"/>; disposing the
/// runtime clears it, so tests never see each other's state.
/// </summary>
public sealed class Runtime : IDisposable
{
    static Runtime? current;
    readonly Dictionary<Type, IRuntimeService> services = new();
    readonly List<(FramePhase phase, string name, Action step)> steps = new();
    readonly ConcurrentQueue<Action> posted = new();
    readonly List<(bool pause, bool value)> appEvents = new();
    readonly bool ownsStore;
    float fixedAccumulator;

    public static Runtime Current => current ?? throw new InvalidOperationException("No runtime is running.");
    public static Runtime? CurrentOrNull => current;

    public RuntimeOptions Options { get; }
    public AppIdentity Identity { get; }
    public AppSettings Settings { get; }
    public string DataFolder { get; }
    public string AssetsFolder { get; }
    public Logger Logger { get; }
    public Clock Clock { get; }
    public InputSystem Input { get; } = new();
    public ScreenState Screen { get; } = new();
    public Random Random { get; }
    public IKeyValueStore Store { get; }
    public SceneSystem Scenes { get; }
    public Lifecycle Lifecycle { get; }
    public Scheduler Scheduler { get; }
    public ResourceRegistry Resources { get; } = new();
    public bool QuitRequested { get; private set; }
    public int TargetFrameRate { get; set; } = 60;
    /// <summary>Exceptions thrown by hooks this run, in order.</summary>
    public List<Exception> HookErrors { get; } = new();
    public event Action<GameObject>? GameObjectDestroyed;
    public event Action<Component>? ComponentRemoved;

    public Runtime(RuntimeOptions options)
    {
        if (current != null) throw new InvalidOperationException("A runtime is already running; dispose it first.");
        current = this;
        Options = options;
        Identity = options.Identity;
        Settings = options.Settings;
        Logger = new Logger { WriteToConsole = options.LogToConsole, KeepHistory = options.KeepLogHistory };
        Clock = new Clock(options.Realtime);
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        DataFolder = options.DataFolder ?? Path.Combine(Path.GetTempPath(), "app-" + Guid.NewGuid().ToString("N"));
        AssetsFolder = options.AssetsFolder ?? AppPaths.FindAssetsFolder();
        Input.Source = options.InputSource;
        Screen.Resize(options.ScreenWidth, options.ScreenHeight);
        Lifecycle = new Lifecycle(this);
        Scheduler = new Scheduler(this);
        Scenes = new SceneSystem(this);
        if (!options.Headless || options.DataFolder != null) Logger.OpenFile(Path.Combine(DataFolder, "app.log"));
        if (options.Store != null) Store = options.Store;
        else
        {
            Store = (IKeyValueStore?)SqliteKeyValueStore.Open(Path.Combine(DataFolder, "prefs.db")) ?? new MemoryKeyValueStore();
            ownsStore = true;
        }
    }

    /// <summary>The engine service of type <typeparamref name="T"/>, created and attached on first use.</summary>
    public T Service<T>() where T : class, IRuntimeService, new()
    {
        if (services.TryGetValue(typeof(T), out var s)) return (T)s;
        var created = new T();
        services[typeof(T)] = created;
        created.Attach(this);
        return created;
    }

    /// <summary>Installs a specific instance of a service (a host's audio device, a test's scripted ad network).</summary>
    public void SetService<T>(T service) where T : class, IRuntimeService
    {
        services[typeof(T)] = service;
        service.Attach(this);
    }

    public bool HasService<T>() where T : class, IRuntimeService => services.ContainsKey(typeof(T));

    /// <summary>Adds a step that runs every frame in <paramref name="phase"/>, after those added before it.</summary>
    public void AddStep(FramePhase phase, string name, Action step) => steps.Add((phase, name, step));

    /// <summary>Queues work from any thread to run on the frame thread at the start of the next frame.</summary>
    public void Post(Action work) => posted.Enqueue(work);

    public void RequestQuit() => QuitRequested = true;

    /// <summary>The host reports the app going to the background (true) or coming back (false).</summary>
    public void SetPaused(bool paused) => appEvents.Add((true, paused));
    public void SetFocused(bool focused) => appEvents.Add((false, focused));

    /// <summary>Runs one frame that advances unscaled time by <paramref name="deltaSeconds"/>.</summary>
    public void Step(float deltaSeconds)
    {
        if (current != this) throw new InvalidOperationException("This runtime is not the current one.");
        Clock.BeginFrame(deltaSeconds);
        Input.Snapshot(Clock.UnscaledDeltaTime);
        while (posted.TryDequeue(out var work)) Guard(null, "posted callback", work);
        DeliverAppEvents();
        RunSteps(FramePhase.Input);

        fixedAccumulator += Clock.FrameDeltaTime;
        int fixedSteps = 0;
        while (fixedAccumulator >= Clock.FixedDeltaTime - Scheduler.TimeEpsilon && fixedSteps < 8)
        {
            Clock.InFixedStep = true;
            Lifecycle.RunFixedUpdate();
            RunSteps(FramePhase.Fixed);
            Clock.AdvanceFixed();
            Clock.InFixedStep = false;
            Scheduler.ResumeAfterFixedStep();
            fixedAccumulator -= Clock.FixedDeltaTime;
            fixedSteps++;
        }
        if (fixedSteps == 8) fixedAccumulator = 0f;

        Lifecycle.RunStarts();
        Lifecycle.RunUpdate();
        RunSteps(FramePhase.Update);
        Scheduler.StepRoutines();
        Scheduler.StepDelayedCalls();
        Lifecycle.TickDelayedDestroys(Clock.DeltaTime);
        RunSteps(FramePhase.Animation);
        Lifecycle.RunLateUpdate();
        RunSteps(FramePhase.LateUpdate);
        RunSteps(FramePhase.Render);
        Scheduler.ResumeEndOfFrame();
        Lifecycle.SweepDestroyed();
        Scenes.StepBackgroundLoads();
        Scenes.ApplyPendingSwitch();
        Lifecycle.EndOfFrame();
        Clock.EndFrame();
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="deltaSeconds"/> each.</summary>
    public void RunFrames(int frames, float deltaSeconds = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Step(deltaSeconds);
    }

    /// <summary>Runs frames of <paramref name="deltaSeconds"/> until <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void RunFor(float seconds, float deltaSeconds = 1f / 60f) => RunFrames((int)MathF.Ceiling(seconds / deltaSeconds - 1e-4f), deltaSeconds);

    void DeliverAppEvents()
    {
        foreach (var (pause, value) in appEvents.ToList())
        {
            if (pause) Lifecycle.Broadcast(b => b.OnApplicationPause(value), "OnApplicationPause");
            else Lifecycle.Broadcast(b => b.OnApplicationFocus(value), "OnApplicationFocus");
        }
        appEvents.Clear();
    }

    void RunSteps(FramePhase phase)
    {
        for (int i = 0; i < steps.Count; i++)
            if (steps[i].phase == phase) Guard(null, steps[i].name, steps[i].step);
    }

    internal void Guard(Behaviour? owner, string what, Action action)
    {
        try { action(); }
        catch (Exception e) { ReportHookError(owner, what, e); }
    }

    /// <summary>As <see cref="Guard(Behaviour?, string, Action)"/>, passing <paramref name="arg"/> so a cached delegate can be used without a closure.</summary>
    internal void Guard<T>(Behaviour? owner, string what, Action<T> action, T arg)
    {
        try { action(arg); }
        catch (Exception e) { ReportHookError(owner, what, e); }
    }

    internal void ReportHookError(Behaviour? owner, string what, Exception e)
    {
        if (e is System.Reflection.TargetInvocationException { InnerException: { } inner }) e = inner;
        HookErrors.Add(e);
        Logger.Write(LogType.Error, $"{(owner != null ? owner.GetType().Name + "." : "")}{what}: {e}");
        if (Options.ThrowOnHookError) throw new HookException($"{what} failed", e);
    }

    internal void ObjectDestroyed(GameObject go) => GameObjectDestroyed?.Invoke(go);
    internal void ComponentDestroyed(Component c) => ComponentRemoved?.Invoke(c);

    public void Dispose()
    {
        if (current != this) return;
        Lifecycle.Broadcast(b => b.OnApplicationQuit(), "OnApplicationQuit");
        foreach (var s in services.Values.Reverse()) (s as IDisposable)?.Dispose();
        if (ownsStore) Store.Dispose();
        Logger.Dispose();
        current = null;
    }
}

/// <summary>An exception from a hook, rethrown in runs that ask for it.</summary>
public sealed class HookException(string message, Exception inner) : Exception(message, inner);
