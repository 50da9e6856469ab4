using System.Collections;
using System.Numerics;
using Busway.Platform;

namespace Busway.Traffic;

/// <summary>
/// A traffic car that swerves left round what is ahead of it and backs away from what comes too
/// close: one ray, no brakes of its own, no stop nodes. It rights itself after lying tilted as
/// other cars do.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "The fields' and parameters' names in the game's design.")]
public sealed class Vehicle_Traffic_OverTake : Component
{
    /// <summary>The steer held while swerving past a target: 8 degrees to the left.</summary>
    public const float SwerveAngle = -8f;
    /// <summary>A target nearer than this makes the car back off.</summary>
    public const float ReverseDistance = 3f;
    /// <summary>An obstacle on the back-off layer nearer than this makes the car back off.</summary>
    public const float ObstacleDistance = 6f;
    /// <summary>Trying to drive this long without moving sets the car back on its wheels and makes it back off as from an obstacle: its nose is on a corner its one ray passes by.</summary>
    public const float PinnedSeconds = 3f;
    /// <summary>Slower than this, in m/s, counts as not moving.</summary>
    public const float PinnedSpeed = 0.5f;
    /// <summary>After its ray last saw the bus the car keeps to a crawl this long.</summary>
    public const float BusCaution = 1f;
    /// <summary>Pinned again this near where it was pinned last counts as the same spot.</summary>
    public const float PinnedAgain = 2f;
    /// <summary>
    /// A swerve whose ray has lost its target ends once the car is this far, about a lane's width,
    /// from the line between its last node and its current one: held on for good it would drive
    /// the car round in circles.
    /// </summary>
    public const float SwerveDrift = 3.5f;

    public GameObject? CurrentNode;
    public float MaxSteerAngle;
    public WheelCollider[] WheelColliders = [];
    public float MaxTorque = 800f;
    internal float CurrentTorque;
    public float CurrentSpeed;
    public float MaxSpeed;
    public bool Reversing;
    public bool isOverTaking;
    /// <summary>Switched only through <see cref="RpcRemoteStopVehicle"/>, which the car never calls itself.</summary>
    public GameObject[] BackLights = [];
    internal float resetTime;
    public float SensorLength;
    internal Transform? FrontMiddleSensor;
    public float SteerInput;
    private Rigidbody? _body;
    private float _pinned;
    private Vector3? _pinnedAt;
    private float _busAhead;

    /// <summary>Sets the car back on the network when it is lost out of the player's sight.</summary>
    public TrafficRecovery Recovery { get; private set; } = new();

    // A copy of a template must not share the template's record.
    protected override void Awake() => Recovery = new TrafficRecovery();

    /// <summary>Where the car's present link starts: the node it last passed, or where it was placed.</summary>
    private Vector3? _linkStart;

    protected override void FixedUpdate()
    {
        Sensors();
        VehicleMove();
        CheckPinned(Time.FixedDeltaTime);
        CheckForWayPoints();
        if (Recovery.Update(GameObject, CurrentNode!, false, Time.FixedDeltaTime) is { } placed) CurrentNode = placed;
        CheckUpright(Time.FixedDeltaTime);
    }

    internal void Sensors()
    {
        var origin = FrontMiddleSensor!.Position;
        _linkStart ??= Transform.Position;
        if (!Physics.Raycast(origin, FrontMiddleSensor.Forward, out var hit, SensorLength))
        {
            if (isOverTaking && DriftFromLink() > SwerveDrift) isOverTaking = false;
            return;
        }
        var distance = Vector3.Distance(hit.Point, origin);
        if (hit.Collider!.GameObject.Layer == TrafficNames.Layers.OvertakeObstacle && distance < ObstacleDistance && !Reversing)
        {
            Reversing = true;
            StartCoroutine(SlowDownVehicle(TrafficDriver.SlowDownTime));
        }
        if (TrafficTargets.IsTarget(hit.Collider, byBusName: true))
        {
            if (TrafficHold.IsBus(hit.Collider!.Transform.Root.GameObject)) _busAhead = BusCaution;
            isOverTaking = true;
            SteerInput = SwerveAngle;
            if (distance < ReverseDistance && !Reversing)
            {
                Reversing = true;
                isOverTaking = false;
                StartCoroutine(SlowDownVehicle(TrafficDriver.SlowDownTime));
            }
        }
        else isOverTaking = false;
    }

