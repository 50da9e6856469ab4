/*
 * Takes components from waking to destruction and runs their per-frame callbacks. Activate wakes a
 * component once and hands it to Enable, which puts it in the LiveLists its callbacks call for and
 * queues Start; Disable undoes the listing. RunPendingStarts must run before the Run methods reach
 * a component, since they skip those not yet started. Destruction is queued by DestroyAtEndOfFrame
 * and carried out in FlushDestroys, or done at once by DestroyNow; both end in FinishComponent.
 * Callbacks go through Guard, so one that throws need not stop the rest.
 */
namespace Busway.Platform;

/// <summary>Drives components through their callbacks and keeps the per-frame call lists.</summary>
internal sealed class Lifecycle
{
    private readonly Engine _engine;
    private readonly LiveList _update = new(c => c.UpdateSlot, (c, i) => c.UpdateSlot = i);
    private readonly LiveList _late = new(c => c.LateSlot, (c, i) => c.LateSlot = i);
    private readonly LiveList _fixed = new(c => c.FixedSlot, (c, i) => c.FixedSlot = i);
    private readonly LiveList _gui = new(c => c.GuiSlot, (c, i) => c.GuiSlot = i);
    private readonly LiveList _gizmos = new(c => c.GizmoSlot, (c, i) => c.GizmoSlot = i);
    private readonly List<Component> _pendingStarts = new();
    private readonly HashSet<Component> _awake = new();
    private readonly List<GameObject> _destroyObjects = new();
    private readonly List<Component> _destroyComponents = new();

    public Lifecycle(Engine engine) => _engine = engine;

    public int LiveUpdateCount => _update.Count;

    public IEnumerable<Component> AllAwake() => _awake;

    public void Activate(Component c)
    {
        // A component under an inactive object is not even woken; a disabled one under an active
        // object gets Awake but not OnEnable.
        if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        if (!c.Awoken)
        {
            // Set before the call, so an Awake that leads back here does not run twice.
            c.Awoken = true;
            _awake.Add(c);
            Guard(c, static x => x.Awake());
        }
        // Checked afresh because Awake may have disabled, destroyed, deactivated or already
        // enabled the component.
        if (c.Enabled && !c.Live && !c.IsDestroyed && c.GameObject.ActiveInHierarchy) Enable(c);
    }

    public void Deactivate(Component c)
    {
        // Routines stop here, but delayed calls stay queued until FinishComponent cancels them.
        if (c.Live) Disable(c);
        _engine.Scheduler.StopAll(c);
    }

    public void Enable(Component c)
    {
        // Live and the lists are set before OnEnable, so a component that disables itself there is
        // properly taken out again.
        c.Live = true;
        var cb = c.Callbacks;
        // Only Update and LateUpdate are left out for a picture-only type in an unwatched run; the
        // other lists ignore this flag.
        var everyFrame = !(cb.PictureOnly && _engine.Options.Unwatched);
        if (cb.Update && everyFrame) _update.Add(c);
        if (cb.LateUpdate && everyFrame) _late.Add(c);
        if (cb.FixedUpdate) _fixed.Add(c);
        if (cb.OnGUI) _gui.Add(c);
        if (cb.OnDrawGizmos) _gizmos.Add(c);
        Guard(c, static x => x.OnEnable());
        // OnEnable may have switched the component off again, and StartQueued keeps one that is
        // toggled several times from being queued twice.
        if (!c.Started && !c.StartQueued && c.Live)
        {
            c.StartQueued = true;
            _pendingStarts.Add(c);
        }
    }

    public void Disable(Component c)
    {
        c.Live = false;
        // Removing from a list the component never joined does nothing, so no callback flags are
        // needed here.
        _update.Remove(c);
        _late.Remove(c);
        _fixed.Remove(c);
        _gui.Remove(c);
        _gizmos.Remove(c);
        Guard(c, static x => x.OnDisable());
    }

