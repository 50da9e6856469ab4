namespace Busway.Platform;

/// <summary>Builds the next scene (at once or a slice per frame) and switches to it at the start of a frame.</summary>
internal sealed class SceneLoader
{
    private readonly Engine _engine;
    private readonly List<SceneDefinition> _definitions = new();
    private Pending? _pending;
    private SecondCollection _second;

    public SceneLoader(Engine engine) => _engine = engine;

    public IReadOnlyList<SceneDefinition> Definitions => _definitions;
    public bool IsLoading => _pending != null;

    public event Action<Scene>? SceneActivated;

    public void Register(SceneDefinition definition)
    {
        if (_definitions.Exists(d => d.BuildIndex == definition.BuildIndex || d.Name == definition.Name))
            throw new InvalidOperationException($"scene {definition.BuildIndex} '{definition.Name}' is registered twice");
        _definitions.Add(definition);
    }

    public SceneDefinition Resolve(int buildIndex) =>
        _definitions.Find(d => d.BuildIndex == buildIndex) ?? throw new ArgumentException($"no scene at build position {buildIndex}");

    public SceneDefinition Resolve(string name) =>
        _definitions.Find(d => d.Name == name) ?? throw new ArgumentException($"no scene named '{name}'");

    public AsyncOperation Request(SceneDefinition def, bool background)
    {
        CancelPending();
        var scene = new Scene(def.Name, def.BuildIndex);
        var op = new AsyncOperation();
        _pending = new Pending(def, scene, op, background);
        return op;
    }

    /// <summary>Builds and switches right away; for start-up and tests.</summary>
    public void LoadNow(SceneDefinition def)
    {
        Request(def, background: false);
        Advance();
    }

    /// <summary>Runs at the start of every frame: a slice of a background build, or the whole of an immediate one, then the switch.</summary>
    public void Advance()
    {
        if (_second == SecondCollection.Due)
        {
            _second = SecondCollection.None;
            ReturnMemory();
        }
        var p = _pending;
        if (p == null) return;
        if (!p.Built)
        {
            if (p.Background) RunSlice(p);
            else while (!p.Built) RunSlice(p);
            if (p.Background) return; // the switch waits for a later frame so 0.9 is seen
        }
        if (!p.Operation.AllowSceneActivation) return;
        _pending = null;
        Switch(p);
    }

    private void RunSlice(Pending p)
    {
        var previous = _engine.SceneForNewObjectsOverride;
        _engine.SceneForNewObjectsOverride = p.Scene;
        try
        {
            p.Steps ??= p.Definition.CreateBuilder().Build().GetEnumerator();
            if (p.Steps.MoveNext())
            {
                p.Operation.Progress = AsyncOperation.ReadyProgress * Math.Clamp(p.Steps.Current, 0f, 1f);
            }
            else
            {
                p.Built = true;
                p.Operation.Progress = AsyncOperation.ReadyProgress;
            }
        }
        finally
        {
            _engine.SceneForNewObjectsOverride = previous;
        }
    }

    private void Switch(Pending p)
    {
        var old = _engine.ActiveScene;
        old.IsLive = false;
        foreach (var root in old.Roots.ToArray()) _engine.Lifecycle.DestroyNow(root);
        // The build's scratch and the old scene are garbage now; giving their memory back here keeps
        // it from sitting under the GPU copies the first frame makes.
        if (_engine.Options.CollectOnSceneSwitch)
        {
            ReturnMemory();
            // Only a window lets go of pixels and vertex arrays as it uploads them: headless, the second would find nothing.
            if (!_engine.Options.Headless) _second = SecondCollection.AfterFirstDraw;
        }
        _engine.ActiveScene = p.Scene;
        p.Scene.IsLive = true;
        foreach (var root in p.Scene.Roots.ToArray())
            if (!root.IsDestroyed) root.RefreshActiveState();
        p.Operation.Progress = 1f;
        p.Operation.IsDone = true;
        SceneActivated?.Invoke(p.Scene);
    }

    /// <summary>
    /// The new scene's first frame is drawn: its pictures are on the GPU now, and those kept there alone
    /// have let go of their pixels, which only a full collection gives back. That collection waits for
    /// the start of the next frame, so the first picture of the scene is not held up for it.
    /// </summary>
    public void FirstFrameDrawn()
    {
        if (_second == SecondCollection.AfterFirstDraw) _second = SecondCollection.Due;
    }

    /// <summary>
    /// A full collection. A window's gives the memory back to the system, compacting, before the GPU
    /// copies are made; headless there are none, and compacting would only raise the peak it is meant
    /// to keep down (the live objects are copied, so both copies are resident for a moment) and take
    /// twice as long.
    /// </summary>
    private void ReturnMemory()
    {
        if (_engine.Options.Headless) GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: false);
        else GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    private void CancelPending()
    {
        if (_pending == null) return;
        _pending.Operation.Cancelled = true;
        foreach (var root in _pending.Scene.Roots.ToArray()) _engine.Lifecycle.DestroyNow(root);
        _pending = null;
    }

    private enum SecondCollection { None, AfterFirstDraw, Due }

    private sealed class Pending(SceneDefinition definition, Scene scene, AsyncOperation operation, bool background)
    {
        public SceneDefinition Definition { get; } = definition;
        public Scene Scene { get; } = scene;
        public AsyncOperation Operation { get; } = operation;
        public bool Background { get; } = background;
        public IEnumerator<float>? Steps { get; set; }
        public bool Built { get; set; }
    }
}
