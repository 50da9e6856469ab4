using Busway.Ads;
using Busway.Level.Bus;
using Busway.Platform;
using Busway.Progress;
using Busway.World.City;

namespace Busway.Level;

/// <summary>
/// The game's hooks on the player bus: stopping in a fuel, pick-up or drop-off zone, crossing the
/// finish line, counting crashes, holding and releasing the bus, and completing or failing the
/// level with its reward, unlock and licence. Each creation draws the licence holder anew.
/// </summary>
public sealed class BusController : VehicleController
{
    public const float StopSpeed = 3f;
    public const float CrashGraceSeconds = 3f;

    /// <summary>Speed the bus must reach for the player's first drive to count.</summary>
    public const float FirstDriveSpeed = 10f;

    // A zone reaches the bus through each of its colliders (hull and sensor); count them so a
    // crossing is one entry however many of them it touches.
    private readonly Dictionary<Collider, int> _touching = new();
    private bool _drove;

    /// <summary>Opens the bus's own doors for passengers at a stop (the door leaves of the model).</summary>
    public void OpenDoors()
    {
        foreach (var door in GameObject.GetComponentsInChildren<BusDoor>()) door.Open();
    }

    public void CloseDoors()
    {
        foreach (var door in GameObject.GetComponentsInChildren<BusDoor>()) door.Close();
    }

    protected override void Awake()
    {
        base.Awake();
        var even = GameRandom.Range(0, 10) % 2 == 0;
        PlayerPrefs.SetString(ProgressKeys.Name, even ? ProgressKeys.Values.MaleHolder : ProgressKeys.Values.FemaleHolder);
        PlayerPrefs.SetString(ProgressKeys.Gender, even ? ProgressKeys.Values.Male : ProgressKeys.Values.Female);
    }

    /// <summary>Holds the bus: no input, engine off, heavy drag.</summary>
    public void CarPauseEvent()
    {
        ControlEnabled = false;
        EngineRunning = false;
        Body.Drag = 2f;
    }

    /// <summary>Hands the bus back to the player.</summary>
    public void CarResumeEvent()
    {
        ControlEnabled = true;
        Body.Drag = BusRig.DrivingDrag;
        EngineRunning = true;
    }

    /// <summary>The stop check: a zone the bus has nearly stopped in starts its stop, once.</summary>
    protected override void OnTriggerStay(Collider other)
    {
        if (Speed >= StopSpeed) return;
        var zone = other.GameObject;
        // The same zone can report through two colliders in one step: the first report uses it up.
        if (!zone.ActiveInHierarchy) return;
        var g = GamePlay.instance;
        if (g == null) return;
        switch (zone.Tag)
        {
            case LevelNames.Tags.Fuel:
                g.ActivateFuelWindow();
                CarPauseEvent();
                zone.SetActive(false);
                break;
            case LevelNames.Tags.PickPoint:
                g.EnablePickCam();
                CarPauseEvent();
                zone.SetActive(false);
                GameObject.Destroy(zone);
                break;
            case LevelNames.Tags.DropPoint:
                g.EnablePickCam_Drop();
                CarPauseEvent();
                zone.SetActive(false);
                break;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        _touching.TryGetValue(other, out var n);
        _touching[other] = n + 1;
        if (n == 0 && other.Tag == LevelNames.Tags.Finish) FinishCheck();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!_touching.TryGetValue(other, out var n)) return;
        if (n <= 1) _touching.Remove(other);
        else _touching[other] = n - 1;
    }

    protected override void OnDisable() => _touching.Clear();

    protected override void Update()
    {
        base.Update();
        if (_drove || Speed < FirstDriveSpeed) return;
        _drove = true;
        Achievements.Drove();
    }

    /// <summary>
    /// The finish line completes the level, except that level 1's first crossing issues the licence
    /// instead. That card holds the bus where it is until the player reads it and goes on with its
    /// button, so the rest of the same crossing cannot complete the level behind it.
    /// </summary>
    private void FinishCheck()
    {
        var g = GamePlay.instance;
        if (g == null || g.Fail_Panel.ActiveInHierarchy || g.LicenseObject.ActiveInHierarchy) return;
        if (PlayerPrefs.GetInt(ProgressKeys.CurrentLevel) == 1 && !PlayerPrefs.HasKey(ProgressKeys.License))
        {
            g.MakeLicense();
            PlayerPrefs.SetString(ProgressKeys.License, ProgressKeys.Values.LicenseIssued);
            Achievements.LicenseIssued();
            CarPauseEvent();
            GamePlay.HideControls();
            return;
        }
        FinishLevel();
    }

