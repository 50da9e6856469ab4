using System.Collections;
using Busway.Platform;

namespace Busway.Traffic;

/// <summary>
/// How a traffic car and a traffic bike drive through the network alike: three rays look ahead for
/// traffic and the bus, the vehicle coasts or brakes for what they see, steers for its current node,
/// moves on to a random successor near it, waits at stop nodes with its back lights on, backs off
/// when it pushes without moving, and is set back on the network when lost out of the player's sight.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "The fields' and parameters' names in the game's design.")]
public abstract class TrafficDriver : Component
{
    public const float DefaultBrakeDistance = 5f;
    public const float NodeReach = 5f;
    public const float SlowDownTime = 1f;
    public const float SensorStopTime = 1f;
    public const float StopNodeTime = 5f;
    public const float SlowKmh = 5f;
    public const float ResumeKmh = 30f;

    public GameObject? CurrentNode;
    public GameObject? UsedSpawnPoint;
    public float MaxSteerAngle;
    /// <summary>[0] and [1] steer, [2] and [3] drive; [2] gives the speed reading.</summary>
    public WheelCollider[] WheelColliders = [];
    public float MaxTorque = 800f;
    internal float CurrentTorque;
    public float MaxBrakeTorque = 2150f;
    internal float CurrentBrakeTorque;
    public float CurrentSpeed;
    public float MaxSpeed;
    public bool isBraking;
    public bool isSlowingDown;
    internal float BrakeDistance;
    public GameObject[] BackLights = [];
    public float SensorLength;
    internal Transform? FrontMiddleSensor;
    internal Transform? FrontLeftSensor;
    internal Transform? FrontRightSensor;

    /// <summary>Who the rays last saw, and whether this vehicle is the one let go from a ring of vehicles holding one another.</summary>
    public TrafficHold Hold { get; private set; } = new();

    /// <summary>Backs the driver off when it pushes without moving.</summary>
    public TrafficBackOff BackOff { get; private set; } = new();

    /// <summary>Sets the vehicle back on the network when it is lost out of the player's sight.</summary>
    public TrafficRecovery Recovery { get; private set; } = new();

    private Rigidbody Body => _body ??= GetComponent<Rigidbody>()!;
    private Rigidbody? _body;
    private SensorLook _look = new();

    /// <summary>Whether the rays know the bus by its name as well as by its tag.</summary>
    protected abstract bool KnowsBusByName { get; }

    // A copy of a template must not share the template's records.
    protected override void Awake()
    {
        Hold = new TrafficHold();
        BackOff = new TrafficBackOff();
        Recovery = new TrafficRecovery();
        _look = new SensorLook();
        _body = null;
    }

    protected override void Start()
    {
        CurrentNode = UsedSpawnPoint!.GetComponent<Traffic_SpawnPoint>()!.FirstNode;
    }

    protected override void FixedUpdate()
    {
        Sensors();
        VehicleMove();
        CheckForWayPoints();
        if (Recovery.Update(GameObject, CurrentNode!, Hold.ByBus, Time.FixedDeltaTime) is { } placed) CurrentNode = placed;
    }

    internal void Sensors()
    {
        BrakeDistance = DefaultBrakeDistance;
        Hold.Begin();
        // A ray that can meet nothing it reacts to changes nothing: with no vehicle and no bus within reach, none is cast.
        if (_look.MaySee(this, SensorLength, FrontMiddleSensor!, FrontLeftSensor!, FrontRightSensor!))
        {
            Sense(FrontMiddleSensor!);
            Sense(FrontLeftSensor!);
            Sense(FrontRightSensor!);
        }
        Hold.End(Time.FixedDeltaTime);
    }

