/*
 * Trigger callbacks keep a set of the vehicle colliders inside the zone, and Update turns that set
 * into the paint colour and readout text.
 */
using System.Globalization;
using Busway.Level;
using Busway.Platform;

namespace Busway.TestDrive;

/// <summary>A painted zone that lights up while a vehicle is inside it and reads out its speed against the speed a stop counts below.</summary>
public sealed class SpeedZone : Component
{
    public MeshRenderer? Paint;
    public Text? Readout;
    public Color Idle = new(0.95f, 0.75f, 0.2f, 0.45f);
    public Color Lit = new(0.25f, 0.95f, 0.4f, 0.75f);

    /// <summary>
    /// Holds colliders, not vehicles: if two of a vehicle's colliders are inside and one leaves,
    /// the count drops from 2 to 1 and the zone stays lit.
    /// </summary>
    private readonly HashSet<Collider> _inside = new();
    /// <summary>
    /// Set by the latest vehicle collider to enter and kept after it leaves, so Update reads it
    /// only while the zone is occupied.
    /// </summary>
    private VehicleController? _vehicle;

    public bool Occupied => _inside.Count > 0;

    protected override void OnTriggerEnter(Collider other)
    {
        var vehicle = other.GetComponentInParent<VehicleController>();
        if (vehicle == null) return;
        _vehicle = vehicle;
        _inside.Add(other);
    }

    protected override void OnTriggerExit(Collider other) => _inside.Remove(other);

    protected override void Update()
    {
        if (Paint != null) Paint.Material.Color = Occupied ? Lit : Idle;
        if (Readout == null) return;
        // The stop test is strict and uses the unrounded speed, so a speed exactly at the limit
        // does not count as stopped.
        Readout.Content = Occupied && _vehicle != null
            ? "In the zone: " + _vehicle.Speed.ToString("0.0", CultureInfo.InvariantCulture) + " km/h" + (_vehicle.Speed < BusController.StopSpeed ? "  STOPPED" : "")
            : $"Drive into the zone and stop below {BusController.StopSpeed.ToString(CultureInfo.InvariantCulture)} km/h";
    }
}
