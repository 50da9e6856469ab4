namespace Busway.Content.City;

/// <summary>The player's bus as the city is laid out for it.</summary>
public static class BusDimensions
{
    public const float Length = 12f;
    public const float Width = 2.55f;

    /// <summary>The front door, measured from the bus centre: metres ahead and metres to the right.</summary>
    public const float DoorAhead = 4.5f;
    public const float DoorRight = 1.4f;
}
