using Busway.Platform;

namespace Busway.Passengers;

/// <summary>On a guidance target: what the on-screen pin says over it, in the mission's colour.</summary>
public sealed class PinLabel : Component
{
    public string Caption = "STOP";
    public Color Color = MissionColors.PickUp;
}
