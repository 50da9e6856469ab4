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

    protected override void FixedUpdate()
    {
        Sensors();
        VehicleMove();
        CheckPinned(Time.FixedDeltaTime);
        CheckForWayPoints();
        CheckUpright(Time.FixedDeltaTime);
    }

    internal void Sensors()
    {
        var origin = FrontMiddleSensor!.Position;
        if (!Physics.Raycast(origin, FrontMiddleSensor.Forward, out var hit, SensorLength)) return;
        var distance = Vector3.Distance(hit.Point, origin);
        if (hit.Collider!.GameObject.Layer == TrafficNames.Layers.OvertakeObstacle && distance < ObstacleDistance && !Reversing)
        {
            Reversing = true;
            StartCoroutine(SlowDownVehicle(Vehicle_TrafficHandler.SlowDownTime));
        }
        if (TrafficTargets.IsTarget(hit.Collider, byBusName: true))
        {
            isOverTaking = true;
            SteerInput = SwerveAngle;
            if (distance < ReverseDistance && !Reversing)
            {
                Reversing = true;
                isOverTaking = false;
                StartCoroutine(SlowDownVehicle(Vehicle_TrafficHandler.SlowDownTime));
            }
        }
        else isOverTaking = false;
    }

    internal void VehicleMove()
    {
        CurrentSpeed = TrafficTargets.Kmh(WheelColliders[2]);
        CurrentTorque = MaxSpeed > CurrentSpeed ? MaxTorque : 0f;
        WheelColliders[2].MotorTorque = CurrentTorque;
        WheelColliders[3].MotorTorque = CurrentTorque;
        if (!isOverTaking) SteerInput = TrafficTargets.SteerTowards(Transform, CurrentNode!, MaxSteerAngle);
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
        TrafficTargets.Upright(Transform);
        Reversing = true;
        StartCoroutine(SlowDownVehicle(Vehicle_TrafficHandler.SlowDownTime));
    }

    internal void CheckForWayPoints()
    {
        if (Vector3.Distance(Transform.Position, CurrentNode!.Transform.Position) < Vehicle_TrafficHandler.NodeReach) CurrentNode = TrafficTargets.NextOf(CurrentNode);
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
        MaxSpeed = Vehicle_TrafficHandler.SlowKmh;
        yield return new WaitForSeconds(SlowDownTime);
        Reversing = false;
        MaxSpeed = Vehicle_TrafficHandler.ResumeKmh;
    }
}
