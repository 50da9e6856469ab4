namespace Busway.Platform;

/// <summary>Which faces of a box to build; leaving out faces nobody sees (the underside of a building) saves vertices.</summary>
[Flags]
public enum BoxFaces
{
    None = 0,
    PositiveX = 1,
    NegativeX = 2,
    Top = 4,
    Bottom = 8,
    PositiveZ = 16,
    NegativeZ = 32,
    All = 63,
}
