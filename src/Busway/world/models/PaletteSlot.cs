namespace Busway.World.Models;

/// <summary>The colour cells of a figure's palette texture; figure meshes point their uvs at these.</summary>
public enum PaletteSlot
{
    Skin,
    Hair,
    Top,
    Bottom,
    Legs,
    Sleeve,
    Shoes,
    Dark,
}
