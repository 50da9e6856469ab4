using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;

namespace Busway.Platform;

/// <summary>
/// The engine's physics world over Jitter2, made on first use and stepped in every fixed step
/// after the components' FixedUpdate: pending body changes, bodies follow code-moved objects,
/// forces and drag, wheel rays, the Jitter step (wheel forces in each substep), poses written
/// back to the objects, trigger overlaps, then trigger and collision callbacks on the main
/// thread. Bodies created or destroyed in those callbacks take effect when they are done.
/// The city's thousands of static bodies stay out of the per-step loops: their objects report
/// a move or a layer change, and only those are looked at in the next step.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    /// <summary>Below this many moving bodies, Jitter's worker threads cost more than they save.</summary>
    private const int ParallelBodies = 50;

    private static readonly ConditionalWeakTable<Engine, PhysicsWorld> Worlds = new();

    private readonly Engine _engine;
    private readonly World _world;
    private readonly List<PhysicsBody> _moving = new();
    private readonly List<PhysicsBody> _triggerBodies = new();
    private readonly List<PhysicsBody> _touchedStatics = new();
    private readonly List<PhysicsBody> _stepping = new();
    private List<PhysicsBody> _freshStatics = new();
    private List<PhysicsBody> _settlingStatics = new();
    private int _staticBodies;
    private int _nextOrder;
    private readonly List<Rigidbody> _pendingRigidbodies = new();
    private readonly List<Collider> _pendingColliders = new();
    private readonly Dictionary<Transform, PhysicsBody?> _bodyAbove = new();
    private readonly List<PhysicsBody> _dirtyBodies = new();
    private readonly Dictionary<ulong, IColliderShape> _shapes = new();
    private readonly ShapeBuilder _builder = new();
    private readonly TriggerTracker _triggers = new();
    private readonly WheelSystem _wheels = new();
    private readonly RayQuery _query = new();
    private readonly RayTargets _rays;
    private readonly Func<IDynamicTreeProxy, IDynamicTreeProxy, bool> _pairFilter;
    private int _nextColliderId;
    private int _layerVersion = -1;
    private bool _busy;
    private bool _disposed;
    private bool _parallelStep;

    private PhysicsWorld(Engine engine)
    {
        _engine = engine;
        // Jitter's broad phase keeps its pairs in a table ordered by the runtime's per-process hash
        // seed, so contacts that begin in the same step join the regular solver in a different
        // order every run; the deterministic solver takes each group of touching bodies in the
        // order of their shapes, and a headless run repeats exactly.
        _world = new World { SubstepCount = 4, SolveMode = SolveMode.Deterministic };
        _world.Gravity = new Jitter2.LinearMath.JVector(0, -9.81f, 0);
        _pairFilter = PairFilter;
        _world.DynamicTree.Filter = _pairFilter;
        _rays = new RayTargets(_world.DynamicTree);
        _world.PreSubStep += step => _wheels.Solve(step.SubstepDt, Gravity, _parallelStep);
        Contacts = new ContactTracker(this);
        engine.AddPhysicsStep(Step);
        engine.AddDisposeHook(Dispose);
    }

    /// <summary>The engine's world, made (and hooked into its fixed step) on first use.</summary>
    public static PhysicsWorld For(Engine engine) => Worlds.GetValue(engine, static e => new PhysicsWorld(e));

    public PhysicsThreading Threading { get; set; } = PhysicsThreading.Automatic;

    /// <summary>Solver substeps per 0.02 s step.</summary>
    public int SubstepCount
    {
        get => _world.SubstepCount;
        set => _world.SubstepCount = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(SubstepCount), "at least one substep");
    }

    public Vector3 Gravity
    {
        get => _world.Gravity;
        set => _world.Gravity = MathX.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(Gravity), "gravity must be finite");
    }

    public int BodyCount => _moving.Count + _staticBodies;

    internal World Jitter => _world;

    /// <summary>Whether the last step ran Jitter's step on its worker threads.</summary>
    internal bool LastStepThreaded { get; private set; }
    internal LayerMatrix Layers { get; } = new();
    internal ContactTracker Contacts { get; }

    internal void RigidbodyChanged(Rigidbody rb)
    {
        if (rb.Queued) return;
        rb.Queued = true;
        _pendingRigidbodies.Add(rb);
    }

    internal void ColliderChanged(Collider c)
    {
        if (c.Queued) return;
        c.Queued = true;
        _pendingColliders.Add(c);
    }

    internal void MarkShapesDirty(PhysicsBody body)
    {
        if (body.Queued || body.Removed) return;
        body.Queued = true;
        _dirtyBodies.Add(body);
    }

    /// <summary>A static body's object moved or changed layer: it is looked at in the next step.</summary>
    internal void StaticTouched(PhysicsBody body)
    {
        if (body.Touched || body.Removed) return;
        body.Touched = true;
        _touchedStatics.Add(body);
    }

    internal void RegisterShape(IColliderShape shape)
    {
        if (_shapes.TryAdd(shape.Shape.ShapeId, shape)) _rays.Add(shape);
    }

    internal void UnregisterShape(IColliderShape shape)
    {
        if (_shapes.Remove(shape.Shape.ShapeId)) _rays.Remove(shape);
    }

    internal bool TryGetShape(ulong id, out IColliderShape shape) => _shapes.TryGetValue(id, out shape!);

    internal void Warn(string message) => _engine.Log.Warn(message);

    internal void Error(string message) => _engine.Log.Error(message);

    internal bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers, out RaycastHit hit)
    {
        hit = default;
        Flush();
        var length = direction.Length();
        if (!MathX.IsFinite(origin) || !float.IsFinite(length) || length < 1e-12f || !(maxDistance > 0)) return false;
        var dir = direction / length;
        _query.Set(layerMask, triggers == QueryTriggerInteraction.Collide, null, -1, Layers);
        _rays.Prepare();
        if (!_query.Cast(_rays, origin, dir, maxDistance, out var shape, out var normal, out var distance)) return false;
        hit = new RaycastHit
        {
            Collider = shape!.Collider,
            Point = origin + dir * distance,
            Normal = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : -dir,
            Distance = distance,
        };
        return true;
    }

    internal bool CheckBounds(Vector3 min, Vector3 max, int layerMask, QueryTriggerInteraction triggers)
    {
        Flush();
        if (!MathX.IsFinite(min) || !MathX.IsFinite(max)) return false;
        return BoundsQuery.Any(_world.DynamicTree, min, max, layerMask, triggers == QueryTriggerInteraction.Collide);
    }

    /// <summary>Applies pending additions, removals and shape changes, unless a step or its callbacks are running.</summary>
    internal void Flush()
    {
        if (_busy || _disposed) return;
        if (_pendingRigidbodies.Count == 0 && _pendingColliders.Count == 0 && _dirtyBodies.Count == 0) return;
        foreach (var rb in _pendingRigidbodies)
        {
            rb.Queued = false;
            var live = rb.Live && !rb.IsDestroyed;
            if (live && rb.Body == null) CreateBody(rb);
            else if (!live && rb.Body != null) RemoveRigidbodyBody(rb);
        }
        _pendingRigidbodies.Clear();
        for (var i = 0; i < _pendingColliders.Count; i++) Rehome(_pendingColliders[i]);
        _pendingColliders.Clear();
        _bodyAbove.Clear();
        RebuildDirty();
    }

    private void Step(float dt)
    {
        if (_disposed) return;
        Flush();
        if (BodyCount == 0) return;
        _busy = true;
        try
        {
            RefreshLayers();
            foreach (var body in TakeStepping())
            {
                if (body.PreStep(dt)) MarkShapesDirty(body);
                if (body.IsStatic) _rays.StaticMoved(body);
            }
            RebuildDirty();
            _rays.BodiesMoved();
            var threads = Threading switch
            {
                PhysicsThreading.SingleThreaded => false,
                PhysicsThreading.MultiThreaded => true,
                _ => _moving.Count >= ParallelBodies,
            };
            _parallelStep = Threading != PhysicsThreading.SingleThreaded;
            var pooled = _parallelStep && (threads || _wheels.WantsWorkers);
            if (pooled)
            {
                lock (WorkerPool.Gate)
                {
                    StepWorld(dt, threads);
                    if (!threads) WorkerPool.Rest();
                }
            }
            else
            {
                StepWorld(dt, threads);
            }
            foreach (var body in _moving) body.PostStep();
            _rays.BodiesMoved();
            SettleFreshStatics();
            _wheels.AfterStep(dt);
            _triggers.Update(_world, _triggerBodies, _moving, Layers);
            _triggers.Dispatch(_engine);
            Contacts.Dispatch(_engine);
        }
        finally
        {
            _busy = false;
        }
        Flush();
    }

    /// <summary>
    /// The bodies to look at before this step, in the order they joined the world: every moving
    /// body, and the static ones whose objects moved or changed layer since the last step.
    /// </summary>
    private List<PhysicsBody> TakeStepping()
    {
        if (_touchedStatics.Count == 0) return _moving;
        _stepping.Clear();
        _touchedStatics.Sort(BodyOrderComparer.Instance);
        int m = 0, t = 0;
        while (m < _moving.Count || t < _touchedStatics.Count)
        {
            var takeMoving = t == _touchedStatics.Count || (m < _moving.Count && _moving[m].Order < _touchedStatics[t].Order);
            var body = takeMoving ? _moving[m++] : _touchedStatics[t++];
            body.Touched = false;
            if (!body.Removed) _stepping.Add(body);
        }
        _touchedStatics.Clear();
        return _stepping;
    }

    /// <summary>
    /// Static bodies built before the last step have now had a whole step, and the moves code made
    /// before this one: those it did not move go to sleep. The ones built since wait a step.
    /// </summary>
    private void SettleFreshStatics()
    {
        foreach (var body in _settlingStatics) body.SettleFresh();
        _settlingStatics.Clear();
        (_settlingStatics, _freshStatics) = (_freshStatics, _settlingStatics);
    }

    /// <summary>Wheel rays, then the Jitter step, whose substeps run the wheel forces.</summary>
    private void StepWorld(float dt, bool threads)
    {
        _rays.Prepare();
        _wheels.CastRays(_rays, Layers, _parallelStep);
        LastStepThreaded = threads;
        _world.Step(dt, threads);
    }

    private void CreateBody(Rigidbody rb)
    {
        var body = new PhysicsBody(this, rb, null, _nextOrder++);
        rb.Body = body;
        AddBody(body);
        var (linear, angular) = rb.TakeInitialVelocity();
        body.Jitter.Velocity = linear;
        body.Jitter.AngularVelocity = angular;
        foreach (var c in rb.GameObject.GetComponentsInChildren<Collider>())
            if (c.Live) ColliderChanged(c);
    }

    private void RemoveRigidbodyBody(Rigidbody rb)
    {
        var body = rb.Body!;
        foreach (var c in body.Colliders)
        {
            c.Body = null;
            ColliderChanged(c);
        }
        body.Colliders.Clear();
        RemoveBody(body);
        rb.Body = null;
    }

    private void Rehome(Collider c)
    {
        c.Queued = false;
        var live = c.Live && !c.IsDestroyed;
        var target = live ? FindRigidbodyBody(c) : null;
        if (target != null)
        {
            if (c.Body == target)
            {
                MarkShapesDirty(target);
                return;
            }
            Detach(c);
            Attach(c, target);
        }
        else if (live && c is not WheelCollider)
        {
            if (c.Body != null && c.Body.StaticCollider == c)
            {
                MarkShapesDirty(c.Body);
                return;
            }
            Detach(c);
            var body = new PhysicsBody(this, null, c, _nextOrder++);
            AddBody(body);
            Attach(c, body);
        }
        else
        {
            Detach(c);
        }
    }

    /// <summary>
    /// The body of the nearest live rigidbody on the collider's object or above it. The answer for
    /// each object on the way up is kept until the colliders waiting in this flush are placed, as
    /// the city puts hundreds of colliders on one object and asking each would look at all of them.
    /// </summary>
    private PhysicsBody? FindRigidbodyBody(Collider c)
    {
        PhysicsBody? found = null;
        var t = c.Transform;
        for (; t != null; t = t.Parent)
        {
            if (_bodyAbove.TryGetValue(t, out found)) break;
            found = RigidbodyBodyOn(t.GameObject);
            if (found == null) continue;
            _bodyAbove[t] = found;
            break;
        }
        for (var below = c.Transform; below != t; below = below.Parent!) _bodyAbove[below] = found;
        return found;
    }

    private static PhysicsBody? RigidbodyBodyOn(GameObject go)
    {
        foreach (var component in go.Components)
            if (component is Rigidbody { Live: true, Body: not null } rb) return rb.Body;
        return null;
    }

    private void Attach(Collider c, PhysicsBody body)
    {
        if (c.Id == 0) c.Id = ++_nextColliderId;
        body.Colliders.Add(c);
        c.Body = body;
        MarkShapesDirty(body);
    }

    private void Detach(Collider c)
    {
        var old = c.Body;
        if (old == null) return;
        old.Colliders.Remove(c);
        c.Body = null;
        if (old.StaticCollider == c) RemoveBody(old);
        else MarkShapesDirty(old);
    }

    private void AddBody(PhysicsBody body)
    {
        if (body.IsStatic)
        {
            _staticBodies++;
            body.WatchObject(true);
        }
        else
        {
            _moving.Add(body);
        }
        Contacts.Watch(body);
    }

    private void RemoveBody(PhysicsBody body)
    {
        Contacts.Forget(body);
        foreach (var s in body.Shapes) UnregisterShape(s);
        body.Removed = true;
        _world.Remove(body.Jitter);
        if (body.IsStatic)
        {
            _staticBodies--;
            body.WatchObject(false);
        }
        else
        {
            _moving.Remove(body);
        }
        TrackTriggers(body);
        body.Wheels.Clear();
        _wheels.Track(body);
    }

    private void RebuildDirty()
    {
        for (var i = 0; i < _dirtyBodies.Count; i++)
        {
            var body = _dirtyBodies[i];
            body.Queued = false;
            if (body.Removed) continue;
            body.Rebuild(_builder);
            if (body.IsStatic && !body.Fresh)
            {
                body.Fresh = true;
                _freshStatics.Add(body);
            }
            _wheels.Track(body);
            TrackTriggers(body);
        }
        _dirtyBodies.Clear();
    }

    /// <summary>Keeps the bodies with trigger shapes listed in the order they joined the world, as the trigger pass reads them.</summary>
    private void TrackTriggers(PhysicsBody body)
    {
        var wanted = body.HasTriggers && !body.Removed;
        if (wanted == body.ListedForTriggers) return;
        body.ListedForTriggers = wanted;
        var index = _triggerBodies.BinarySearch(body, BodyOrderComparer.Instance);
        if (wanted) _triggerBodies.Insert(~index, body);
        else _triggerBodies.RemoveAt(index);
    }

    /// <summary>
    /// Jitter keeps a pair's contact once made, whatever the filter says later, so when a layer
    /// switch or an object's layer changes, the pair list is rebuilt and contacts that are now
    /// ignored are dropped.
    /// </summary>
    private void RefreshLayers()
    {
        var changed = Layers.Version != _layerVersion;
        _layerVersion = Layers.Version;
        foreach (var body in _moving) changed |= ReadLayers(body);
        foreach (var body in _touchedStatics)
            if (!body.Removed) changed |= ReadLayers(body);
        if (!changed) return;
        _world.DynamicTree.Filter = _pairFilter;
        foreach (var body in _moving)
        {
            foreach (var arbiter in body.Jitter.Contacts.ToArray())
            {
                ref var data = ref arbiter.Handle.Data;
                if (TryGetShape(data.Key.Key1, out var a) && TryGetShape(data.Key.Key2, out var b) && !PairFilter(a.Shape, b.Shape))
                {
                    Contacts.Forget(arbiter);
                    _world.Remove(arbiter);
                }
            }
        }
    }

    private static bool ReadLayers(PhysicsBody body)
    {
        var changed = false;
        foreach (var c in body.Colliders)
        {
            var layer = c.GameObject.Layer;
            if (layer == c.CachedLayer) continue;
            c.CachedLayer = layer;
            changed = true;
        }
        return changed;
    }

    /// <summary>Which shape pairs may collide; runs on Jitter's worker threads, reading only what the main thread set before the step.</summary>
    private bool PairFilter(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        if (a is not IColliderShape sa || b is not IColliderShape sb) return World.DefaultDynamicTreeFilter(a, b);
        if (sa.Body == sb.Body || sa.IsTrigger || sb.IsTrigger) return false;
        if (!sa.Body.IsDynamic && !sb.Body.IsDynamic) return false;
        return !Layers.Ignores(sa.Collider.CachedLayer, sb.Collider.CachedLayer);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _world.Dispose();
        Worlds.Remove(_engine);
    }
}
