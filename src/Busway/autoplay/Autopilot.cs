using System.Numerics;
using Busway.Ads;
using Busway.Level;
using Busway.Level.Data;
using Busway.Passengers;
using Busway.Platform;
using Busway.Progress;
using Busway.World.Plan;

namespace Busway.Autoplay;

/// <summary>
/// Plays a level as a player would, through the virtual gamepad: drives over the streets to the
/// place the arrow points at (or the fuel stop, or the finish line), stops inside each zone below
/// 3 km/h, waits while passengers walk, presses the buttons a player presses between stops, closes
/// adverts, and reports how the level ended.
/// </summary>
public sealed class Autopilot : Component
{
    /// <summary>Seconds stopped in a zone with nothing happening before the run counts as stuck.</summary>
    private const float StuckSeconds = 20f;

    public LevelLayout Level = null!;
    public VehicleController Bus = null!;
    public float MaxSeconds = 900f;

    private readonly RouteFinder _routes = new(LevelCatalog.City);
    private readonly TrafficLookout _lookout = new();
    private MissionStep? _step;
    private RouteDriver? _driver;
    /// <summary>Seconds the bus may stand still while it should be driving before the autopilot backs off and tries again.</summary>
    private const float BlockedSeconds = 6f;
    private const float BackOffSeconds = 2.5f;
    /// <summary>Seconds backed up out of the way of a vehicle coming at the bus's nose.</summary>
    private const float GiveWaySeconds = 1.5f;

    /// <summary>Seconds a player takes over the licence card before pressing on.</summary>
    private const float ReadingSeconds = 2.5f;

    private bool _held;
    private float _reading;
    private float _idle;
    private float _blocked;
    private float _backingOff;
    private bool _givingWay;
    private float _backSteer;
    private float _waited;
    /// <summary>Seconds the bus waits at a standstill for the traffic ahead before it backs up to make room.</summary>
    private const float DeadlockSeconds = 8f;
    private int _backOffs;
    private int _done;

    public AutoplayResult? Result { get; private set; }

    /// <summary>Puts an autopilot in the gameplay scene on the level being played, or returns null outside it.</summary>
    public static Autopilot? Attach(float maxSeconds)
    {
        if (GameObject.FindObjectOfType<BusController>() is not { } bus) return null;
        var levels = LevelCatalog.Levels.Levels;
        var level = Math.Clamp(PlayerPrefs.GetInt(ProgressKeys.CurrentLevel, 1), 1, levels.Count);
        var pilot = new GameObject("Autopilot").AddComponent<Autopilot>();
        pilot.Level = levels[level - 1];
        pilot.Bus = bus;
        pilot.MaxSeconds = Time.GameTime + maxSeconds;
        return pilot;
    }

    protected override void Update()
    {
        if (Result != null) return;
        if (AdNetworks.CoversScreen)
        {
            // An advert over the level: close it as a player would, once it offers its close button.
            VirtualPad.Release(Engine.Current!.Host.Input);
            UiEvents.Click(AdNetworks.For(Engine.Current).Stage.CloseButton);
            return;
        }
        var game = GamePlay.instance;
        if (game == null) return;
        if (game.CompletePanel.ActiveInHierarchy) { Finish(AutoplayOutcome.Completed, null); return; }
        if (game.Fail_Panel.ActiveInHierarchy || game.RevivePanel.ActiveInHierarchy) { Finish(AutoplayOutcome.Failed, FailureReason(game)); return; }
        if (Time.GameTime > MaxSeconds) { Finish(AutoplayOutcome.Failed, "timeout"); return; }
        PressWhatAPlayerWouldPress(game);

        var input = Engine.Current!.Host.Input;
        if (!Bus.ControlEnabled)
        {
            // A stop is running: the bus is held while passengers walk or the tank fills.
            _held = true;
            _idle = 0;
            VirtualPad.Release(input);
            return;
        }
        if (_held)
        {
            _held = false;
            _done++;
            _driver = null;
        }
        var step = CurrentStep();
        if (step == null) { VirtualPad.Release(input); return; }
        if (_driver == null || step != _step) Plan(step);
        if (_driver == null) { Finish(AutoplayOutcome.Failed, "stuck"); return; }

        if (_backingOff > 0)
        {
            // Caught on a corner, a post or a car: back up a little with the wheel the other way, then plan again.
            _backingOff -= Time.DeltaTime;
            // Making room must not back the bus into a car that has come up behind it.
            if (_givingWay && !_lookout.ClearBehind(Bus)) _backingOff = 0;
            VirtualPad.Apply(input, new DriveInput(0, 1, _backSteer, false, false));
            // After giving way the bus is still on its route; after being caught it plans afresh.
            if (_backingOff <= 0 && !_givingWay) _driver = null;
            return;
        }
        var cap = _lookout.SpeedCap(_driver, Bus, Time.DeltaTime);
        var waiting = cap < 1f && MathF.Abs(Bus.ForwardSpeed) < 3f;
        _waited = waiting ? _waited + Time.DeltaTime : 0;
        if (waiting && _lookout.ShouldGiveWay(Bus))
        {
            GiveWay(input, GiveWaySeconds, -Bus.LastInput.Steer);
            return;
        }
        if (_waited > DeadlockSeconds && _lookout.ClearBehind(Bus))
        {
            // Nose to nose with traffic that waits for the bus as the bus waits for it: a player
            // backs straight up a little to make room, then carries on along the route.
            GiveWay(input, BackOffSeconds, 0f);
            return;
        }
        var drive = _driver.Steer(Bus, cap);
        VirtualPad.Apply(input, drive);
        _idle = _driver.Arrived ? _idle + Time.DeltaTime : 0;
        if (_idle > StuckSeconds) Finish(AutoplayOutcome.Failed, "stuck");
        _blocked = !_driver.Arrived && drive.Throttle > 0.2f && Bus.Speed < 0.5f ? _blocked + Time.DeltaTime : 0;
        if (_blocked > BlockedSeconds)
        {
            _blocked = 0;
            if (++_backOffs > 12) { Finish(AutoplayOutcome.Failed, "stuck"); return; }
            // Let go first: the gearbox reverses on a fresh press of the brake at a standstill.
            VirtualPad.Release(input);
            _backingOff = BackOffSeconds;
            _backSteer = -Bus.LastInput.Steer;
            _givingWay = false;
        }
    }

