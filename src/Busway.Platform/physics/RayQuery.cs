using System.Numerics;
using System.Runtime.CompilerServices;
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
    private int _layerMask;
    private bool _hitTriggers;
    private PhysicsBody? _ignore;
    private int _collidesWith;
    private LayerMatrix? _layers;
    private JVector _from;
    private JVector _along;
    private IColliderShape? _found;
    private JVector _foundNormal;
    private Vector3 _low;
    private Vector3 _high;

    /// <summary>How much wider than the ray's segment its bounding box is taken, so rounding never drops a box it touches.</summary>
    private const float Slack = 1e-3f;

    /// <summary>The body this ray looks through, if any.</summary>
    public PhysicsBody? Ignored => _ignore;

    public Vector3 Origin { get; private set; }
    public Vector3 Direction { get; private set; }

    /// <summary>One over each component of the direction (infinite along an axis the ray runs square to).</summary>
    public Vector3 Inverse { get; private set; }

    /// <summary>The least and greatest X of the ray's segment up to the best hit so far, a little widened.</summary>
    public float LowX => _low.X;

    public float HighX => _high.X;

    /// <summary>The distance of the nearest hit so far, or the ray's reach before one.</summary>
    public float Best { get; private set; }

    public void Set(int layerMask, bool hitTriggers, PhysicsBody? ignore, int collidesWithLayer, LayerMatrix layers)
    {
        _layers = layers;
        _layerMask = layerMask;
        _hitTriggers = hitTriggers;
        _ignore = ignore;
        _collidesWith = collidesWithLayer;
    }

    /// <summary>
    /// The nearest accepted hit closer than <paramref name="maxDistance"/>, with a unit direction;
    /// of shapes hit at the very same distance, the one made first.
    /// </summary>
    public bool Cast(RayTargets targets, Vector3 origin, Vector3 direction, float maxDistance, out IColliderShape? shape, out Vector3 normal, out float distance)
    {
        Origin = origin;
        Direction = direction;
        Inverse = new Vector3(1f / direction.X, 1f / direction.Y, 1f / direction.Z);
        Best = maxDistance;
        _from = origin;
        _along = direction;
        _found = null;
        _foundNormal = JVector.Zero;
        Bound();
        targets.Cast(this);
        shape = _found;
        normal = _foundNormal;
        distance = _found != null ? Best : 0;
        _ignore = null;
        _found = null;
        return shape != null;
    }

    /// <summary>
    /// Whether the ray's segment up to the best hit so far passes through the box: first whether the
    /// box touches the segment's own bounding box (which turns away nearly every box a short wheel
    /// or sensor ray is offered), then the slab test. Plain comparisons: code on the vector
    /// types is left out of the precompiled image and compiled when the first ray is cast.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Meets(in TreeBox box)
    {
        if (box.Min.X > _high.X || box.Max.X < _low.X || box.Min.Z > _high.Z || box.Max.Z < _low.Z || box.Min.Y > _high.Y || box.Max.Y < _low.Y) return false;
        return RaySlab.SegmentMeets(box, Origin, Inverse, Best);
    }

    /// <summary>Tests a shape whose box the ray passes through; it becomes the best hit if the filter takes it and the ray meets it nearer.</summary>
    public void Consider(IColliderShape candidate)
    {
        if (!Accept(candidate) || !candidate.Shape.RayCast(_from, _along, out var n, out var lambda)) return;
        if (!(lambda < Best) && !(lambda == Best && _found != null && candidate.Shape.ShapeId < _found.Shape.ShapeId)) return;
        Best = lambda;
        _found = candidate;
        _foundNormal = n;
        Bound();
    }

    /// <summary>The bounding box of the ray's segment up to the best hit so far (an endless ray's reaches far beyond the world).</summary>
    private void Bound()
    {
        var end = Origin + Direction * MathF.Min(Best, 1e30f);
        _low = Vector3.Min(Origin, end) - new Vector3(Slack);
        _high = Vector3.Max(Origin, end) + new Vector3(Slack);
    }

    private bool Accept(IColliderShape s)
    {
        if (s.IsTrigger && !_hitTriggers) return false;
        if (s.Body == _ignore || !s.Collider.Live) return false;
        var layer = s.Collider.GameObject.Layer;
        if ((_layerMask & (1 << layer)) == 0) return false;
        return _collidesWith < 0 || !_layers!.Ignores(_collidesWith, layer);
    }
}
