using Busway.Platform;
using Busway.Progress;

namespace Busway.Menu;

/// <summary>A level button's padlock, shown while the level is locked; the latest unlocked level takes the focus first.</summary>
public sealed class LevelTile : Component
{
    public Button Button = null!;
    public GameObject Lock = null!;
    public GameObject Details = null!;
    /// <summary>The level this tile starts, from 1.</summary>
    public int Level;

    protected override void Update()
    {
        var open = Button.Interactable;
        Lock.SetActive(!open);
        Details.SetActive(open);
        Button.FocusFirst = Level == Math.Clamp(PlayerPrefs.GetInt(ProgressKeys.LevelsUnlocked, 1), 1, LevelTuning.LevelCount);
    }
}
