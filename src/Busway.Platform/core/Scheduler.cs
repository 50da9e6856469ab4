/*
 * Steps routines and fires delayed calls by name from Run, measured on the engine's scaled time.
 * Start takes a routine's first step at once and keeps it only if it yielded; Run takes the later
 * steps, then fires the calls that are due. Stopping a routine only marks it, and Run drops marked
 * ones after its loop, so callbacks may start or stop routines while it is going on.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Busway.Platform;

/// <summary>
/// One scheduler on game time for resumable routines and delayed calls by name. Both stand still
/// while the time scale is 0 and end with the component that owns them.
/// </summary>
internal sealed class Scheduler
{
    /// <summary>
    /// Shared by all schedulers in the process; a failed lookup is kept as null, so reflection
    /// searches once per type and name.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();
    private readonly Engine _engine;
    private readonly List<Routine> _routines = new();
    private readonly List<DelayedCall> _calls = new();
    private long _sequence;

    public Scheduler(Engine engine) => _engine = engine;

    public int RoutineCount => _routines.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        // The caller still gets a handle, already done, so a routine that yields it is not held
        // up.
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            _engine.Log.Warn($"Routine not started: '{owner.GameObject.Name}' is inactive");
            r.Stop();
            return r;
        }
        // The body runs up to its first yield before Start returns.
        if (Step(r)) _routines.Add(r);
        return r;
    }

    public void StopAll(Component owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) r.Stop();
    }

    public void Invoke(Component owner, string name, float delay)
    {
        // Finds only instance methods without parameters; a private one must be declared on the
        // owner's own type.
        var method = Methods.GetOrAdd((owner.GetType(), name), static k =>
            k.Item1.GetMethod(k.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes));
        if (method == null)
        {
            _engine.Log.Warn($"{owner.GetType().Name} on '{owner.GameObject.Name}' has no operation '{name}' to call later");
            return;
        }
        // A negative delay counts as 0. The sequence number orders calls due at the same time.
        _calls.Add(new DelayedCall(owner, name, method, _engine.Time.Time + Math.Max(0f, delay), _sequence++));
    }

    /// <summary>
    /// A null name cancels all of the owner's calls.
    /// </summary>
    public void CancelInvoke(Component owner, string? name) =>
        _calls.RemoveAll(c => c.Owner == owner && (name == null || c.Name == name));

    public bool IsInvoking(Component owner, string name) => _calls.Exists(c => c.Owner == owner && c.Name == name);

    /// <summary>Advances routines and fires due delayed calls; nothing moves while the time scale is 0.</summary>
    public void Run()
    {
        var dt = _engine.Time.DeltaTime;
        if (_engine.Time.TimeScale <= 0f) return;

        // Routines started during the loop are added past n; they have had their first step and
        // wait for the next Run.
        var n = _routines.Count;
        for (var i = 0; i < n; i++)
        {
            var r = _routines[i];
            if (r.IsDone) continue;
            if (r.Owner.IsDestroyed || !r.Owner.GameObject.ActiveInHierarchy) { r.Stop(); continue; }
            if (r.Waiting(dt)) continue;
            Step(r);
        }
        _routines.RemoveAll(static r => r.IsDone);

        if (_calls.Count == 0) return;
        var now = _engine.Time.Time;
        // The small margin absorbs float rounding: a call due at 2.0 fires at 1.999995. The list
        // is a snapshot, so a call added by one of these waits for the next Run, even with delay
        // 0.
        var due = _calls.Where(c => c.DueAt <= now + 1e-5f).OrderBy(c => c.DueAt).ThenBy(c => c.Sequence).ToList();
        foreach (var call in due)
        {
            // Removed before it is invoked, so the method can schedule itself again by name.
            // Records compare by value, and the sequence number keeps equal-looking calls apart.
            if (!_calls.Remove(call)) continue; // cancelled by an earlier call this frame
            if (call.Owner.IsDestroyed) continue;
            try
            {
                call.Method.Invoke(call.Owner, null);
            }
            catch (TargetInvocationException e) when (!_engine.RethrowCallbackErrors)
            {
                _engine.ReportCallbackError(call.Owner, e.InnerException ?? e);
            }
            catch (TargetInvocationException e) when (e.InnerException != null)
            {
                // Reached when errors are to be rethrown: throws the method's own exception with
                // its stack trace, not the reflection wrapper.
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            }
        }
    }

    private bool Step(Routine r)
    {
        try
        {
            return r.Step();
        }
        catch (Exception e) when (!_engine.RethrowCallbackErrors)
        {
            // A routine that threw is ended; returning false keeps Start from adding it, and Run
            // sweeps it out.
            r.Stop();
            _engine.ReportCallbackError(r.Owner, e);
            return false;
        }
    }

    private sealed record DelayedCall(Component Owner, string Name, MethodInfo Method, float DueAt, long Sequence);
}