    /// <summary>
    /// Crash counting: a hard enough contact counts once per grace period until the allowance is
    /// used up; the next one fails the level or offers the revive. An "Enemy" fails it at once.
    /// </summary>
    protected override bool CollisionHook(Collision collision)
    {
        var g = GamePlay.instance;
        if (g == null) return true;
        // Driving onto or along a kerb is driving, not a crash, whatever touches it.
        if (collision.GameObject.Layer == CityNames.Layers.Pavement) return false;
        var enemy = collision.GameObject.CompareTag(LevelNames.Tags.Enemy);
        if (enemy) GetComponent<AudioSource>()?.Play();
        if (collision.Contacts.Count == 0 || collision.RelativeVelocity.Length() < MinimumCollisionForce) return false;
        if (enemy)
        {
            g.SayWhy(LevelFailure.Obstacle);
            GameOverCallback();
        }
        if (g.CanCollide && g.CollisionAmountDone < g.CollisionAmountAllowed)
        {
            g.CanCollide = false;
            g.CollisionAmountDone++;
            Invoke(nameof(CanCollide), CrashGraceSeconds);
            g.CrashOccur();
        }
        else if (g.CanCollide && g.CollisionAmountDone == g.CollisionAmountAllowed)
        {
            if (!g.Fail_Panel.ActiveInHierarchy) g.SayWhy(LevelFailure.Crashes);
            if (!g.OnceSpawn && GoogleMobileAdsManager.Instance?.IsRewardedVideoReady() == true)
            {
                g.RevivePanel.SetActive(true);
            }
            else if (!g.Fail_Panel.ActiveInHierarchy)
            {
                g.Fail_Panel.SetActive(true);
                CarPauseEvent();
                g.PauseEvent();
                GamePlay.HideControls();
            }
        }
        return true;
    }

    /// <summary>Re-arms crash counting after the grace period.</summary>
    public void CanCollide()
    {
        if (GamePlay.instance != null) GamePlay.instance.CanCollide = true;
    }

    /// <summary>Completes the level: panel, analytics, unlock, coins, the reward line and, at most levels, the licence.</summary>
    public void FinishLevel()
    {
        var g = GamePlay.instance!;
        GamePlay.HideControls();
        CarPauseEvent();
        g.CompletePanel.SetActive(true);
        g.PauseEvent();
        Body.Drag = 3f;
        var level = PlayerPrefs.GetInt(ProgressKeys.CurrentLevel);
        Analytics.LevelComplete(level - 1);
        var unlocked = PlayerPrefs.GetInt(ProgressKeys.LevelsUnlocked);
        if (unlocked <= level) PlayerPrefs.SetInt(ProgressKeys.LevelsUnlocked, unlocked + 1);
        // A stored level number outside the reward list (0, 16, ...) earns nothing rather than failing here.
        var reward = level >= 1 && level <= g.LevelsReward.Count ? g.LevelsReward[level - 1] : 0;
        CoinBalance.Earn(reward);
        g._TextMore.SetActive(true);
        g._TextMore.GetComponent<Text>()!.Content = "You Have Earned " + reward + " Coins";
        if (LicenseGrades.For(level) is { } grade)
        {
            var card = g.LicenseObject.Transform;
            card.GetChild(LevelNames.LicenseCard.FirstIssue).GameObject.SetActive(false);
            card.GetChild(LevelNames.LicenseCard.AfterCompletion).GameObject.SetActive(true);
            PlayerPrefs.SetString(ProgressKeys.Status, grade.Status);
            PlayerPrefs.SetString(ProgressKeys.Class, grade.Class);
            g.MakeLicense();
        }
    }

    /// <summary>Fails the level: panel, analytics, and an advertisement.</summary>
    public void GameOverCallback()
    {
        var g = GamePlay.instance!;
        GamePlay.HideControls();
        CarPauseEvent();
        g.Fail_Panel.SetActive(true);
        g.PauseEvent();
        Analytics.LevelFail(PlayerPrefs.GetInt(ProgressKeys.CurrentLevel, 2) - 1);
        g.Pause_Panel.SetActive(false);
        GoogleMobileAdsManager.Instance?.Show_Vidnet_Admob();
    }
}
