using System.Globalization;
using Busway.Level;
using Busway.Platform;

namespace Busway.Shell;

/// <summary>
/// The --timings lines: milliseconds from the process's start to the end of its first frame, of the
/// main menu's first frame and of a level's first frame (the bus answers the controls from then on),
/// each printed once, and the peak resident memory at exit. A bool test a frame when nothing is due.
/// </summary>
public sealed class StartupTimings
{
    private bool _firstFrame;
    private bool _menu;
    private bool _level;
    private int? _activated;

    /// <summary>Hooked to the engine's scene switch; the milestone is printed once that scene's first frame is done.</summary>
    public void SceneActivated(Scene scene) => _activated = scene.BuildIndex;

    public void FrameDone()
    {
        if (!_firstFrame)
        {
            _firstFrame = true;
            Print("first_frame");
        }
        if (_activated is not int index) return;
        _activated = null;
        if (index == SceneNames.MainMenuIndex && !_menu)
        {
            _menu = true;
            Print("menu");
        }
        else if (index == SceneNames.Gameplay && !_level)
        {
            _level = true;
            Print("level");
        }
    }

    public static void Exit() =>
        Print("exit", string.Create(CultureInfo.InvariantCulture, $" peak_rss_mb={ProcessClock.PeakResidentMegabytes:F0}"));

    private static void Print(string milestone, string extra = "")
    {
        var ms = ProcessClock.MillisecondsSinceStart;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"timing: {milestone} ms={ms:F0}{extra}"));
    }
}
