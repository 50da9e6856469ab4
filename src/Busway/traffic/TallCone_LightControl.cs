using Busway.Platform;

namespace Busway.Traffic;

/// <summary>
/// The chaser light up a tall road cone: one of its ten lamps lit at a time, moving up from the
/// bottom every half second and starting again at the bottom, in scaled time so it stands still
/// while the game is paused.
/// </summary>
public sealed class TallCone_LightControl : Component
{
    public const int LampCount = 10;
    public const float BlinkSeconds = 0.5f;

    /// <summary>The lamp objects, filled at start; slots past the tenth are left alone.</summary>
    public GameObject?[] Side_One = new GameObject?[LampCount];

    /// <summary>The lamp to light next, 0 to 10 (10 starts again at 0).</summary>
    public int currentIndex;

    protected override void Start()
    {
        var lamps = Transform.GetChild(TrafficNames.Cone.Lamps);
        for (var i = 0; i < LampCount; i++) Side_One[i] = lamps.GetChild(i).GetChild(TrafficNames.Cone.Light).GameObject;
        DisableAll();
        DoBlink();
    }

    public void DisableAll()
    {
        for (var i = 0; i < LampCount; i++) Side_One[i]!.SetActive(false);
    }

    public void DoBlink()
    {
        if (currentIndex == LampCount) currentIndex = 0;
        DisableAll();
        Side_One[currentIndex]!.SetActive(true);
        currentIndex++;
        Invoke(nameof(DoBlink), BlinkSeconds);
    }
}
