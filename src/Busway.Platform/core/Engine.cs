namespace Busway.Platform;

/// <summary>
/// The engine: scenes, the frame loop and the services components reach through the static
/// facades. One engine per thread; tests run several side by side. <see cref="Current"/> is the
/// one thread-bound pointer: everything else, registered instances included, hangs off the engine.
/// </summary>
public sealed class Engine : IDisposable
{
    [ThreadStatic] private static Engine? _current;

    private readonly List<Action<float>> _physicsSteps = new();
    private readonly List<Action> _endOfFrame = new();
    private readonly List<Action> _onDispose = new();

    public Engine(EngineOptions options)
    {
        if (_current != null) throw new InvalidOperationException("An engine is already running on this thread");
        _current = this;
        Options = options;
        Log = options.Log ?? new Log();
        Random = new System.Random(options.RandomSeed ?? System.Random.Shared.Next());
        Time = new EngineTime();
        Lifecycle = new Lifecycle(this);
        Scheduler = new Scheduler(this);
        Loader = new SceneLoader(this);
        ActiveScene = new Scene("", -1) { IsLive = true };
        KeptScene = new Scene("DontDestroyOnLoad", -1) { IsLive = true };
        Prefs = new PrefsStore(options.DataDirectory, Log, options.Files);
        Analytics = new AnalyticsLog(options.DataDirectory, Log, options.Files);
        Host = options.Host ?? new NullDevices();
        Network = options.Network ?? new OsNetworkStatus();
        GameServices = options.LocalUser ?? new LocalGameServices(this, options.UserName ?? Environment.UserName);
        RethrowCallbackErrors = options.RethrowCallbackErrors;
        foreach (var def in options.Scenes) Loader.Register(def);
        WorkerPool.PrepareInBackground();
    }

    public static Engine? Current => _current;

    internal static Engine Require() => _current ?? throw new InvalidOperationException("No engine is running on this thread");

    public EngineOptions Options { get; }
    public Log Log { get; }
    public EngineTime Time { get; }
    public PrefsStore Prefs { get; }
    public AnalyticsLog Analytics { get; }
    public InstanceRegistry Instances { get; } = new();
    public IDevices Host { get; }
    public INetworkStatus Network { get; }
    public ILocalUser GameServices { get; }
    public Scene ActiveScene { get; internal set; }
    public Scene KeptScene { get; }
    public bool QuitRequested { get; private set; }

    /// <summary>Every address the game asked to open, in order (headless runs open none for real).</summary>
    public List<string> OpenedUrls { get; } = new();
    public int CallbackErrorCount { get; private set; }
    public bool RethrowCallbackErrors { get; set; }
    internal System.Random Random { get; }
    internal Lifecycle Lifecycle { get; }
    internal Scheduler Scheduler { get; }
    internal SceneLoader Loader { get; }
    internal Scene? SceneForNewObjectsOverride { get; set; }
    internal Scene SceneForNewObjects => SceneForNewObjectsOverride ?? ActiveScene;

    public bool IsLoadingScene => Loader.IsLoading;
    public int LiveUpdateCount => Lifecycle.LiveUpdateCount;
    public int RoutineCount => Scheduler.RoutineCount;

    /// <summary>Raised when a scene has replaced the previous one (after its objects woke up).</summary>
    public event Action<Scene>? SceneActivated
    {
        add => Loader.SceneActivated += value;
        remove => Loader.SceneActivated -= value;
    }

    /// <summary>Hooks a system (the physics world) into every fixed step, after the components' FixedUpdate.</summary>
    public void AddPhysicsStep(Action<float> step) => _physicsSteps.Add(step);

    public void RemovePhysicsStep(Action<float> step) => _physicsSteps.Remove(step);

    /// <summary>Hooks a system into the end of every frame, after destroys (the preference flush runs last).</summary>
    public void AddEndOfFrame(Action action) => _endOfFrame.Add(action);

    /// <summary>Hooks a system's clean-up into <see cref="Dispose"/> (the physics world frees its native memory there).</summary>
    public void AddDisposeHook(Action action) => _onDispose.Add(action);

    public void LoadSceneNow(int buildIndex) => Loader.LoadNow(Loader.Resolve(buildIndex));

    public void RequestQuit() => QuitRequested = true;

