using Jitter2;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Busway.Platform;

/// <summary>
/// Trigger overlaps, found after every step by asking the tree for what touches each trigger
/// shape's bounds and testing those shapes exactly. Asking every step (rather than relying on
/// contacts) keeps sleeping bodies, code-moved kinematic zones and static zones working alike.
/// Pairs are diffed with the last step's for enter and exit; stay comes every step they overlap.
/// A static trigger can only meet the shapes of moving bodies, so one whose bounds touch none of
/// theirs (most of the level's zones, most of the time) skips asking the tree of the whole city.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly List<IDynamicTreeProxy> _candidates = new();
    private readonly List<JBoundingBox> _movingBounds = new();
    private readonly List<(PhysicsMessage Message, Collider Trigger, Collider Other, PhysicsBody? TriggerBody, PhysicsBody? OtherBody)> _events = new();
    private HashSet<long> _now = new();
    private HashSet<long> _before = new();
    private List<(Collider Trigger, Collider Other, PhysicsBody TriggerBody, PhysicsBody OtherBody)> _nowPairs = new();
    private List<(Collider Trigger, Collider Other, PhysicsBody TriggerBody, PhysicsBody OtherBody)> _beforePairs = new();

    /// <summary>Finds this step's overlaps of the trigger shapes on the bodies given (those with any); moving lists every body that is not static.</summary>
    public void Update(World world, List<PhysicsBody> bodies, List<PhysicsBody> moving, LayerMatrix layers)
    {
        (_now, _before) = (_before, _now);
        (_nowPairs, _beforePairs) = (_beforePairs, _nowPairs);
        _now.Clear();
        _nowPairs.Clear();
        _movingBounds.Clear();
        var boundsRead = false;
        foreach (var body in bodies)
        {
            if (!body.HasTriggers) continue;
            foreach (var trigger in body.Shapes)
            {
                if (!trigger.IsTrigger || !trigger.Collider.Live) continue;
                var box = trigger.Shape.WorldBoundingBox;
                if (body.IsStatic)
                {
                    if (!boundsRead) ReadBounds(moving);
                    boundsRead = true;
                    if (!TouchesMoving(box)) continue;
                }
                _candidates.Clear();
                world.DynamicTree.Query(_candidates, box);
                foreach (var proxy in _candidates)
                {
                    if (proxy is not IColliderShape other || other.Body == body || !other.Collider.Live) continue;
                    if (body.IsStatic && other.Body.IsStatic) continue;
                    if (other.IsTrigger && other.Collider.Id < trigger.Collider.Id) continue;
                    if (layers.Ignores(trigger.Collider.CachedLayer, other.Collider.CachedLayer)) continue;
                    var key = Key(trigger.Collider, other.Collider);
                    if (_now.Contains(key)) continue;
                    var a = body.Jitter;
                    var b = other.Body.Jitter;
                    if (!NarrowPhase.Overlap(trigger.Shape, other.Shape, a.Orientation, b.Orientation, a.Position, b.Position)) continue;
                    _now.Add(key);
                    _nowPairs.Add((trigger.Collider, other.Collider, body, other.Body));
                }
            }
        }
        _events.Clear();
        foreach (var (t, o, tb, ob) in _nowPairs)
        {
            if (!_before.Contains(Key(t, o))) _events.Add((PhysicsMessage.TriggerEnter, t, o, tb, ob));
            _events.Add((PhysicsMessage.TriggerStay, t, o, tb, ob));
        }
        foreach (var (t, o, tb, ob) in _beforePairs)
            if (!_now.Contains(Key(t, o))) _events.Add((PhysicsMessage.TriggerExit, t, o, tb.Removed ? null : tb, ob.Removed ? null : ob));
    }

    private void ReadBounds(List<PhysicsBody> moving)
    {
        foreach (var body in moving)
            foreach (var shape in body.Shapes)
                _movingBounds.Add(shape.Shape.WorldBoundingBox);
    }

    /// <summary>The tree's own test of a shape's bounds against the box asked about, so no shape it would offer is missed.</summary>
    private bool TouchesMoving(in JBoundingBox box)
    {
        foreach (ref readonly var bounds in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_movingBounds))
            if (!JBoundingBox.Disjoint(bounds, box)) return true;
        return false;
    }

    public void Dispatch(Engine engine)
    {
        foreach (var (message, trigger, other, triggerBody, otherBody) in _events)
        {
            PhysicsCallbacks.Trigger(engine, message, trigger, other, triggerBody);
            PhysicsCallbacks.Trigger(engine, message, other, trigger, otherBody);
        }
        _events.Clear();
    }

    private static long Key(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
}
