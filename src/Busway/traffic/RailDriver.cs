using Busway.Platform;

namespace Busway.Traffic;

/// <summary>
/// What moving a vehicle along the network needs of its driver, whichever of the three it is: the
/// node it heads for, its top speed, whether it waits at stop nodes, its lights and wheels, and
/// whether it is in the middle of something (a hold, a swerve, backing off) that only the full
/// driver can finish.
/// </summary>
internal sealed class RailDriver
{
    private readonly TrafficDriver? _driver;
    private readonly Vehicle_Traffic_OverTake? _overtaker;

    private RailDriver(Component driver)
    {
        Component = driver;
        _driver = driver as TrafficDriver;
        _overtaker = driver as Vehicle_Traffic_OverTake;
    }

    /// <summary>The driver on a traffic vehicle's root, or null when it has none.</summary>
    public static RailDriver? Of(GameObject vehicle)
    {
        Component? driver = vehicle.GetComponent<TrafficDriver>();
        driver ??= vehicle.GetComponent<Vehicle_Traffic_OverTake>();
        return driver == null ? null : new RailDriver(driver);
    }

    public Component Component { get; }

    public GameObject? CurrentNode
    {
        get => _driver != null ? _driver.CurrentNode : _overtaker!.CurrentNode;
        set
        {
            if (_driver != null) _driver.CurrentNode = value;
            else _overtaker!.CurrentNode = value;
        }
    }

    /// <summary>
    /// Cars and bikes may leave the physics world far from the bus. The overtaking car stays in it:
    /// its swerves round what is ahead, its backing off and its getting itself unstuck have no
    /// counterpart out on the network, and it is the one that comes at the bus.
    /// </summary>
    public bool LeavesPhysics => _overtaker == null;

    /// <summary>Holding (at a stop node or for a target), swerving or backing off: the full driver finishes that first.</summary>
    public bool Busy => _driver != null ? _driver.isBraking : _overtaker!.Reversing || _overtaker.isOverTaking;

    /// <summary>Top speed in km/h.</summary>
    public float MaxSpeed => _driver != null ? _driver.MaxSpeed : _overtaker!.MaxSpeed;

    public float MaxSteerAngle => _driver != null ? _driver.MaxSteerAngle : _overtaker!.MaxSteerAngle;

    public float SensorLength => _driver != null ? _driver.SensorLength : _overtaker!.SensorLength;

    /// <summary>The ring-breaking hold of cars and bikes; the overtaking car has none.</summary>
    public TrafficHold? Hold => _driver?.Hold;

    public GameObject[] BackLights => _driver != null ? _driver.BackLights : _overtaker!.BackLights;

    public WheelCollider[] Wheels => _driver != null ? _driver.WheelColliders : _overtaker!.WheelColliders;

    /// <summary>The driver takes over a wait at the stop node it stands at: its own hold, lights and move on.</summary>
    public void WaitAtStop()
    {
        _driver?.GetNextNode();
    }
}