    /// <summary>
    /// One frame: scene switch, pending starts, fixed steps, Update, routines and delayed calls,
    /// LateUpdate, drawing with the immediate GUI, end-of-frame destroys, preference flush, then the
    /// analytics events (only once the preferences they report are on disk).
    /// </summary>
    public void RunFrame(float unscaledDelta)
    {
        if (!float.IsFinite(unscaledDelta) || unscaledDelta < 0) unscaledDelta = 0;
        var t = Time;
        t.FrameCount++;
        t.UnscaledDeltaTime = unscaledDelta;
        t.UnscaledTime += unscaledDelta;
        t.DeltaTime = Math.Min(unscaledDelta, EngineTime.MaxFrameDelta) * t.TimeScale;
        t.Time += t.DeltaTime;

        Host.BeginFrame();
        Loader.Advance();
        Lifecycle.RunPendingStarts();
        RunFixedSteps();
        Lifecycle.RunUpdate();
        Scheduler.Run();
        Lifecycle.RunLateUpdate();
        Host.Present(this);
        Loader.FirstFrameDrawn();
        Lifecycle.FlushDestroys();
        foreach (var action in _endOfFrame) action();
        Prefs.FlushIfDirty();
        FlushAnalytics();
        Host.EndFrame();
    }

    /// <summary>Called by the host while it draws the interface: every live component's OnGUI, then the warning while progress is not being saved.</summary>
    public void RunImmediateGui()
    {
        UiSystem.For(this).Gui.BeginPass();
        Lifecycle.RunOnGui();
        if (Prefs.SaveProblem is { } problem) SaveWarning.Draw(problem);
    }

    /// <summary>
    /// The gizmo pass: while the gizmo view is on, every live component's OnDrawGizmos records its
    /// shapes; the list is empty while it is off. The host calls this once a drawn frame.
    /// </summary>
    public IReadOnlyList<GizmoShape> CollectGizmos()
    {
        var list = GizmoList.For(this);
        list.Shapes.Clear();
        if (!list.Visible) return list.Shapes;
        list.Recording = true;
        list.Color = Platform.Color.White;
        try
        {
            Lifecycle.RunOnDrawGizmos();
        }
        finally
        {
            list.Recording = false;
        }
        return list.Shapes;
    }

    /// <summary>Writes the preferences now, then the analytics events they allow: what the end of a frame and quitting do.</summary>
    public void SaveNow()
    {
        Prefs.Save();
        FlushAnalytics();
    }

    private void FlushAnalytics()
    {
        if (!Prefs.HasPendingWrites) Analytics.Flush();
    }

    private void RunFixedSteps()
    {
        var t = Time;
        t.Accumulator += t.DeltaTime;
        while (t.Accumulator >= EngineTime.FixedStep - 1e-6f)
        {
            t.Accumulator -= EngineTime.FixedStep;
            t.InFixedStep = true;
            var started = System.Diagnostics.Stopwatch.GetTimestamp();
            try
            {
                Lifecycle.RunFixedUpdate();
                foreach (var step in _physicsSteps) step(EngineTime.FixedStep);
            }
            finally
            {
                t.InFixedStep = false;
                t.LastFixedStepMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            }
            t.FixedTime += EngineTime.FixedStep;
            t.FixedStepCount++;
        }
    }

    /// <summary>Application quit: quit callbacks, then a final flush of the preferences and the analytics.</summary>
    public void Shutdown()
    {
        Lifecycle.RunApplicationQuit();
        SaveNow();
    }

    internal void ReportCallbackError(Component c, Exception e)
    {
        CallbackErrorCount++;
        Log.Error($"{c.GetType().Name} on '{c.GameObject?.Name}': {e}");
    }

    internal GameObject? FindFirst(Func<GameObject, bool> match)
    {
        foreach (var scene in LiveScenes())
            foreach (var root in scene.Roots)
            {
                var found = FindIn(root, match);
                if (found != null) return found;
            }
        return null;
    }

    internal List<GameObject> FindAll(Func<GameObject, bool> match)
    {
        var list = new List<GameObject>();
        foreach (var scene in LiveScenes())
            foreach (var root in scene.Roots) CollectIn(root, match, list);
        return list;
    }

    private IEnumerable<Scene> LiveScenes()
    {
        yield return ActiveScene;
        yield return KeptScene;
    }

    private static GameObject? FindIn(GameObject obj, Func<GameObject, bool> match)
    {
        if (!obj.ActiveInHierarchy) return null;
        if (match(obj)) return obj;
        foreach (var child in obj.Transform.Children)
        {
            var found = FindIn(child.GameObject, match);
            if (found != null) return found;
        }
        return null;
    }

    private static void CollectIn(GameObject obj, Func<GameObject, bool> match, List<GameObject> list)
    {
        if (!obj.ActiveInHierarchy) return;
        if (match(obj)) list.Add(obj);
        foreach (var child in obj.Transform.Children) CollectIn(child.GameObject, match, list);
    }

    public void Dispose()
    {
        foreach (var action in _onDispose) action();
        _onDispose.Clear();
        if (_current == this) _current = null;
    }
}