    /// <summary>Start for every component that went live since the last call, in the order they did.</summary>
    public void RunPendingStarts()
    {
        if (_pendingStarts.Count == 0) return;
        // Works on a copy, so a component enabled by some Start waits for the next call.
        var batch = _pendingStarts.ToArray();
        _pendingStarts.Clear();
        foreach (var c in batch)
        {
            // Cleared before the checks, so a component that is off now can be queued again by
            // Enable.
            c.StartQueued = false;
            if (c.Started || c.IsDestroyed) continue;
            if (!c.Live) continue; // re-queued when it goes live again
            // Set before the call, so a Start that throws is not tried again.
            c.Started = true;
            Guard(c, static x => x.Start());
        }
    }

    /// <summary>
    /// A component joins the lists before its Start has run; the Started test keeps frame callbacks
    /// from coming first.
    /// </summary>
    public void RunFixedUpdate() => _fixed.ForEach(c => { if (c.Started) Guard(c, static x => x.FixedUpdate()); });
    public void RunUpdate() => _update.ForEach(c => { if (c.Started) Guard(c, static x => x.Update()); });
    public void RunLateUpdate() => _late.ForEach(c => { if (c.Started) Guard(c, static x => x.LateUpdate()); });
    public void RunOnGui() => _gui.ForEach(c => { if (c.Started) Guard(c, static x => x.OnGUI()); });
    public void RunOnDrawGizmos() => _gizmos.ForEach(c => { if (c.Started) Guard(c, static x => x.OnDrawGizmos()); });

    public void RunApplicationQuit()
    {
        // Copied because a quit callback may wake or destroy components, which changes the set.
        foreach (var c in _awake.ToArray())
            if (c.Live) Guard(c, static x => x.OnApplicationQuit());
    }

    public void DestroyAtEndOfFrame(GameObject obj)
    {
        if (obj.IsDestroyed || obj.DestroyPending) return;
        obj.DestroyPending = true;
        _destroyObjects.Add(obj);
    }

    public void DestroyAtEndOfFrame(Component c)
    {
        if (c.IsDestroyed) return;
        // The same component may be queued twice; DestroyComponentNow skips it the second time.
        _destroyComponents.Add(c);
    }

    public void FlushDestroys()
    {
        // OnDisable and OnDestroy may queue more destroys, so passes repeat until both queues are
        // empty. Within a pass, components go before objects.
        while (_destroyObjects.Count > 0 || _destroyComponents.Count > 0)
        {
            var comps = _destroyComponents.ToArray();
            _destroyComponents.Clear();
            foreach (var c in comps) DestroyComponentNow(c);
            var objs = _destroyObjects.ToArray();
            _destroyObjects.Clear();
            foreach (var o in objs) DestroyNow(o);
        }
    }

    public void DestroyNow(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        // Disable the whole subtree first, then tear it down children first.
        obj.SetActive(false);
        TearDown(obj);
        // Unparenting waits until after the teardown, so OnDestroy still sees the old parent.
        // SetParent(null) makes the object a scene root, hence the detach that follows.
        if (obj.Transform.Parent != null) obj.Transform.SetParent(null, false);
        obj.DetachFromSceneRoots();
    }

    private void TearDown(GameObject obj)
    {
        // For A holding B holding C, the order is C, B, A. The copies allow callbacks to change
        // the child and component lists.
        foreach (var child in obj.Transform.Children.ToArray()) TearDown(child.GameObject);
        foreach (var c in obj.Components.ToArray()) FinishComponent(c);
        obj.MarkDestroyed();
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.Live) Disable(c);
        FinishComponent(c);
        c.GameObject.RemoveComponent(c);
    }

    /// <summary>
    /// Leaves the component in its object's list; DestroyComponentNow removes it, while TearDown
    /// discards the whole object.
    /// </summary>
    private void FinishComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.Live) Disable(c);
        _engine.Scheduler.StopAll(c);
        _engine.Scheduler.CancelInvoke(c, null);
        // Set before OnDestroy, so a nested destroy returns early and a routine started there is
        // refused.
        c.IsDestroyed = true;
        if (c.Awoken) Guard(c, static x => x.OnDestroy());
        _awake.Remove(c);
        _engine.Instances.Drop(c);
    }

    /// <summary>
    /// With RethrowCallbackErrors set, the filter lets the exception pass to the caller; otherwise
    /// it is reported and the caller carries on.
    /// </summary>
    private void Guard(Component c, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception e) when (!_engine.RethrowCallbackErrors)
        {
            _engine.ReportCallbackError(c, e);
        }
    }
}
