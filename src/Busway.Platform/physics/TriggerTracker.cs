using Jitter2;
using Jitter2.Collision;

namespace Busway.Platform;

/// <summary>
/// Trigger overlaps, found after every step by asking the tree for what touches each trigger
/// shape's bounds and testing those shapes exactly. Asking every step (rather than relying on
/// contacts) keeps sleeping bodies, code-moved kinematic zones and static zones working alike.
/// Pairs are diffed with the last step's for enter and exit; stay comes every step they overlap.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly List<IDynamicTreeProxy> _candidates = new();
    private readonly List<(PhysicsMessage Message, Collider Trigger, Collider Other, PhysicsBody? TriggerBody, PhysicsBody? OtherBody)> _events = new();
    private HashSet<long> _now = new();
    private HashSet<long> _before = new();
    private List<(Collider Trigger, Collider Other, PhysicsBody TriggerBody, PhysicsBody OtherBody)> _nowPairs = new();
    private List<(Collider Trigger, Collider Other, PhysicsBody TriggerBody, PhysicsBody OtherBody)> _beforePairs = new();

    /// <summary>Finds this step's overlaps of the trigger shapes on the bodies given (those with any).</summary>
    public void Update(World world, List<PhysicsBody> bodies, LayerMatrix layers)
    {
        (_now, _before) = (_before, _now);
        (_nowPairs, _beforePairs) = (_beforePairs, _nowPairs);
        _now.Clear();
        _nowPairs.Clear();
        foreach (var body in bodies)
        {
            if (!body.HasTriggers) continue;
            foreach (var trigger in body.Shapes)
            {
                if (!trigger.IsTrigger || !trigger.Collider.Live) continue;
                _candidates.Clear();
                var box = trigger.Shape.WorldBoundingBox;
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
