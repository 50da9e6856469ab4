using Jitter2.Collision;

namespace Busway.Platform;

/// <summary>
/// Every shape of a world as rays see it, kept in step as shapes join, leave and move: the
/// static ones in a grid, the few that belong to rigidbodies in a list with a copy of the boxes
/// the broad phase keeps for them. Those boxes change only inside the world's step (the bodies'
/// own moves before it, Jitter's step, the poses settled after it), so they are copied there,
/// and a ray runs down a short packed array instead of chasing each shape's tree node.
/// </summary>
internal sealed class RayTargets(DynamicTree tree)
{
    private readonly StaticShapeGrid _statics = new();
    private readonly List<IColliderShape> _moving = new();
    private TreeBox[] _movingBoxes = new TreeBox[16];

    public void Add(IColliderShape shape)
    {
        if (shape.Body.IsStatic)
        {
            _statics.Add(shape);
            return;
        }
        shape.RaySlot = _moving.Count;
        _moving.Add(shape);
        if (_movingBoxes.Length < _moving.Count) Array.Resize(ref _movingBoxes, _moving.Count * 2);
        _movingBoxes[shape.RaySlot] = TreeBoxOf(shape);
    }

    public void Remove(IColliderShape shape)
    {
        if (shape.Body.IsStatic)
        {
            _statics.Remove(shape);
            return;
        }
        var slot = shape.RaySlot;
        var last = _moving.Count - 1;
        _moving[slot] = _moving[last];
        _movingBoxes[slot] = _movingBoxes[last];
        _moving[slot].RaySlot = slot;
        _moving.RemoveAt(last);
    }

    /// <summary>A static body was put somewhere else.</summary>
    public void StaticMoved(PhysicsBody body)
    {
        foreach (var shape in body.Shapes) _statics.Refile(shape);
    }

    /// <summary>The rigidbodies moved (before or in the world's step): their boxes are copied afresh.</summary>
    public void BodiesMoved()
    {
        var nodes = tree.Nodes;
        for (var i = 0; i < _moving.Count; i++) _movingBoxes[i] = nodes[NodeOf(_moving[i])].ExpandedBox;
    }

    /// <summary>On the main thread, before rays are cast (the wheels' may run on worker threads).</summary>
    public void Prepare() => _statics.Prepare();

    /// <summary>Offers the query every shape its ray may hit before its best hit so far.</summary>
    public void Cast(RayQuery query)
    {
        _statics.Cast(query);
        var boxes = _movingBoxes;
        for (var i = 0; i < _moving.Count; i++)
            if (query.Meets(boxes[i])) query.Consider(_moving[i]);
    }

    private TreeBox TreeBoxOf(IColliderShape shape) => tree.Nodes[NodeOf(shape)].ExpandedBox;

    private static int NodeOf(IColliderShape shape) => ((IDynamicTreeProxy)shape.Shape).NodePtr;
}
