/*
 * Holds a box in the object's local space and turns it into one convex shape when the body's
 * shapes are built. The setters reject bad values before storing them, so a failed set keeps the
 * old box, and a good one marks the body's shapes for rebuilding through ShapeChanged.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Busway.Platform;

/// <summary>A box of <see cref="Size"/> (full lengths) around <see cref="Center"/>, both in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = MathX.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(Center), $"{this}: centre must be finite, got {value}");
            ShapeChanged();
        }
    }

    public Vector3 Size
    {
        get => _size;
        set
        {
            if (!(value.X > 0 && value.Y > 0 && value.Z > 0 && MathX.IsFinite(value)))
                throw new ArgumentOutOfRangeException(nameof(Size), $"{this}: size must be positive on every axis, got {value}");
            _size = value;
            ShapeChanged();
        }
    }

    internal override void AddShapes(ShapeBuilder builder)
    {
        // A mirrored scale must not make lengths negative, yet the centre keeps the sign: size 2
        // and centre 1 at scale -2 give size 4 and centre -2.
        var scale = Vector3.Abs(builder.Scale);
        var size = _size * scale;
        if (!(size.X > 0 && size.Y > 0 && size.Z > 0 && MathX.IsFinite(size)))
            throw new ArgumentException($"{this}: size {_size} scaled by {builder.Scale} is not positive on every axis");
        builder.AddConvex(new BoxShape(size.X, size.Y, size.Z), _center * builder.Scale, Quaternion.Identity, size.X * size.Y * size.Z);
    }
}
