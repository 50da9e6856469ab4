using Busway.Platform;

namespace Busway.Passengers;

/// <summary>The colours the player learns: where to pick up, where to drop off, where to refuel, where to finish.</summary>
public static class MissionColors
{
    public static readonly Color PickUp = Color.FromHex("#3FD16B");
    public static readonly Color DropOff = Color.FromHex("#2FA6F2");
    public static readonly Color Fuel = Color.FromHex("#F2B632");
    public static readonly Color Finish = Color.FromHex("#F25C5C");
}
