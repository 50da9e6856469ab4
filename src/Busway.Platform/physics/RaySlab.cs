using System.Numerics;
using Jitter2.Collision;

namespace Busway.Platform;

/// <summary>The slab test of a ray's segment against an axis-aligned box, shared by every ray cast.</summary>
internal static class RaySlab
{
    /// <summary>Whether the ray between 0 and <paramref name="reach"/> passes through the box (a zero direction component tests the origin's slab).</summary>
    public static bool SegmentMeets(in TreeBox box, Vector3 origin, Vector3 inverse, float reach) =>
        Clip(box, origin, inverse, 0f, reach, out _, out _);

    /// <summary>
    /// The part of the ray between <paramref name="from"/> and <paramref name="reach"/> inside the
    /// box, as the ray's distances where it enters and leaves; false when the segment misses it.
    /// </summary>
    public static bool Clip(in TreeBox box, Vector3 origin, Vector3 inverse, float from, float reach, out float enter, out float exit)
    {
        var t1 = (new Vector3(box.Min.X, box.Min.Y, box.Min.Z) - origin) * inverse;
        var t2 = (new Vector3(box.Max.X, box.Max.Y, box.Max.Z) - origin) * inverse;
        var near = Vector3.Min(t1, t2);
        var far = Vector3.Max(t1, t2);
        enter = MathF.Max(MathF.Max(Finite(near.X, float.NegativeInfinity), Finite(near.Y, float.NegativeInfinity)), MathF.Max(Finite(near.Z, float.NegativeInfinity), from));
        exit = MathF.Min(MathF.Min(Finite(far.X, float.PositiveInfinity), Finite(far.Y, float.PositiveInfinity)), MathF.Min(Finite(far.Z, float.PositiveInfinity), reach));
        if (!(enter <= exit)) return false;
        return Inside(origin.X, inverse.X, box.Min.X, box.Max.X) && Inside(origin.Y, inverse.Y, box.Min.Y, box.Max.Y) && Inside(origin.Z, inverse.Z, box.Min.Z, box.Max.Z);
    }

    /// <summary>A slab the ray runs parallel to (NaN from 0 × ∞) gives no bound of its own.</summary>
    private static float Finite(float t, float otherwise) => float.IsNaN(t) ? otherwise : t;

    /// <summary>A ray parallel to a slab meets the box only if its origin lies within that slab.</summary>
    private static bool Inside(float origin, float inverse, float min, float max) => float.IsFinite(inverse) || (origin >= min && origin <= max);
}
