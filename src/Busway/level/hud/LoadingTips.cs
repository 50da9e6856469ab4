using System.Globalization;

namespace Busway.Level.Hud;

/// <summary>The line under "LOADING", chosen for what is about to be driven.</summary>
public static class LoadingTips
{
    public static readonly string Level = $"Tip: stop inside the marked zone, below {BusController.StopSpeed.ToString(CultureInfo.InvariantCulture)} km/h, to open the doors.";
    public const string FreeDrive = "Tip: the arrow and the map lead to the next place you have not visited yet.";
    public const string TestDrive = "Tip: C switches to the driver's seat; 1, 2 and 3 pick buttons, wheel or tilt steering.";
}
