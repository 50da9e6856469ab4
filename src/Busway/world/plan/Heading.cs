namespace Busway.World.Plan;

/// <summary>A compass direction of travel along the street grid.</summary>
public enum Heading
{
    North,
    East,
    South,
    West,
}
