using Busway.Platform;

namespace Busway.Level;

/// <summary>
/// Keeps levels playable until passengers walk to and from the bus: it shows the fuel stop of
/// the levels that have one, and a pick-up or drop-off stop hands control back after two
/// seconds with the door closing. The mission controller takes its place and its three calls.
/// </summary>
public sealed class MissionStandIn : Component
{
    public const float StopSeconds = 2f;

    [ThreadStatic] private static MissionStandIn? _instance;

    /// <summary>Level numbers whose fuel stop is part of the level.</summary>
    public List<int> LevelsWithFuel = new();

    public static MissionStandIn? Instance => _instance is { IsDestroyed: false } s ? s : null;

    protected override void Awake() => _instance = this;

    protected override void Start()
    {
        var level = PlayerPrefs.GetInt("CurrentLevel", 1);
        if (PlayerPrefs.GetString("Mode").Contains("End", StringComparison.Ordinal) || !LevelsWithFuel.Contains(level)) return;
        FuelStop(level)?.SetActive(true);
    }

    public void GoToBus() => Invoke(nameof(HandBack), StopSeconds);

    public void GoToStation() => Invoke(nameof(HandBack), StopSeconds);

    /// <summary>The tank is full: the fuel stop's marker goes.</summary>
    public void FuelMissionComplete() => FuelStop(PlayerPrefs.GetInt("CurrentLevel", 1))?.SetActive(false);

    public void HandBack()
    {
        var g = GamePlay.instance;
        if (g == null) return;
        g.CloseDoor();
        g.DisablePickCam();
    }

    /// <summary>Child 0 of the level root's fourth child: the fuel stop.</summary>
    private static GameObject? FuelStop(int level)
    {
        var levels = GamePlay.instance?.Levels;
        if (levels == null || level < 1 || level > levels.Count) return null;
        var root = levels[level - 1].Transform;
        return root.ChildCount > 3 && root.GetChild(3).ChildCount > 0 ? root.GetChild(3).GetChild(0).GameObject : null;
    }
}
