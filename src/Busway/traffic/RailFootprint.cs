using System.Numerics;

namespace Busway.Traffic;

/// <summary>
/// A vehicle's hull seen from above, a rectangle on the ground (x and z of the world): what the
/// vehicles moved along the network look at to keep their distance, and to come back into the
/// physics world only where nothing else stands.
/// </summary>
internal readonly record struct RailFootprint(Vector2 Centre, Vector2 Forward, float HalfLength, float HalfWidth)
{
    /// <summary>The footprint of a hull of this local extent (its centre <paramref name="localCentre"/> along the vehicle) at a pose.</summary>
    public static RailFootprint At(Vector3 position, Vector3 forward, float localCentre, float halfLength, float halfWidth)
    {
        var f = Vector2.Normalize(new Vector2(forward.X, forward.Z));
        return new RailFootprint(new Vector2(position.X, position.Z) + f * localCentre, f, halfLength, halfWidth);
    }

    /// <summary>Sideways, to the vehicle's right.</summary>
    public Vector2 Right => new(Forward.Y, -Forward.X);

    /// <summary>Whether the two rectangles, each grown by <paramref name="margin"/> all round, overlap.</summary>
    public bool Overlaps(RailFootprint other, float margin)
    {
        var d = other.Centre - Centre;
        return Touches(d, Forward, other, margin) && Touches(d, Right, other, margin)
            && Touches(d, other.Forward, other, margin) && Touches(d, other.Right, other, margin);
    }

    private bool Touches(Vector2 d, Vector2 axis, RailFootprint other, float margin) =>
        MathF.Abs(Vector2.Dot(d, axis)) <= Extent(axis) + other.Extent(axis) + 2 * margin;

    /// <summary>
    /// How far ahead of this nose the other footprint begins, counting only what lies in this
    /// vehicle's own path (its width and <paramref name="sideMargin"/> either side); null when it
    /// is not ahead in that path.
    /// </summary>
    public float? GapAhead(RailFootprint other, float sideMargin)
    {
        var right = Right;
        float minAlong = float.MaxValue, maxAlong = float.MinValue, minAcross = float.MaxValue, maxAcross = float.MinValue;
        Span<Vector2> corners = stackalloc Vector2[4];
        other.Corners(corners);
        foreach (var corner in corners)
        {
            var d = corner - Centre;
            var along = Vector2.Dot(d, Forward);
            var across = Vector2.Dot(d, right);
            minAlong = MathF.Min(minAlong, along);
            maxAlong = MathF.Max(maxAlong, along);
            minAcross = MathF.Min(minAcross, across);
            maxAcross = MathF.Max(maxAcross, across);
        }
        var lane = HalfWidth + sideMargin;
        if (maxAcross < -lane || minAcross > lane || maxAlong <= HalfLength) return null;
        return MathF.Max(0, minAlong - HalfLength);
    }

    private float Extent(Vector2 axis) =>
        MathF.Abs(Vector2.Dot(Forward, axis)) * HalfLength + MathF.Abs(Vector2.Dot(Right, axis)) * HalfWidth;

    private void Corners(Span<Vector2> into)
    {
        var l = Forward * HalfLength;
        var w = Right * HalfWidth;
        into[0] = Centre + l + w;
        into[1] = Centre + l - w;
        into[2] = Centre - l + w;
        into[3] = Centre - l - w;
    }
}
