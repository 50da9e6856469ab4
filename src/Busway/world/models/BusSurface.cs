namespace Busway.World.Models;

/// <summary>The five painted faces of the bus, each with its own region of the livery texture.</summary>
public enum BusSurface
{
    Left,
    Right,
    Front,
    Rear,
    Roof,
}
