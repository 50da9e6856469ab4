using Busway.Platform;
using Busway.Progress;

namespace Busway.Menu.Desktop;

/// <summary>
/// What a desktop player sets: window or full screen and the window's size, the volumes of
/// effects, engine and voice, the steering method and the frame counter. Read from the preference
/// store (values outside their range read as the defaults), applied at start and at every change,
/// and written back at once so a restart finds them.
/// </summary>
public sealed record DesktopSettings
{
    public const int DefaultVolume = 100;
    /// <summary>The smallest window the game lays out its interface for.</summary>
    public const int MinimumWidth = 640;
    public const int MinimumHeight = 480;
    private const int MaximumSide = 16384;

    public bool FullScreen { get; init; }
    public WindowSize Window { get; init; } = WindowSize.Default;
    public int EffectsVolume { get; init; } = DefaultVolume;
    public int EngineVolume { get; init; } = DefaultVolume;
    public int VoiceVolume { get; init; } = DefaultVolume;
    public bool ShowFps { get; init; }

    /// <summary>The steering method, stored under the same key and values as the pause panel's choice.</summary>
    public string ControlType { get; init; } = ProgressKeys.Values.Button;

    public static DesktopSettings Load()
    {
        var width = PlayerPrefs.GetInt(ProgressKeys.Desktop.WindowWidth, WindowSize.Default.Width);
        var height = PlayerPrefs.GetInt(ProgressKeys.Desktop.WindowHeight, WindowSize.Default.Height);
        var window = width is >= MinimumWidth and <= MaximumSide && height is >= MinimumHeight and <= MaximumSide ? new WindowSize(width, height) : WindowSize.Default;
        var control = PlayerPrefs.GetString(ProgressKeys.ControlType, ProgressKeys.Values.Button);
        return new DesktopSettings
        {
            FullScreen = PlayerPrefs.GetInt(ProgressKeys.Desktop.FullScreen, 0) == 1,
            Window = window,
            EffectsVolume = Volume(ProgressKeys.Desktop.EffectsVolume),
            EngineVolume = Volume(ProgressKeys.Desktop.EngineVolume),
            VoiceVolume = Volume(ProgressKeys.Desktop.VoiceVolume),
            ShowFps = PlayerPrefs.GetInt(ProgressKeys.Desktop.ShowFps, 0) == 1,
            ControlType = control is ProgressKeys.Values.Steering or ProgressKeys.Values.Tilt ? control : ProgressKeys.Values.Button,
        };
    }

    /// <summary>Writes every setting and makes it durable at once.</summary>
    public void Save()
    {
        PlayerPrefs.SetInt(ProgressKeys.Desktop.FullScreen, FullScreen ? 1 : 0);
        PlayerPrefs.SetInt(ProgressKeys.Desktop.WindowWidth, Window.Width);
        PlayerPrefs.SetInt(ProgressKeys.Desktop.WindowHeight, Window.Height);
        PlayerPrefs.SetInt(ProgressKeys.Desktop.EffectsVolume, EffectsVolume);
        PlayerPrefs.SetInt(ProgressKeys.Desktop.EngineVolume, EngineVolume);
        PlayerPrefs.SetInt(ProgressKeys.Desktop.VoiceVolume, VoiceVolume);
        PlayerPrefs.SetInt(ProgressKeys.Desktop.ShowFps, ShowFps ? 1 : 0);
        PlayerPrefs.SetString(ProgressKeys.ControlType, ControlType);
        PlayerPrefs.Save();
    }

    /// <summary>
    /// Puts the sound and the frame counter in effect and registers these as the settings in
    /// force; the window follows only when asked, since resizing it is not free.
    /// </summary>
    public void Apply(bool window)
    {
        Registry.Register(this);
        AudioListener.SetGroupVolume(SoundGroups.Effects, EffectsVolume / 100f);
        AudioListener.SetGroupVolume(SoundGroups.Engine, EngineVolume / 100f);
        AudioListener.SetGroupVolume(SoundGroups.Voice, VoiceVolume / 100f);
        if (window) Screen.SetResolution(Window.Width, Window.Height, FullScreen);
    }

    /// <summary>The sizes a window may take on this display: the offered ones that fit, or the smallest if none does.</summary>
    public static IReadOnlyList<WindowSize> SizesThatFit()
    {
        int dw = Screen.DisplayWidth, dh = Screen.DisplayHeight;
        var fit = WindowSize.Offered.Where(s => s.Width <= dw && s.Height <= dh).ToList();
        return fit.Count > 0 ? fit : [WindowSize.Offered[0]];
    }

    private static int Volume(string key)
    {
        var v = PlayerPrefs.GetInt(key, DefaultVolume);
        return v is >= 0 and <= 100 ? v : DefaultVolume;
    }
}
