using Busway.Platform;

namespace Busway.Progress;

/// <summary>
/// The tuning asset: level time limits and the level set-up switches, loaded by name from the
/// game's packaged resources on first use in each engine. A failed load leaves it empty and is
/// tried again next time.
/// </summary>
public sealed class Settings
{
    public bool UseCarSelection;
    public bool UseModeSelection;
    public bool LockLevels;
    public int TotalLevels;
    public Sprite? sprite;
    public string? font;
    public bool SingleSpriteMode;
    public bool SingleFontMode;
    public List<int> LevelsTime = new();
    public List<int> UnlockLevel = new();
    public bool UseTime;
    public bool StartLocation;

    /// <summary>The asset registered with the running engine, if loaded or put in already; null clears it.</summary>
    public static Settings? instance
    {
        get => Registry.Get<Settings>();
        set
        {
            if (value == null) Registry.Remove<Settings>();
            else Registry.Register(value);
        }
    }

    /// <summary>The running engine's asset, loaded on first use.</summary>
    public static Settings? Instance => Registry.GetOrAdd(static () => GameResources.Load(ProgressKeys.Resources.Settings) as Settings);
}
