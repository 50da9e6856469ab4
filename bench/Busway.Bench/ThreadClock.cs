using System.Globalization;

namespace Busway.Bench;

/// <summary>Processor time the calling thread has used, from Linux's /proc/thread-self/stat (user and system ticks at 100 a second); NaN elsewhere.</summary>
internal static class ThreadClock
{
    private const double MillisecondsPerTick = 10;

    public static double Milliseconds()
    {
        const string path = "/proc/thread-self/stat";
        if (!File.Exists(path)) return double.NaN;
        var stat = File.ReadAllText(path);
        // The name in parentheses may hold spaces; the fields after it are plain numbers.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) * MillisecondsPerTick;
    }
}