    internal void VehicleMove()
    {
        CurrentSpeed = TrafficTargets.Kmh(WheelColliders[2]);
        // Swerving past the bus at full speed it would ram a bus standing at a stop again and again, so it eases off.
        _busAhead = MathF.Max(0, _busAhead - Time.FixedDeltaTime);
        var top = _busAhead > 0 ? MathF.Min(MaxSpeed, TrafficDriver.SlowKmh) : MaxSpeed;
        CurrentTorque = top > CurrentSpeed ? MaxTorque : 0f;
        WheelColliders[2].MotorTorque = CurrentTorque;
        WheelColliders[3].MotorTorque = CurrentTorque;
        if (!isOverTaking)
        {
            SteerInput = TrafficTargets.SteerTowards(Transform, CurrentNode!, MaxSteerAngle);
            // Rolling backwards the same lock would swing the nose away from the node and undo the
            // last turn forwards, so a car backing off a wall would shuttle against it for good.
            if (Reversing && CurrentSpeed < 0) SteerInput = -SteerInput;
        }
        WheelColliders[0].SteerAngle = SteerInput;
        WheelColliders[1].SteerAngle = SteerInput;
        RpcRemoteVehicleMove(CurrentTorque, SteerInput);
    }

    internal void CheckPinned(float dt)
    {
        _body ??= GetComponent<Rigidbody>();
        // Pushing, or wheels turning with the body standing: the nose is on a corner or the drive wheels hang off a kerb.
        var trying = CurrentTorque > 0 || MathF.Abs(CurrentSpeed) > PinnedSpeed * 3.6f;
        var stuck = _body is { IsKinematic: false } && trying && !Reversing && _body.Velocity.Length() < PinnedSpeed;
        _pinned = stuck ? _pinned + dt : 0;
        if (_pinned <= PinnedSeconds) return;
        _pinned = 0;
        // Backing off first: lifted at once it would spend its back-off falling back onto the same spot.
        // Pinned again where it was, its wheels cannot push it off, so it is set back on them.
        if (_pinnedAt is { } last && Vector3.Distance(last, Transform.Position) < PinnedAgain) TrafficTargets.Upright(Transform);
        _pinnedAt = Transform.Position;
        Reversing = true;
        StartCoroutine(SlowDownVehicle(TrafficDriver.SlowDownTime));
    }

    internal void CheckForWayPoints()
    {
        if (Vector3.Distance(Transform.Position, CurrentNode!.Transform.Position) >= TrafficDriver.NodeReach) return;
        _linkStart = CurrentNode.Transform.Position;
        CurrentNode = TrafficTargets.NextOf(CurrentNode);
    }

    /// <summary>How far the car stands, on the ground plan, from the line between the start of its link and <see cref="CurrentNode"/>.</summary>
    internal float DriftFromLink()
    {
        var p = Flat(Transform.Position);
        var a = Flat(_linkStart ?? Transform.Position);
        var ab = Flat(CurrentNode!.Transform.Position) - a;
        var t = ab.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);

        static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
    }

    internal void CheckUpright(float dt)
    {
        if (!TrafficTargets.IsTilted(TrafficTargets.Roll(Transform))) return;
        resetTime += dt;
        if (resetTime <= TrafficTargets.TiltSeconds) return;
        TrafficTargets.Upright(Transform);
        resetTime = 0;
    }

    /// <summary>Drives and steers; while backing away the torque goes to the wheels negated.</summary>
    public void RpcRemoteVehicleMove(float torque, float steer)
    {
        var drive = Reversing ? -torque : torque;
        WheelColliders[2].MotorTorque = drive;
        WheelColliders[3].MotorTorque = drive;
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
        MaxSpeed = TrafficDriver.SlowKmh;
        yield return new WaitForSeconds(SlowDownTime);
        Reversing = false;
        MaxSpeed = TrafficDriver.ResumeKmh;
    }
}
