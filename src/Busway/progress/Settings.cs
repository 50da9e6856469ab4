using Busway.Platform;

namespace Busway.Progress;

/// <summary>
/// The tuning asset: level time limits and the level set-up switches, loaded by name from the
/// game's packaged resources on first use. A failed load leaves it empty and is tried again next time.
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

    /// <summary>The loaded asset, kept per thread because each thread runs its own engine.</summary>
    [ThreadStatic] public static Settings? instance;

    public static Settings? Instance
    {
        get
        {
            if (instance == null && GameResources.Load(ProgressKeys.Resources.Settings) is Settings loaded) instance = loaded;
            return instance;
        }
    }
}
