/*
 * Ties a convex shape and its placement in the body to the collider and body it was built for, and
 * answers ray casts in the body's frame. A box narrows the ray to the stretch between each pair of
 * opposite faces in turn and hits if a stretch remains; other shapes go to the base class.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Busway.Platform;

/// <summary>A box, sphere or capsule placed in its body's frame.</summary>
internal sealed class ConvexColliderShape : TransformedShape, IColliderShape
{
    private readonly BoxShape? _box;

    public ConvexColliderShape(RigidBodyShape inner, in JVector translation, in JMatrix rotation, Collider collider, PhysicsBody body)
        : base(inner, translation, rotation)
    {
        Collider = collider;
        Body = body;
        // Copied once; changing the collider's flag calls ShapeChanged, which has the shapes built
        // again.
        IsTrigger = collider.IsTrigger;
        _box = inner as BoxShape;
    }

    public Collider Collider { get; }
    public PhysicsBody Body { get; }
    public bool IsTrigger { get; }
    public RigidBodyShape Shape => this;
    public int RaySlot { get; set; }

    /// <summary>
    /// Boxes, nearly every shape the rays meet (the city, kerbs, car hulls), are cut by their
    /// six planes directly instead of by the general iterative cast, which costs several times
    /// as much; other shapes keep the general one.
    /// </summary>
    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        if (_box == null) return base.LocalRayCast(origin, direction, out normal, out lambda);
        var rotation = Transformation;
        // The transposed rotation undoes the box's turn. The direction is not normalized, so
        // lambda counts in lengths of the direction.
        var o = JVector.TransposedTransform(origin - Translation, rotation);
        var d = JVector.TransposedTransform(direction, rotation);
        var half = _box.Size * 0.5f;
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var axis = -1;
        var outward = 0f;
        for (var i = 0; i < 3; i++)
        {
            var oi = Component(o, i);
            var di = Component(d, i);
            var hi = Component(half, i);
            // A ray parallel to these faces never crosses them: it misses if it starts outside
            // them, otherwise this axis sets no limit. This also avoids dividing by zero.
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi > hi || oi < -hi) return Miss(out normal, out lambda);
                continue;
            }
            var t1 = (-hi - oi) / di;
            var t2 = (hi - oi) / di;
            var near = MathF.Min(t1, t2);
            var far = MathF.Max(t1, t2);
            // The last face entered is the one hit. With half size 1, origin -3 and direction 2,
            // the faces are met at 1 and 2, so enter is 1 and the normal points to -1.
            if (near > enter)
            {
                enter = near;
                axis = i;
                outward = di > 0 ? -1f : 1f;
            }
            if (far < exit) exit = far;
            if (enter > exit) return Miss(out normal, out lambda);
        }
        if (exit < 0) return Miss(out normal, out lambda);
        // A start inside or on the box, even with a zero direction, is a hit at distance 0 without
        // a normal.
        if (enter <= 0 || axis < 0)
        {
            normal = JVector.Zero;
            lambda = 0;
            return true;
        }
        var local = axis switch { 0 => new JVector(outward, 0, 0), 1 => new JVector(0, outward, 0), _ => new JVector(0, 0, outward) };
        normal = JVector.Transform(local, rotation);
        lambda = enter;
        return true;
    }

    private static float Component(in JVector v, int i) => i switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    private static bool Miss(out JVector normal, out float lambda)
    {
        normal = JVector.Zero;
        lambda = float.PositiveInfinity;
        return false;
    }
}
