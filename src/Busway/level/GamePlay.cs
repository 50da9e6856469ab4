using Busway.Ads;
using Busway.Platform;
using Busway.Progress;

namespace Busway.Level;

/// <summary>
/// The level controller of the gameplay scene: sets the level up from the progress store and the
/// tuning, runs the countdown, keeps the crash counter, drains and refills the fuel gauge, pauses
/// and resumes, wraps up completion and failure and leaves for the next level, a restart or the
/// menu. The bus hooks, the stop cameras and the licence card reach each other through it.
/// </summary>
public sealed partial class GamePlay : Component, IRewardedLevel
{
    /// <summary>The controller of the loaded gameplay scene, registered with its engine until it is destroyed.</summary>
    public static GamePlay? instance => Registry.Get<GamePlay>();

    public List<int> LevelsReward = new();
    internal List<GameObject> Levels = new();
    internal GameObject ControlCanvas = null!;
    internal GameObject GamePlayCanvas = null!;
    internal GameObject Loading = null!;
    internal Image LoadingBar = null!;
    internal Text LoadingBarTex = null!;
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "The level load's name in the game's design.")]
    private AsyncOperation? load;
    public Text TimeDisplay = null!;
    public Text CrashInfo = null!;
    public Text Crash = null!;
    /// <summary>This level's time limit in seconds, set at level start.</summary>
    internal int LevelTime;
    public int CollisionAmountAllowed;
    public int CollisionAmountDone;
    public bool CanCollide;
    internal List<GameObject> PauseOn = new();
    public Slider FuelBar = null!;
    public BusController? _currentCar;
    public AudioSource MainAudioSource = null!;
    public AudioSource FuelFillSound = null!;
    public List<AudioClip> clips = new();
    public GameObject Level6Info = null!;
    public GameObject Level1Crashes = null!;
    public Text Level1CrashesShow = null!;
    public CanvasGroup? MiniMap;
    public GameObject RateUSPanel = null!;
    public GameObject CompletePanel = null!;
    public GameObject Pause_Panel = null!;
    public GameObject Fail_Panel = null!;
    public GameObject RevivePanel = null!;
    public bool OnceSpawn;
    /// <summary>Seconds left on the countdown.</summary>
    internal int time;
    public EventList Level1 = new();
    public GameObject _TextMore = null!;

    /// <summary>Highlight and resting colours of the guidance chevrons.</summary>
    public Color _color = new(1f, 0.78f, 0.2f);
    public Color _defaultcolor = Color.White;

    private Routine? _countdown;

    /// <summary>Set when the tuning is incomplete: the level does not start.</summary>
    internal string? StartFault { get; private set; }

    private static bool Endless => ProgressKeys.IsEndless(PlayerPrefs.GetString(ProgressKeys.Mode));

    private static GoogleMobileAdsManager? Ads => GoogleMobileAdsManager.Instance;

    protected override void Awake()
    {
        Registry.Register(this);
        Registry.Register<IRewardedLevel>(this);
        camIndex = -1;
        ChangeCamera();
        if (!PlayerPrefs.HasKey(ProgressKeys.FirstTime))
        {
            PlayerPrefs.SetInt(ProgressKeys.FirstTime, 1);
            Button();
        }
        Time.TimeScale = 1;
        switch (PlayerPrefs.GetString(ProgressKeys.ControlType))
        {
            case ProgressKeys.Values.Button:
                VehicleController.TiltSteering = false;
                VehicleController.SteeringWheel = false;
                break;
            case ProgressKeys.Values.Tilt:
                VehicleController.TiltSteering = true;
                VehicleController.SteeringWheel = false;
                break;
            case ProgressKeys.Values.Steering:
                VehicleController.TiltSteering = false;
                VehicleController.SteeringWheel = true;
                break;
        }
        AudioListener.Pause = PlayerPrefs.GetInt(ProgressKeys.SoundEnabled, 0) == 0;

        // Without its time limits and rewards the level would fail deep inside a frame; stop here and say why.
        StartFault = TuningCheck.Fault(LevelsReward);
        if (StartFault == null) return;
        Debug.LogError(StartFault);
        Time.TimeScale = 0;
        Enabled = false;
    }

    protected override void Start()
    {
        AudioListener.Pause = PlayerPrefs.GetInt(ProgressKeys.SoundEnabled, 1) == 0;
        var level = PlayerPrefs.GetInt(ProgressKeys.CurrentLevel, 1);
        ApplyTuning(level);
        if (Ads?.isTestAds == true)
        {
            LevelTime = LevelTuning.TestTimeLimit;
            CollisionAmountAllowed = LevelTuning.TestAllowance;
        }
        time = LevelTime;
        _currentCar = GameObject.FindObjectOfType<BusController>();
        if (Endless)
        {
            CollisionAmountAllowed = LevelTuning.EndlessAllowance;
            AppendAllowance();
        }
        else
        {
            // A stored level number without a level root (0, 16, ...) plays on the empty city and times out at once.
            if (level >= 1 && level <= Levels.Count) Levels[level - 1].SetActive(true);
            _currentCar = GameObject.FindObjectOfType<BusController>();
            AppendAllowance();
            if (level != 1) _countdown = StartCoroutine(LevelTimeDisplay());
        }
        CrashOccur();
        Ads?.CheckInternetAndRequestForBannersIfNotRequestedBefore();
    }

    private void ApplyTuning(int level)
    {
        if (level == 2) Level1.Invoke();
        if (LevelTuning.IsLevel(level)) LevelTime = Settings.Instance!.LevelsTime[level - 1];
        if (LevelTuning.Allowance(level) is int allowance) CollisionAmountAllowed = allowance;
        if (LevelTuning.StartingFuel(level) is float fuel) FuelBar.Value = fuel;
        if (level == 1)
        {
            Level1Crashes.SetActive(true);
            Level1CrashesShow.GameObject.SetActive(true);
        }
    }

    private void AppendAllowance() => CrashInfo.Content = CrashInfo.Content + " " + CollisionAmountAllowed + ".";

    /// <summary>Refreshes both crash counters: crashes counted, a slash, crashes tolerated.</summary>
    public void CrashOccur()
    {
        var text = CollisionAmountDone + "/" + CollisionAmountAllowed;
        Level1CrashesShow.Content = text;
        Crash.Content = text;
    }

    /// <summary>The tank drains a fixed share every rendered frame while the bus rolls between 3 and 30 km/h.</summary>
    protected override void LateUpdate()
    {
        if (Endless || _currentCar == null) return;
        var speed = _currentCar.Speed;
        if (speed > 3f && speed < 30f) FuelBar.Value -= 0.008f;
    }

    /// <summary>Plays the pedestrian-hit sound; hitting a pedestrian costs nothing else.</summary>
    public void HumanKill() => MainAudioSource.PlayOneShot(clips[2]);

    /// <summary>Makes the minimap fully visible.</summary>
    public void ActivateLevels()
    {
        if (MiniMap != null) MiniMap.Alpha = 1;
    }

    /// <summary>Hides the driving controls as other objects find them, by the tag "Controls"; a scene without them is fine.</summary>
    internal static void HideControls() => GameObject.FindWithTag(LevelNames.Tags.Controls)?.SetActive(false);

    protected override void OnApplicationQuit() => PlayerPrefs.DeleteKey(ProgressKeys.ModeSelectionOn);
}
