using Jitter2.Collision;

namespace Busway.Platform;

/// <summary>
/// Every shape of a world as rays see it, kept in step as shapes join, leave and move: the
/// static ones in a grid, the few that belong to rigidbodies in a sorted list.
/// </summary>
internal sealed class RayTargets(DynamicTree tree)
{
    private readonly StaticShapeGrid _statics = new();
    private readonly MovingShapeList _moving = new(tree);

    public void Add(IColliderShape shape)
    {
        if (shape.Body.IsStatic) _statics.Add(shape);
        else _moving.Add(shape);
    }

    public void Remove(IColliderShape shape)
    {
        if (shape.Body.IsStatic) _statics.Remove(shape);
        else _moving.Remove(shape);
    }

    /// <summary>A static body was put somewhere else.</summary>
    public void StaticMoved(PhysicsBody body)
    {
        foreach (var shape in body.Shapes) _statics.Refile(shape);
    }

    /// <summary>The rigidbodies moved, before the world's step or in it.</summary>
    public void BodiesMoved() => _moving.Moved();

    /// <summary>On the main thread, before rays are cast (the wheels' may run on worker threads).</summary>
    public void Prepare()
    {
        _statics.Prepare();
        _moving.Prepare();
    }

    /// <summary>Offers the query every shape its ray may hit before its best hit so far.</summary>
    public void Cast(RayQuery query)
    {
        _statics.Cast(query);
        _moving.Cast(query);
    }
}
