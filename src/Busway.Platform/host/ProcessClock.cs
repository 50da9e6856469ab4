using System.Diagnostics;

namespace Busway.Platform;

/// <summary>
/// Wall-clock milliseconds since the operating system started this process, and its peak resident
/// memory: for measuring start-up, never for anything the game plays by.
/// </summary>
public static class ProcessClock
{
    private static readonly DateTime Started = StartTime();

    public static double MillisecondsSinceStart => (DateTime.UtcNow - Started).TotalMilliseconds;

    public static double PeakResidentMegabytes
    {
        get
        {
            using var self = Process.GetCurrentProcess();
            return self.PeakWorkingSet64 / (1024.0 * 1024.0);
        }
    }

    private static DateTime StartTime()
    {
        using var self = Process.GetCurrentProcess();
        return self.StartTime.ToUniversalTime();
    }
}
