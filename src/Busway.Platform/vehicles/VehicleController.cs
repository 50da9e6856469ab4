namespace Busway.Platform;

/// <summary>
/// Drives a wheeled rigid body from the player's input: an automatic gearbox (hold the brake at a
/// standstill to reverse), full torque at low speed, then the engine's power, cut by a governor at
/// the top speed, speed-sensitive steering, a parking
/// hold at a standstill, an engine sound that rises with speed, a horn and crash effects (a sound
/// and a camera shake). Wheels 0 and 1 steer; the rest drive. Subclasses add the game's hooks.
/// </summary>
public class VehicleController : Component
{
    /// <summary>The running engine's steering settings, shared by its vehicle controllers: both off means on-screen buttons.</summary>
    public static bool TiltSteering { get => SteeringSettings.Current.Tilt; set => SteeringSettings.Current.Tilt = value; }
    public static bool SteeringWheel { get => SteeringSettings.Current.Wheel; set => SteeringSettings.Current.Wheel = value; }

    public WheelCollider[] Wheels = Array.Empty<WheelCollider>();
    public Transform[] WheelVisuals = Array.Empty<Transform>();
    // The tuning is the vehicle's own: whoever builds the vehicle sets it. Untuned, it does not drive.
    /// <summary>Torque on each driven wheel at full throttle and low speed, newton-metres.</summary>
    public float MaxMotorTorque;
    /// <summary>Engine power in watts, which caps the driving force as speed rises.</summary>
    public float EnginePower;
    public float MaxBrakeTorque;
    /// <summary>Forward and reverse top speeds, km/h.</summary>
    public float TopSpeed;
    public float ReverseTopSpeed;
    public float MaxSteerAngle;
    /// <summary>Steering lock left at high speed, as a share of the full lock.</summary>
    public float HighSpeedSteerShare = 0.35f;
    /// <summary>The relative speed in metres per second below which a collision contact is ignored.</summary>
    public float MinimumCollisionForce;
    public AudioSource? EngineSound;
    public AudioSource? CrashSound;
    public AudioSource? HornSound;
    public bool ControlEnabled = true;
    public bool EngineRunning = true;

    private readonly PlayerDriveInput _player = new();
    private float _steer;
    private bool _reversing;
    private bool _brakeFromMoving;

    public Rigidbody Body { get; private set; } = null!;

    /// <summary>The body's speed in km/h.</summary>
    public float Speed => Body == null ? 0 : Body.Velocity.Length() * 3.6f;

    /// <summary>Speed along the vehicle's nose in km/h; negative when rolling backwards.</summary>
    public float ForwardSpeed => Body == null ? 0 : System.Numerics.Vector3.Dot(Body.Velocity, Transform.Forward) * 3.6f;

    /// <summary>What the vehicle is asked to do this step; the autopilot writes it instead of the player when set.</summary>
    public DriveInput? ExternalInput { get; set; }

    public DriveInput LastInput { get; private set; }

    public OnScreenDriveControls? OnScreenControls { get => _player.OnScreen; set => _player.OnScreen = value; }

    protected internal override void Awake()
    {
        Body = GetComponent<Rigidbody>() ?? throw new InvalidOperationException($"{this}: a vehicle needs a rigidbody on its own object");
    }

