using Jitter2.Collision;

namespace Busway.Platform;

/// <summary>
/// The shapes of rigidbodies (a few dozen: the bus, the nearby traffic, loose props) with a copy
/// of the boxes the broad phase keeps for them, sorted along the world's X axis. Those boxes change
/// only inside the world's step (the bodies' own moves before it, Jitter's step, the poses settled
/// after it), so they are copied there; a ray then looks only at the run of boxes that can reach
/// its own span along X, instead of chasing every shape's tree node.
/// </summary>
internal sealed class MovingShapeList(DynamicTree tree)
{
    private readonly List<IColliderShape> _shapes = new();
    private Entry[] _sorted = new Entry[16];
    private float _widest;
    private bool _unsorted;

    public void Add(IColliderShape shape)
    {
        shape.RaySlot = _shapes.Count;
        _shapes.Add(shape);
        _unsorted = true;
    }

    public void Remove(IColliderShape shape)
    {
        var slot = shape.RaySlot;
        var last = _shapes[^1];
        _shapes[slot] = last;
        last.RaySlot = slot;
        _shapes.RemoveAt(_shapes.Count - 1);
        _unsorted = true;
    }

    /// <summary>The bodies moved (before or in the world's step): their boxes are copied afresh when rays next need them.</summary>
    public void Moved() => _unsorted = true;

    /// <summary>On the main thread, before rays are cast: copies the boxes and sorts them by their lower X.</summary>
    public void Prepare()
    {
        if (!_unsorted) return;
        _unsorted = false;
        var count = _shapes.Count;
        if (_sorted.Length < count) _sorted = new Entry[count * 2];
        var nodes = tree.Nodes;
        _widest = 0;
        for (var i = 0; i < count; i++)
        {
            var shape = _shapes[i];
            ref readonly var box = ref nodes[((IDynamicTreeProxy)shape.Shape).NodePtr].ExpandedBox;
            // A box gone non-finite is kept at the front, where the sort and the search stay sound; no ray meets it.
            var left = float.IsNaN(box.Min.X) ? float.NegativeInfinity : box.Min.X;
            _sorted[i] = new Entry(box, left, shape, shape.Body);
            _widest = MathF.Max(_widest, box.Max.X - left);
        }
        // Insertion sort: from one step to the next the order hardly changes.
        for (var i = 1; i < count; i++)
        {
            var entry = _sorted[i];
            var j = i - 1;
            while (j >= 0 && _sorted[j].Left > entry.Left)
            {
                _sorted[j + 1] = _sorted[j];
                j--;
            }
            _sorted[j + 1] = entry;
        }
        Array.Clear(_sorted, count, _sorted.Length - count);
    }

    /// <summary>Offers the query every shape whose box its ray passes through before its best hit so far.</summary>
    public void Cast(RayQuery query)
    {
        var count = _shapes.Count;
        if (count == 0) return;
        var sorted = _sorted;
        // The first box that can reach back to the ray's span: none starts further left than the widest box is wide.
        var from = query.LowX - _widest;
        int lo = 0, hi = count;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (sorted[mid].Left < from) lo = mid + 1;
            else hi = mid;
        }
        var ignored = query.Ignored;
        for (var i = lo; i < count; i++)
        {
            ref readonly var entry = ref sorted[i];
            if (entry.Left > query.HighX) return;
            // A wheel's ray starts inside its own car, whose shapes it looks through.
            if (entry.Body != ignored && query.Meets(entry.Box)) query.Consider(entry.Shape);
        }
    }

    private readonly record struct Entry(TreeBox Box, float Left, IColliderShape Shape, PhysicsBody Body);
}