    private void Sense(Transform sensor)
    {
        var origin = sensor.Position;
        if (!_look.Sight.MaySeeAlong(GameObject, origin, sensor.Forward, SensorLength)) return;
        if (!Physics.Raycast(origin, sensor.Forward, out var hit, SensorLength) || !TrafficTargets.IsTarget(hit.Collider, KnowsBusByName)) return;
        // A vehicle let go from a ring still brakes for the bus, and for nothing else.
        var root = hit.Collider!.Transform.Root.GameObject;
        var letGo = Hold.Releasing && !TrafficHold.IsBus(root);
        Hold.Saw(root);
        if (letGo) return;
        isSlowingDown = true;
        StartCoroutine(SlowDownVehicle(SlowDownTime));
        if (System.Numerics.Vector3.Distance(hit.Point, origin) < BrakeDistance && !isBraking)
        {
            isBraking = true;
            StartCoroutine(StopVehicle(SensorStopTime, false));
        }
    }

    internal void VehicleMove()
    {
        CurrentSpeed = TrafficTargets.Kmh(WheelColliders[2]);
        CurrentTorque = Hold.Releasing
            ? TrafficHold.CrawlKmh > CurrentSpeed && !isBraking ? MaxTorque : 0f
            : MaxSpeed > CurrentSpeed && !isBraking && !isSlowingDown ? MaxTorque : 0f;
        // A vehicle that stood long enough to fall asleep would not feel its own wheels' torque.
        if (CurrentTorque > 0 && Body is { IsSleeping: true } body) body.WakeUp();
        var steer = Steer();
        // Backed off and still in a ring: the next of the ring gets the turn to go.
        if (BackOff.Update(CurrentTorque > 0 && !Body.IsKinematic, Body.Velocity.Length(), Time.FixedDeltaTime))
        {
            Hold.GiveWay();
            BackedOff();
        }
        if (BackOff.Active && !isBraking) RpcRemoteVehicleMove(-MaxTorque, -steer);
        else RpcRemoteVehicleMove(CurrentTorque, steer);
    }

    /// <summary>The steer angle for the current node.</summary>
    protected virtual float Steer() => TrafficTargets.SteerTowards(Transform, CurrentNode!, MaxSteerAngle);

    /// <summary>A back-off has just ended with the driver still in a ring, and its turn passed on.</summary>
    protected virtual void BackedOff()
    {
    }

    internal void CheckForWayPoints()
    {
        if (System.Numerics.Vector3.Distance(Transform.Position, CurrentNode!.Transform.Position) < NodeReach && !isBraking) GetNextNode();
    }

    internal void GetNextNode()
    {
        if (CurrentNode!.GetComponent<Traffic_Node>()!.Stop)
        {
            isBraking = true;
            StartCoroutine(StopVehicle(StopNodeTime, true));
        }
        else CurrentNode = TrafficTargets.NextOf(CurrentNode);
    }

    public void RpcRemoteVehicleMove(float torque, float steer)
    {
        WheelColliders[2].MotorTorque = torque;
        WheelColliders[3].MotorTorque = torque;
        WheelColliders[0].SteerAngle = steer;
        WheelColliders[1].SteerAngle = steer;
    }

    public void RpcRemoteStopVehicle(float brakeTorque, bool BackLight)
    {
        for (var i = 0; i < 4; i++) WheelColliders[i].BrakeTorque = brakeTorque;
        foreach (var light in BackLights) light.SetActive(BackLight);
    }

    private IEnumerator SlowDownVehicle(float SlowDownTime)
    {
        MaxSpeed = SlowKmh;
        yield return new WaitForSeconds(SlowDownTime);
        isSlowingDown = false;
        MaxSpeed = ResumeKmh;
    }

    private IEnumerator StopVehicle(float WaitTime, bool SetNextNode)
    {
        CurrentBrakeTorque = MaxBrakeTorque;
        RpcRemoteStopVehicle(CurrentBrakeTorque, true);
        yield return new WaitForSeconds(WaitTime);
        if (SetNextNode) CurrentNode = TrafficTargets.NextOf(CurrentNode!);
        isBraking = false;
        CurrentBrakeTorque = 0;
        RpcRemoteStopVehicle(0, false);
    }
}
