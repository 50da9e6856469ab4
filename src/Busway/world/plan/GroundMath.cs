using System.Numerics;

namespace Busway.World.Plan;

/// <summary>
/// Plane helpers for the ground, where a <see cref="Vector2"/> holds world X in X and world Z in Y.
/// Yaw is in degrees and turns clockwise seen from above: 0 faces north (+Z), 90 faces east (+X).
/// </summary>
public static class GroundMath
{
    public static Vector2 Direction(float yaw)
    {
        var rad = yaw * MathF.PI / 180f;
        return new Vector2(MathF.Sin(rad), MathF.Cos(rad));
    }

    /// <summary>The yaw of a direction, in [0, 360).</summary>
    public static float YawOf(Vector2 direction)
    {
        var yaw = MathF.Atan2(direction.X, direction.Y) * 180f / MathF.PI;
        return yaw < 0 ? yaw + 360f : yaw;
    }

    /// <summary>The direction a quarter turn clockwise from the given one.</summary>
    public static Vector2 Right(Vector2 direction) => new(direction.Y, -direction.X);

    /// <summary>Smallest absolute difference between two yaws, in [0, 180].</summary>
    public static float YawDifference(float a, float b)
    {
        var d = MathF.Abs((((a - b) % 360f) + 540f) % 360f - 180f);
        return d;
    }

    public static float PathLength(IReadOnlyList<Vector2> points)
    {
        var length = 0f;
        for (var i = 1; i < points.Count; i++) length += Vector2.Distance(points[i - 1], points[i]);
        return length;
    }
}
