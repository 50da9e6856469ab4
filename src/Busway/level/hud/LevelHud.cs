using System.Globalization;
using Busway.Platform;
using Busway.Progress;
using Busway.Ui;

namespace Busway.Level.Hud;

/// <summary>
/// Keeps the HUD's readouts in step with play: the speedometer, the fuel gauge's colour, the
/// countdown box (only while a countdown has something to show), the side view's frame, the
/// pause panel's steering choice, and a banner when the level could not start. While a panel
/// covers play (pause, failure, revive, completion, a licence card) the whole HUD and the side
/// view go, so nothing of play shows through at full strength.
/// </summary>
public sealed class LevelHud : Component
{
    public const float DialTopSpeed = 80f;
    public const float LowFuel = 20f;

    public GameObject TimerBox = null!;
    /// <summary>The usual crash counter, which level 1's practice counter replaces.</summary>
    public GameObject CrashesBox = null!;
    public Slider FuelBar = null!;
    public Image FuelFill = null!;
    public Button PauseButton = null!;
    public Button CameraButton = null!;
    public Button SideCameraButton = null!;
    public Image SpeedDial = null!;
    public Text Speed = null!;
    public GameObject SideFrame = null!;
    public List<GameObject> SideCams = new();
    public Text FaultBanner = null!;
    /// <summary>The pause panel's steering choices: buttons, wheel, tilt.</summary>
    public List<Image> SteeringChoices = new();
    /// <summary>The HUD as a whole, faded out under a panel.</summary>
    public CanvasGroup? Group;

    private bool _practice;

    // Endless mode after level 1 shows level 1's practice counter too, in the same place.
    protected override void Start() => _practice = PlayerPrefs.GetInt(ProgressKeys.CurrentLevel, 1) == 1;

    protected override void LateUpdate()
    {
        var g = GamePlay.instance;
        if (g == null) return;
        if (g.StartFault is { } fault && !FaultBanner.GameObject.ActiveSelf)
        {
            FaultBanner.Content = "This level cannot start.\n" + fault;
            FaultBanner.GameObject.SetActive(true);
        }
        TimerBox.SetActive(g.TimeDisplay.Content.Length > 0);
        if (_practice) CrashesBox.SetActive(false);
        if (!Application.Unwatched) ShowReadings();
        var covered = g.Pause_Panel.ActiveInHierarchy || g.Fail_Panel.ActiveInHierarchy || g.RevivePanel.ActiveInHierarchy
            || g.CompletePanel.ActiveInHierarchy || g.LicenseObject.ActiveInHierarchy;
        if (Group != null) Group.Alpha = covered ? 0 : 1;
        foreach (var cam in SideCams)
        {
            if (cam.GetComponent<Platform.Camera>() is { } view) view.Enabled = !covered;
        }
        SideFrame.SetActive(!covered && SideCams.Exists(c => c.ActiveInHierarchy));
    }

    /// <summary>The speed, the fuel gauge's colour and the steering choice: only ever looked at, never read back.</summary>
    private void ShowReadings()
    {
        var speed = GamePlay.instance!._currentCar?.Speed ?? 0f;
        Speed.Content = MathF.Round(speed).ToString(CultureInfo.InvariantCulture);
        SpeedDial.FillAmount = speed / DialTopSpeed;
        FuelFill.Color = FuelBar.Value < LowFuel ? UiKit.Stop : UiKit.Go;
        var chosen = VehicleController.SteeringWheel ? 1 : VehicleController.TiltSteering ? 2 : 0;
        for (var i = 0; i < SteeringChoices.Count; i++) SteeringChoices[i].Color = i == chosen ? UiKit.Accent : DialogKit.Muted;
    }
}
