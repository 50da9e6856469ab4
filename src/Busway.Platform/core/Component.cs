using System.Collections;

namespace Busway.Platform;

/// <summary>
/// A behaviour attached to a scene object. The engine calls the overridden callbacks on the main
/// thread: Awake once when first active, OnEnable/OnDisable as it goes live or not, Start before
/// its first frame, then FixedUpdate every physics step, Update every frame, LateUpdate after all
/// updates, OnGUI while the interface is drawn and OnDrawGizmos while the gizmo view is on. Trigger and collision callbacks run inside the
/// physics step: creating or destroying bodies there is deferred to the end of the step.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public GameObject GameObject { get; private set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (GameObject != null && Awoken && GameObject.ActiveInHierarchy && !IsDestroyed)
            {
                if (value) GameObject.Engine.Lifecycle.Enable(this);
                else GameObject.Engine.Lifecycle.Disable(this);
            }
        }
    }

    public bool IsActiveAndEnabled => Live;
    public bool IsDestroyed { get; internal set; }

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool StartQueued { get; set; }
    internal bool Live { get; set; }
    internal CallbackSet Callbacks { get; private set; }
    internal int UpdateSlot = -1, LateSlot = -1, FixedSlot = -1, GuiSlot = -1, GizmoSlot = -1;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnGUI() { }
    /// <summary>Records this component's designer drawings through <see cref="Gizmos"/>, while the gizmo view is on.</summary>
    protected internal virtual void OnDrawGizmos() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnApplicationQuit() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Called once the component has been added to its object, before Awake; for engine-layer components.</summary>
    internal virtual void OnAttached() { }

    /// <summary>
    /// Starts a resumable routine owned by this component. It runs up to its first yield now, then
    /// resumes in the frame loop: yield null for the next frame, <see cref="WaitForSeconds"/> for
    /// scaled time, another routine or iterator to wait for it. It ends with the component's object.
    /// </summary>
    public Routine StartCoroutine(IEnumerator routine) => GameObject.Engine.Scheduler.Start(this, routine);

    public void StopCoroutine(Routine? routine) => routine?.Stop();

    public void StopAllCoroutines() => GameObject.Engine.Scheduler.StopAll(this);

    /// <summary>Calls this component's own parameterless operation by name after a delay in scaled seconds.</summary>
    public void Invoke(string methodName, float delay) => GameObject.Engine.Scheduler.Invoke(this, methodName, delay);

    public void CancelInvoke() => GameObject.Engine.Scheduler.CancelInvoke(this, null);

    public void CancelInvoke(string methodName) => GameObject.Engine.Scheduler.CancelInvoke(this, methodName);

    public bool IsInvoking(string methodName) => GameObject.Engine.Scheduler.IsInvoking(this, methodName);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    internal void Attach(GameObject owner)
    {
        if (GameObject != null && GameObject != owner) throw new InvalidOperationException($"{GetType().Name} already belongs to '{GameObject.Name}'");
        GameObject = owner;
        Callbacks = CallbackSet.For(GetType());
    }

    /// <summary>A shallow copy for cloning templates; the cloner fixes references afterwards.</summary>
    internal Component CloneShallow()
    {
        var copy = (Component)MemberwiseClone();
        copy.GameObject = null!;
        copy.Awoken = copy.Started = copy.StartQueued = copy.Live = copy.IsDestroyed = false;
        copy.UpdateSlot = copy.LateSlot = copy.FixedSlot = copy.GuiSlot = copy.GizmoSlot = -1;
        copy.OnCloned();
        return copy;
    }

    /// <summary>Lets engine-layer components drop per-instance state (bodies, GPU handles) in a copy.</summary>
    internal virtual void OnCloned() { }

    public override string ToString() => $"{GetType().Name} on '{GameObject?.Name}'";
}
