using Jitter2.Collision;

namespace Busway.Platform;

/// <summary>
/// Every shape of a world as rays see it, kept in step as shapes join, leave and move: the
/// static ones in a grid, the few that belong to rigidbodies in a list read against the boxes
/// the broad phase keeps for them, which follow the bodies through every step.
/// </summary>
internal sealed class RayTargets(DynamicTree tree)
{
    private readonly StaticShapeGrid _statics = new();
    private readonly List<IColliderShape> _moving = new();

    public void Add(IColliderShape shape)
    {
        if (shape.Body.IsStatic)
        {
            _statics.Add(shape);
            return;
        }
        shape.RaySlot = _moving.Count;
        _moving.Add(shape);
    }

    public void Remove(IColliderShape shape)
    {
        if (shape.Body.IsStatic)
        {
            _statics.Remove(shape);
            return;
        }
        var last = _moving[^1];
        _moving[shape.RaySlot] = last;
        last.RaySlot = shape.RaySlot;
        _moving.RemoveAt(_moving.Count - 1);
    }

    /// <summary>A static body was put somewhere else.</summary>
    public void Moved(PhysicsBody body)
    {
        foreach (var shape in body.Shapes) _statics.Refile(shape);
    }

    /// <summary>On the main thread, before rays are cast (the wheels' may run on worker threads).</summary>
    public void Prepare() => _statics.Prepare();

    /// <summary>Offers the query every shape its ray may hit before its best hit so far.</summary>
    public void Cast(RayQuery query)
    {
        _statics.Cast(query);
        if (_moving.Count == 0) return;
        var nodes = tree.Nodes;
        foreach (var shape in _moving)
            if (query.Meets(nodes[((IDynamicTreeProxy)shape.Shape).NodePtr].ExpandedBox)) query.Consider(shape);
    }
}
