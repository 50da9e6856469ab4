/*
 * Holds a capsule in the object's local space and turns it into a capsule or sphere shape when the
 * body's shapes are built. Each setter stores its value and calls ShapeChanged, while scale is
 * applied only in AddShapes, so a pair of radius and height is judged there and not as it is set.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Busway.Platform;

/// <summary>
/// A capsule around <see cref="Center"/>: <see cref="Height"/> is the full length, caps included,
/// along <see cref="Direction"/>. A height of at most twice the radius makes a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleDirection _direction = CapsuleDirection.Y;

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

    public float Height
    {
        get => _height;
        set
        {
            _height = Positive(this, nameof(Height), value);
            ShapeChanged();
        }
    }

    public CapsuleDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            ShapeChanged();
        }
    }

    internal override void AddShapes(ShapeBuilder builder)
    {
        var s = Vector3.Abs(builder.Scale);
        // Jitter's capsule stands along Y, so the turn carries Y onto X or Z. The cross-section
        // must stay round, so the larger of the two sideways scales widens it.
        var (along, across, turn) = _direction switch
        {
            CapsuleDirection.X => (s.X, MathF.Max(s.Y, s.Z), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2)),
            CapsuleDirection.Z => (s.Z, MathF.Max(s.X, s.Y), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2)),
            _ => (s.Y, MathF.Max(s.X, s.Z), Quaternion.Identity),
        };
        var r = _radius * across;
        // Length of the straight part between the caps: height 2 and radius 0.5 at scale 1 leave
        // 1. With X scaled by 3 the radius is 1.5 and the length -1, which is allowed and becomes
        // a sphere below.
        var length = _height * along - 2 * r;
        if (!(r > 0 && float.IsFinite(r) && float.IsFinite(length) && _height * along > 0))
            throw new ArgumentException($"{this}: radius {_radius} and height {_height} scaled by {builder.Scale} are not positive");
        var center = _center * builder.Scale;
        var sphere = 4f / 3f * MathF.PI * r * r * r;
        if (length <= 1e-4f) builder.AddConvex(new SphereShape(r), center, Quaternion.Identity, sphere);
        else builder.AddConvex(new CapsuleShape(r, length), center, turn, sphere + MathF.PI * r * r * length);
    }
}
