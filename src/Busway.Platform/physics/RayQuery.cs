using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Busway.Platform;

/// <summary>
/// One ray cast's filter: layer mask, triggers, a body to look through and a layer whose
/// collision switches apply. Each world (for scene queries) and each wheel has its own, so casts
/// can run in parallel without allocating.
/// </summary>
internal sealed class RayQuery
{
    private readonly DynamicTree.RayCastFilterPre _pre;
    private int _layerMask;
    private bool _hitTriggers;
    private PhysicsBody? _ignore;
    private int _collidesWith;
    private LayerMatrix? _layers;

    public RayQuery() => _pre = Accept;

    public void Set(int layerMask, bool hitTriggers, PhysicsBody? ignore, int collidesWithLayer, LayerMatrix layers)
    {
        _layers = layers;
        _layerMask = layerMask;
        _hitTriggers = hitTriggers;
        _ignore = ignore;
        _collidesWith = collidesWithLayer;
    }

    /// <summary>
    /// The nearest accepted hit closer than <paramref name="maxDistance"/>, with a unit direction.
    /// Walks the broad-phase tree itself so that a branch is skipped once the ray's segment up to
    /// the best hit so far misses its box; the tree's own cast follows the endless line, and the
    /// short wheel and sensor rays paid for every box under or beside them.
    /// </summary>
    public bool Cast(DynamicTree tree, Vector3 origin, Vector3 direction, float maxDistance, out IColliderShape? shape, out Vector3 normal, out float distance)
    {
        var nodes = tree.Nodes;
        var best = maxDistance;
        IColliderShape? found = null;
        JVector foundNormal = JVector.Zero;
        var inverse = new Vector3(1f / direction.X, 1f / direction.Y, 1f / direction.Z);
        JVector from = origin;
        JVector along = direction;
        if (tree.Root != DynamicTree.NullNode)
        {
            Span<int> stack = stackalloc int[StackDepth];
            var top = 0;
            stack[top++] = tree.Root;
            while (top > 0)
            {
                ref readonly var node = ref nodes[stack[--top]];
                if (!SegmentMeets(node.ExpandedBox, origin, inverse, best)) continue;
                if (!node.IsLeaf)
                {
                    if (top + 2 > stack.Length) stack = Grow(stack);
                    stack[top++] = node.Right;
                    stack[top++] = node.Left;
                    continue;
                }
                if (!Accept(node.Proxy!) || node.Proxy is not IRayCastable target) continue;
                if (!target.RayCast(from, along, out var n, out var lambda) || !(lambda < best)) continue;
                best = lambda;
                found = (IColliderShape)node.Proxy;
                foundNormal = n;
            }
        }
        _ignore = null;
        shape = found;
        normal = foundNormal;
        distance = found != null ? best : 0;
        return found != null;
    }

    private const int StackDepth = 256;

    private static Span<int> Grow(Span<int> stack)
    {
        var bigger = new int[stack.Length * 2];
        stack.CopyTo(bigger);
        return bigger;
    }

    /// <summary>Whether the ray between 0 and <paramref name="reach"/> passes through the box (slabs; a zero direction component tests the origin's slab).</summary>
    private static bool SegmentMeets(in TreeBox box, Vector3 origin, Vector3 inverse, float reach)
    {
        var t1 = (new Vector3(box.Min.X, box.Min.Y, box.Min.Z) - origin) * inverse;
        var t2 = (new Vector3(box.Max.X, box.Max.Y, box.Max.Z) - origin) * inverse;
        var near = Vector3.Min(t1, t2);
        var far = Vector3.Max(t1, t2);
        var enter = MathF.Max(MathF.Max(Finite(near.X, float.NegativeInfinity), Finite(near.Y, float.NegativeInfinity)), MathF.Max(Finite(near.Z, float.NegativeInfinity), 0f));
        var exit = MathF.Min(MathF.Min(Finite(far.X, float.PositiveInfinity), Finite(far.Y, float.PositiveInfinity)), MathF.Min(Finite(far.Z, float.PositiveInfinity), reach));
        if (!(enter <= exit)) return false;
        return Inside(origin.X, inverse.X, box.Min.X, box.Max.X) && Inside(origin.Y, inverse.Y, box.Min.Y, box.Max.Y) && Inside(origin.Z, inverse.Z, box.Min.Z, box.Max.Z);
    }

    /// <summary>A slab the ray runs parallel to (NaN from 0 × ∞) gives no bound of its own.</summary>
    private static float Finite(float t, float otherwise) => float.IsNaN(t) ? otherwise : t;

    /// <summary>A ray parallel to a slab meets the box only if its origin lies within that slab.</summary>
    private static bool Inside(float origin, float inverse, float min, float max) => float.IsFinite(inverse) || (origin >= min && origin <= max);

    private bool Accept(IDynamicTreeProxy proxy)
    {
        if (proxy is not IColliderShape s) return false;
        if (s.IsTrigger && !_hitTriggers) return false;
        if (s.Body == _ignore || !s.Collider.Live) return false;
        var layer = s.Collider.GameObject.Layer;
        if ((_layerMask & (1 << layer)) == 0) return false;
        return _collidesWith < 0 || !_layers!.Ignores(_collidesWith, layer);
    }
}
