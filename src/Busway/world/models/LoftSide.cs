namespace Busway.World.Models;

/// <summary>Which way a face of a lofted shell looks; corner faces go to the nearer side.</summary>
public enum LoftSide
{
    Right,
    Front,
    Left,
    Rear,
    Top,
    Bottom,
}
