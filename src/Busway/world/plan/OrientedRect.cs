using System.Numerics;

namespace Busway.World.Plan;

/// <summary>A rectangle on the ground turned to face <see cref="Axis"/>, its length running along the axis.</summary>
public readonly record struct OrientedRect(Vector2 Centre, Vector2 Axis, float Length, float Width)
{
    public float Yaw => GroundMath.YawOf(Axis);

    public bool Contains(Vector2 p)
    {
        var local = p - Centre;
        return MathF.Abs(Vector2.Dot(local, Axis)) <= Length * 0.5f + 1e-4f
            && MathF.Abs(Vector2.Dot(local, GroundMath.Right(Axis))) <= Width * 0.5f + 1e-4f;
    }

    /// <summary>The smallest axis-aligned rectangle holding this one.</summary>
    public GroundRect BoundingBox()
    {
        var corners = Corners();
        return new GroundRect(
            new Vector2(corners.Min(c => c.X), corners.Min(c => c.Y)),
            new Vector2(corners.Max(c => c.X), corners.Max(c => c.Y)));
    }

    /// <summary>True when the two rectangles share any ground (tested on both rectangles' axes).</summary>
    public bool Overlaps(OrientedRect other)
    {
        var mine = Corners();
        var theirs = other.Corners();
        foreach (var axis in new[] { Axis, GroundMath.Right(Axis), other.Axis, GroundMath.Right(other.Axis) })
        {
            var (minA, maxA) = Project(mine, axis);
            var (minB, maxB) = Project(theirs, axis);
            if (maxA < minB || maxB < minA) return false;
        }
        return true;
    }

    private static (float Min, float Max) Project(IReadOnlyList<Vector2> corners, Vector2 axis)
    {
        var min = float.PositiveInfinity;
        var max = float.NegativeInfinity;
        foreach (var c in corners)
        {
            var d = Vector2.Dot(c, axis);
            min = MathF.Min(min, d);
            max = MathF.Max(max, d);
        }
        return (min, max);
    }

    /// <summary>Corners in order rear-left, front-left, front-right, rear-right.</summary>
    public IReadOnlyList<Vector2> Corners()
    {
        var along = Axis * (Length * 0.5f);
        var across = GroundMath.Right(Axis) * (Width * 0.5f);
        return [Centre - along - across, Centre + along - across, Centre + along + across, Centre - along + across];
    }
}
