using System.Numerics;
using Jitter2.Collision;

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

    /// <summary>The nearest accepted hit closer than <paramref name="maxDistance"/>, with a unit direction.</summary>
    public bool Cast(DynamicTree tree, Vector3 origin, Vector3 direction, float maxDistance, out IColliderShape? shape, out Vector3 normal, out float distance)
    {
        var hit = float.IsPositiveInfinity(maxDistance)
            ? tree.RayCast(origin, direction, _pre, null, out var proxy, out var n, out var lambda)
            : tree.RayCast(origin, direction, maxDistance, _pre, null, out proxy, out n, out lambda);
        _ignore = null;
        shape = hit ? proxy as IColliderShape : null;
        normal = n;
        distance = lambda;
        return shape != null;
    }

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