    protected internal override void FixedUpdate()
    {
        var dt = Time.DeltaTime;
        var input = ControlEnabled ? ExternalInput ?? _player.Read(dt) : DriveInput.None;
        LastInput = input;
        var forward = ForwardSpeed;

        // Automatic gearbox: pressing the brake at a standstill selects reverse, the throttle forward.
        // A brake held from moving to a stop only holds the vehicle, so stopping never backs it up.
        var pressingBrake = input.Brake > 0.1f;
        if (!pressingBrake) _brakeFromMoving = false;
        else if (MathF.Abs(forward) >= 1.5f && !_reversing) _brakeFromMoving = true;
        if (MathF.Abs(forward) < 1.5f)
        {
            if (pressingBrake && input.Throttle < 0.1f && !_brakeFromMoving) _reversing = true;
            else if (input.Throttle > 0.1f) _reversing = false;
        }

        float drive, brake;
        if (_reversing)
        {
            drive = -input.Brake * DriveShare(-forward, ReverseTopSpeed);
            brake = input.Throttle;
        }
        else
        {
            drive = input.Throttle * DriveShare(forward, TopSpeed);
            brake = input.Brake;
        }
        if (!EngineRunning) drive = 0;

        // Parking hold: at a standstill with nothing pressed the brakes stay on, so the vehicle never creeps.
        var idle = MathF.Abs(input.Throttle) < 0.05f && input.Brake < 0.05f;
        if (idle && MathF.Abs(forward) < 1f) brake = MathF.Max(brake, 0.6f);
        if (input.Handbrake) brake = 1f;

        var lockNow = SteerLock(forward);
        _steer = MathX.MoveTowards(_steer, input.Steer * lockNow, 90f * dt);

        for (var i = 0; i < Wheels.Length; i++)
        {
            var w = Wheels[i];
            var steers = i < 2;
            w.SteerAngle = steers ? _steer : 0;
            w.MotorTorque = steers ? 0 : drive * MaxMotorTorque;
            w.BrakeTorque = brake * MaxBrakeTorque * (steers ? 1.1f : 0.9f);
        }
    }

    protected internal override void Update()
    {
        for (var i = 0; i < Wheels.Length && i < WheelVisuals.Length; i++)
        {
            Wheels[i].GetWorldPose(out var p, out var r);
            WheelVisuals[i].SetPositionAndRotation(p, r);
        }
        if (EngineSound != null)
        {
            if (EngineRunning && !EngineSound.IsPlaying) EngineSound.Play();
            else if (!EngineRunning && EngineSound.IsPlaying) EngineSound.Stop();
            var load = SpeedShare(Speed);
            EngineSound.Pitch = 0.55f + 1.1f * load + 0.15f * LastInput.Throttle;
            EngineSound.Volume = 0.35f + 0.35f * load;
        }
        if (HornSound != null && ControlEnabled)
        {
            if (LastInput.Horn && !HornSound.IsPlaying) HornSound.Play();
            else if (!LastInput.Horn && HornSound.IsPlaying) HornSound.Stop();
        }
    }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        if (!CollisionHook(collision)) return;
        if (collision.Contacts.Count == 0 || collision.RelativeVelocity.Length() < MinimumCollisionForce) return;
        CrashEffects(collision);
    }

    /// <summary>The game's hook, run on a contact before the controller's own crash handling; false skips that handling.</summary>
    protected virtual bool CollisionHook(Collision collision) => true;

    private void CrashEffects(Collision collision)
    {
        var strength = Math.Clamp(collision.RelativeVelocity.Length() / 12f, 0.2f, 1f);
        if (CrashSound != null)
        {
            CrashSound.Volume = 0.5f + 0.5f * strength;
            CrashSound.Play();
        }
        CameraShake.Shake(strength);
    }

    /// <summary>The steering lock at a speed (km/h), degrees: the full lock at a standstill, narrowing towards the top speed.</summary>
    public float SteerLock(float speed) => MaxSteerAngle * MathX.Lerp(1f, HighSpeedSteerShare, SpeedShare(MathF.Abs(speed)));

    /// <summary>A speed (km/h) as a share of the top speed, 0 to 1.</summary>
    private float SpeedShare(float speed) => TopSpeed > 0 ? Math.Clamp(speed / TopSpeed, 0f, 1f) : 1f;

    /// <summary>Share of full torque at this speed (km/h): the power limit, then the governor over the last 4 km/h.</summary>
    private float DriveShare(float speed, float top)
    {
        var driven = Math.Max(1, Wheels.Length - 2);
        var radius = Wheels.Length > 2 ? Wheels[2].Radius : 0.5f;
        var fullForce = MaxMotorTorque * driven / radius;
        if (fullForce <= 0) return 0;
        var v = MathF.Max(speed / 3.6f, 0.1f);
        var share = MathF.Min(1f, EnginePower / v / fullForce);
        return share * Math.Clamp((top - speed) / 4f, 0f, 1f);
    }
}
