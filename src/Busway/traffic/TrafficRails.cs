using System.Numerics;
using Busway.Level;
using Busway.Platform;

namespace Busway.Traffic;

/// <summary>
/// Traffic simulated by distance. Cars and bikes far from the bus and the camera leave the physics
/// world and move along the network by code (<see cref="RailRide"/>), which costs next to nothing;
/// near them every vehicle is fully physical, its own driver in charge of rays, wheels and routines.
/// The overtaking cars always are.
/// The edges lie apart so a vehicle does not switch to and fro: out beyond
/// <see cref="RailsBeyond"/>, back within <see cref="PhysicalWithin"/>, well inside the fog, so
/// nobody near the bus sees the difference. Without a bus in the scene everything stays physical.
/// Switched off (the component disabled), every vehicle comes back into the physics world.
/// </summary>
public sealed class TrafficRails : Component
{
    /// <summary>A physical vehicle farther than this from the bus and the camera, in metres, leaves the physics world.</summary>
    public const float RailsBeyond = 170f;
    /// <summary>A vehicle on the network nearer than this to the bus or the camera comes back into it.</summary>
    public const float PhysicalWithin = 150f;
    /// <summary>A vehicle on the network keeps its hull in the physics world while nearer than this (and drops it beyond <see cref="HullDroppedBeyond"/>): physical vehicles drive no farther out.</summary>
    public const float HullKeptWithin = 200f;
    public const float HullDroppedBeyond = 220f;
    /// <summary>How often the scene is looked over for vehicles that came or went.</summary>
    public const float ScanSeconds = 1f;

    private readonly List<RailRide> _rides = new();
    private readonly RailGrid _grid = new();
    private readonly HashSet<GameObject> _known = new();
    private float _sinceScan = ScanSeconds;
    private Transform? _buses;
    private Vector2 _bus, _camera;
    private int _watchers;

    /// <summary>How many vehicles are on the network, out of the physics world, after the last step.</summary>
    public int OnRails { get; private set; }

    /// <summary>How many traffic vehicles it looks after.</summary>
    public int Vehicles => _rides.Count;

    internal IReadOnlyList<RailRide> Rides => _rides;

    protected override void Start() => _buses = GameObject.Find(LevelNames.Objects.SelectionObjects)?.Transform;

    protected override void FixedUpdate()
    {
        var dt = Time.FixedDeltaTime;
        if ((_sinceScan += dt) >= ScanSeconds) Scan();
        FindWatchers();
        foreach (var ride in _rides) ride.Refresh();
        var onRails = 0;
        foreach (var ride in _rides)
        {
            var d2 = DistanceSquared(ride.Vehicle.Transform.Position);
            if (ride.OnRails)
            {
                if (d2 < PhysicalWithin * PhysicalWithin && ride.TryRejoin()) continue;
                if (d2 < HullKeptWithin * HullKeptWithin) ride.HullKept = true;
                else if (d2 > HullDroppedBeyond * HullDroppedBeyond) ride.HullKept = false;
                ride.Move(dt);
                onRails++;
            }
            else
            {
                ride.PhysicalFor += dt;
                if (d2 > RailsBeyond * RailsBeyond && ride.TryLeave(dt)) onRails++;
            }
        }
        OnRails = onRails;
    }

    protected override void OnDisable()
    {
        foreach (var ride in _rides)
            if (ride.OnRails && !ride.Vehicle.IsDestroyed) ride.Rejoin();
        OnRails = 0;
    }

    private bool Gone(RailRide ride)
    {
        if (!ride.Vehicle.IsDestroyed || !_known.Remove(ride.Vehicle)) return false;
        _grid.Remove(ride);
        return true;
    }

    /// <summary>The distance, squared and on the ground, to the nearer of the bus and the camera; nothing is far without a bus.</summary>
    private float DistanceSquared(Vector3 p)
    {
        if (_watchers == 0) return 0;
        var at = new Vector2(p.X, p.Z);
        var d = Vector2.DistanceSquared(at, _bus);
        return _watchers > 1 ? MathF.Min(d, Vector2.DistanceSquared(at, _camera)) : d;
    }

    private void FindWatchers()
    {
        _watchers = 0;
        if (_buses == null || _buses.GameObject.IsDestroyed) return;
        foreach (var bus in _buses.Children)
        {
            if (!bus.GameObject.ActiveInHierarchy) continue;
            _bus = new Vector2(bus.Position.X, bus.Position.Z);
            _watchers = 1;
            break;
        }
        if (_watchers == 0 || Camera.Main is not { } camera) return;
        var c = camera.Transform.Position;
        _camera = new Vector2(c.X, c.Z);
        _watchers = 2;
    }

    /// <summary>Picks up the traffic vehicles standing at the scene's top level (a vehicle's root is its own) and drops those destroyed.</summary>
    private void Scan()
    {
        _sinceScan = 0;
        _rides.RemoveAll(Gone);
        if (GameObject.Scene is not { } scene) return;
        foreach (var root in scene.Roots)
        {
            if (!root.ActiveInHierarchy || !root.CompareTag(TrafficNames.Tags.TrafficVehicle) || !_known.Add(root)) continue;
            if (RailRide.Of(root, _grid) is { } ride) _rides.Add(ride);
        }
        for (var i = 0; i < _rides.Count; i++) _rides[i].Index = i;
    }
}