    /// <summary>Backs up out of the way for a while, then carries on along the same route.</summary>
    private void GiveWay(InputState input, float seconds, float steer)
    {
        // Let go first: the gearbox reverses on a fresh press of the brake at a standstill.
        VirtualPad.Release(input);
        _blocked = 0;
        _waited = 0;
        _backingOff = seconds;
        _backSteer = steer;
        _givingWay = true;
    }

    /// <summary>The mission the arrow points at, or the next in the level's order when it points at none.</summary>
    private MissionStep? CurrentStep()
    {
        var target = DirectionArrowScript.Instance is { } arrow && arrow.Arrow.Enabled ? arrow.Target : null;
        if (target != null)
        {
            var at = new Vector2(target.Position.X, target.Position.Z);
            MissionStep? near = null;
            var nearest = float.PositiveInfinity;
            foreach (var m in Level.Missions)
            {
                var d = Vector2.DistanceSquared(m.Target, at);
                if (near == null || d < nearest) (near, nearest) = (m, d);
            }
            if (near != null && Vector2.Distance(near.Target, at) < 3f) return near;
        }
        return _done < Level.Missions.Count ? Level.Missions[_done] : (Level.Missions.Count > 0 ? Level.Missions[^1] : null);
    }

    private void Plan(MissionStep step)
    {
        _step = step;
        var p = Bus.Transform.Position;
        var from = new GroundPose(new Vector2(p.X, p.Z), Bus.Transform.EulerAngles.Y);
        // The finish line is driven through, not stopped at.
        var berth = step.Kind == MissionKind.Finish ? new GroundPose(step.Berth.Position + step.Berth.Forward * 30f, step.Berth.Yaw) : step.Berth;
        var route = _routes.Find(from, berth.Position);
        _driver = route == null ? null : new RouteDriver(route.Points, berth);
    }

    private void PressWhatAPlayerWouldPress(GamePlay game)
    {
        // Level 1's first licence card: read it a moment, then its continue control carries on with the level.
        _reading = game.LicenseObject.ActiveInHierarchy ? _reading + Time.DeltaTime : 0;
        if (_reading > ReadingSeconds)
        {
            var next = game.LicenseObject.Transform.GetChild(LevelNames.LicenseCard.FirstIssue).GameObject;
            if (next.ActiveInHierarchy && next.GetComponentInChildren<Button>() is { } b) UiEvents.Click(b);
        }
        if (game.Level6Info.ActiveInHierarchy && game.Level6Info.GetComponentInChildren<Button>() is { } ok) UiEvents.Click(ok);
    }

    private static string FailureReason(GamePlay game)
    {
        if (game.CollisionAmountDone >= game.CollisionAmountAllowed && game.CollisionAmountAllowed > 0) return "crashes";
        return game.time < 2 ? "timeout" : "enemy";
    }

    private void Finish(AutoplayOutcome outcome, string? reason)
    {
        VirtualPad.Release(Engine.Current!.Host.Input);
        Result = new AutoplayResult(outcome, Level.Number, Time.GameTime, GamePlay.instance?.CollisionAmountDone ?? 0, PassengerSystem.Instance?.Seated ?? 0, reason);
    }
}
