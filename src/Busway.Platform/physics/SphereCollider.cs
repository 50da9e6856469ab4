/*
 * Holds a sphere's centre and radius, refusing bad values before they are stored, and builds one
 * convex shape from them at the builder's scale.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Busway.Platform;

/// <summary>A sphere around <see cref="Center"/>; the largest axis of the object's scale scales the radius.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = MathX.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(Center), $"{this}: centre must be finite, got {value}");
            ShapeChanged();
        }
    }

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = Positive(this, nameof(Radius), value);
            ShapeChanged();
        }
    }

    internal override void AddShapes(ShapeBuilder builder)
    {
        // Signs are dropped so a mirrored object keeps a positive radius: scale (1, -3, 2) with
        // radius 0.5 gives 1.5.
        var s = Vector3.Abs(builder.Scale);
        var r = _radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        // The negated test also catches NaN, which a plain r <= 0 would let through.
        if (!(r > 0 && float.IsFinite(r))) throw new ArgumentException($"{this}: radius {_radius} scaled by {builder.Scale} is not positive");
        // The centre takes the signed scale axis by axis, so mirroring flips its offset.
        builder.AddConvex(new SphereShape(r), _center * builder.Scale, Quaternion.Identity, 4f / 3f * MathF.PI * r * r * r);
    }
}
