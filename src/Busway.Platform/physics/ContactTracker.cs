using System.Numerics;
using Jitter2.Dynamics;

namespace Busway.Platform;

/// <summary>
/// Collision contacts. Jitter reports a new arbiter (shape pair) on the stepping thread before the
/// solver acts, so the velocities read then are the impact ones. Several arbiters between the same
/// two colliders (a box on many ground triangles) count as one touch: a collider pair is entered
/// when its first arbiter appears. Entries are delivered after the step, in the order of the
/// collider pairs, and a pair that gains several arbiters in one step is reported from the one
/// with the lowest shape ids: Jitter raises new arbiters in the order of its broad-phase table,
/// which follows a hash seeded afresh in every process.
/// </summary>
internal sealed class ContactTracker
{
    private readonly PhysicsWorld _world;
    private readonly HashSet<Arbiter> _touching = new();
    private readonly Dictionary<long, int> _pairs = new();
    private readonly List<Entry> _entered = new();
    private readonly Dictionary<long, int> _enteredThisStep = new();
    private readonly Action<Arbiter> _begin;
    private readonly Action<Arbiter> _end;

    public ContactTracker(PhysicsWorld world)
    {
        _world = world;
        _begin = Begin;
        _end = End;
    }

    public void Watch(PhysicsBody body)
    {
        body.Jitter.BeginCollide += _begin;
        body.Jitter.EndCollide += _end;
    }

    /// <summary>Drops the arbiters of a body whose shapes are about to go.</summary>
    public void Forget(PhysicsBody body)
    {
        foreach (var arbiter in body.Jitter.Contacts.ToArray()) End(arbiter);
    }

    public void Forget(Arbiter arbiter) => End(arbiter);

    public void Dispatch(Engine engine)
    {
        _entered.Sort(EntryOrder);
        _enteredThisStep.Clear();
        foreach (var (_, _, a, b, bodyA, bodyB, velocity, points) in _entered)
        {
            var towardA = new ContactPoint[points.Length];
            for (var i = 0; i < points.Length; i++) towardA[i] = points[i] with { Normal = -points[i].Normal };
            PhysicsCallbacks.Collision(engine, a, new Collision(b, velocity, towardA), bodyA);
            PhysicsCallbacks.Collision(engine, b, new Collision(a, -velocity, points), bodyB);
        }
        _entered.Clear();
    }

    private void Begin(Arbiter arbiter)
    {
        if (!_touching.Add(arbiter)) return;
        if (!Shapes(arbiter, out var a, out var b)) return;
        ref var data = ref arbiter.Handle.Data;
        // Jitter keeps the pair's friction from here on; each arbiter is one pair of shapes.
        data.Friction = MathF.Min(a.Collider.Friction, b.Collider.Friction);
        var key = Key(a.Collider, b.Collider);
        _pairs.TryGetValue(key, out var count);
        _pairs[key] = count + 1;
        var shapes = ShapeKey(arbiter);
        var earlier = -1;
        if (count > 0 && (!_enteredThisStep.TryGetValue(key, out earlier) || _entered[earlier].Shapes <= shapes)) return;

        var body1 = arbiter.Body1;
        var body2 = arbiter.Body2;
        var points = new List<ContactPoint>(4);
        var velocity = Vector3.Zero;
        for (var i = 0; i < 4; i++)
        {
            if ((data.UsageMask & (1u << i)) == 0) continue;
            var c = i switch { 0 => data.Contact0, 1 => data.Contact1, 2 => data.Contact2, _ => data.Contact3 };
            Vector3 r1 = c.RelativePosition1, r2 = c.RelativePosition2;
            var point = ((Vector3)body1.Position + r1 + (Vector3)body2.Position + r2) * 0.5f;
            Vector3 normal = c.Normal;
            if (points.Count == 0)
            {
                var v1 = (Vector3)body1.Velocity + Vector3.Cross(body1.AngularVelocity, r1);
                var v2 = (Vector3)body2.Velocity + Vector3.Cross(body2.AngularVelocity, r2);
                velocity = v2 - v1;
            }
            points.Add(new ContactPoint(point, normal));
        }
        // Jitter's normal leads from body 1 to body 2; A is body 1's collider. Points are kept
        // with the normal toward B, and A's velocity is B's relative to A.
        var bodyIsFirst = a.Body.Jitter == body1;
        var ordered = points.ToArray();
        if (!bodyIsFirst)
        {
            for (var i = 0; i < ordered.Length; i++) ordered[i] = ordered[i] with { Normal = -ordered[i].Normal };
            velocity = -velocity;
        }
        var entry = new Entry(key, shapes, a.Collider, b.Collider, a.Body, b.Body, velocity, ordered);
        if (earlier >= 0)
        {
            _entered[earlier] = entry;
            return;
        }
        _enteredThisStep[key] = _entered.Count;
        _entered.Add(entry);
    }

    private void End(Arbiter arbiter)
    {
        if (!_touching.Remove(arbiter)) return;
        if (!Shapes(arbiter, out var a, out var b)) return;
        var key = Key(a.Collider, b.Collider);
        if (!_pairs.TryGetValue(key, out var count)) return;
        if (count <= 1) _pairs.Remove(key);
        else _pairs[key] = count - 1;
    }

    private bool Shapes(Arbiter arbiter, out IColliderShape a, out IColliderShape b)
    {
        ref var data = ref arbiter.Handle.Data;
        var found = _world.TryGetShape(data.Key.Key1, out a!) & _world.TryGetShape(data.Key.Key2, out b!);
        return found;
    }

    private static int EntryOrder(Entry x, Entry y) => x.Pair != y.Pair ? x.Pair.CompareTo(y.Pair) : x.Shapes.CompareTo(y.Shapes);

    private static UInt128 ShapeKey(Arbiter arbiter)
    {
        ref var key = ref arbiter.Handle.Data.Key;
        return ((UInt128)key.Key1 << 64) | key.Key2;
    }

    private readonly record struct Entry(long Pair, UInt128 Shapes, Collider A, Collider B, PhysicsBody BodyA, PhysicsBody BodyB, Vector3 Velocity, ContactPoint[] Points);

    private static long Key(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
}
