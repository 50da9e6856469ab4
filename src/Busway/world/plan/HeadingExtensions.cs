using System.Numerics;

namespace Busway.World.Plan;

/// <summary>Directions, yaws and turns of the four grid headings (positive yaw turns clockwise from north).</summary>
public static class HeadingExtensions
{
    /// <summary>The unit direction on the ground, X east and Y north (world Z).</summary>
    public static Vector2 Direction(this Heading heading) => heading switch
    {
        Heading.North => new Vector2(0, 1),
        Heading.East => new Vector2(1, 0),
        Heading.South => new Vector2(0, -1),
        _ => new Vector2(-1, 0),
    };

    public static float Yaw(this Heading heading) => (int)heading * 90f;

    public static Heading TurnRight(this Heading heading) => (Heading)(((int)heading + 1) % 4);

    public static Heading TurnLeft(this Heading heading) => (Heading)(((int)heading + 3) % 4);

    /// <summary>True for north and south, which run along the avenues.</summary>
    public static bool IsNorthSouth(this Heading heading) => heading is Heading.North or Heading.South;

    /// <summary>The grid heading closest to a yaw in degrees.</summary>
    public static Heading FromYaw(float yaw)
    {
        var wrapped = ((yaw % 360f) + 360f) % 360f;
        return (Heading)((int)MathF.Round(wrapped / 90f) % 4);
    }
}
