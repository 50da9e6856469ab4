using System.Numerics;
using Jitter2.Collision;

namespace Busway.Platform;

/// <summary>
/// Whether any collider a ray cast with the same filter could hit has its broad-phase box in an
/// axis-aligned region. A ray cast only tests a shape whose box its segment passes through, so a
/// region that holds a set of short rays and meets no box settles all of them at once.
/// </summary>
internal static class BoundsQuery
{
    private const int StackDepth = 256;

    public static bool Any(DynamicTree tree, Vector3 min, Vector3 max, int layerMask, bool hitTriggers)
    {
        if (tree.Root == DynamicTree.NullNode) return false;
        var nodes = tree.Nodes;
        Span<int> stack = stackalloc int[StackDepth];
        var top = 0;
        stack[top++] = tree.Root;
        while (top > 0)
        {
            ref readonly var node = ref nodes[stack[--top]];
            if (!Overlaps(node.ExpandedBox, min, max)) continue;
            if (!node.IsLeaf)
            {
                if (top + 2 > stack.Length) stack = Grow(stack);
                stack[top++] = node.Right;
                stack[top++] = node.Left;
                continue;
            }
            if (node.Proxy is IColliderShape shape and IRayCastable && Accept(shape, layerMask, hitTriggers)) return true;
        }
        return false;
    }

    private static bool Overlaps(in TreeBox box, Vector3 min, Vector3 max) =>
        box.Min.X <= max.X && box.Max.X >= min.X &&
        box.Min.Y <= max.Y && box.Max.Y >= min.Y &&
        box.Min.Z <= max.Z && box.Max.Z >= min.Z;

    /// <summary>The filter of a scene ray cast: live colliders on a layer in the mask, triggers only when asked for.</summary>
    private static bool Accept(IColliderShape shape, int layerMask, bool hitTriggers) =>
        (!shape.IsTrigger || hitTriggers) && shape.Collider.Live && (layerMask & (1 << shape.Collider.GameObject.Layer)) != 0;

    private static Span<int> Grow(Span<int> stack)
    {
        var bigger = new int[stack.Length * 2];
        stack.CopyTo(bigger);
        return bigger;
    }
}
