/*
 * Turns the argument strings into a LaunchOptions. Parse walks them from left to right, Value
 * fetches the argument after a flag and PositiveInt turns it into a number where one is needed.
 * Rules about flags that exclude each other are checked after the walk, so the order of the flags
 * does not matter. Each fault found is thrown as a CommandLineException at once, so the caller
 * gets either complete options or the first error.
 */
using System.Globalization;
using Busway.Ads;
using Busway.Progress;

namespace Busway.Shell;

/// <summary>Parses the game's command line; any unknown flag or bad value is an error the caller reports with exit code 2.</summary>
public static class CommandLine
{
    /// <summary>
    /// Kept in step with the switch in Parse by hand: a flag added there does not appear here by
    /// itself. The level count is filled in from LevelTuning.
    /// </summary>
    public static readonly string Usage = $"""
        Usage: Busway [options]

          --headless          run without a window or sound, at a fixed frame time, as fast as possible
          --frames N          run N frames, then quit with exit code 0
          --screenshot FILE   save the last frame as a PNG before quitting (window mode only)
          --data-dir DIR      keep preferences and analytics in DIR instead of the user's data folder
          --level N           start level N (1 to {LevelTuning.LevelCount}) straight away, as the main menu would
          --endless           start endless mode (free driving) straight away, as the main menu would
          --autoplay          the bus drives itself through each level; with --headless --level N the
                              game exits 0 when the level completes and 1 when it fails or times out
          --max-seconds S     game seconds an autoplayed level may take (default 900)
          --ads LIST          how the game's ad networks behave, e.g. fill=0.8,latency=1.5,fail=0:
                              share of loads that bring an advert, seconds a load takes, share of
                              network calls that fail (default fill=1,latency=1.5,fail=0; also ads.json)
          --offline           behave as if the internet were out of reach: no adverts at all
          --no-traffic        leave the city without traffic cars, bikes and overtaking cars
          --physical-traffic  simulate every traffic vehicle in full, however far from the bus (far
                              cars and bikes otherwise move along the network outside the physics world)
          --show-network      draw the traffic network over the city from the start (F2 switches it)
          --seed N            the seed of the game's chance (the traffic's turns and the like); a
                              headless run uses 1 unless told, so it plays the same way every time
          --timings           print the milliseconds from the process's start to the first frame, the
                              main menu and a drivable level, and the peak memory at exit
          --help              show this text
        """;

    /// <summary>
    /// A flag given twice is no error: the later value replaces the earlier one.
    /// </summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Matches whole arguments, case included, so "--frames=10", "--Headless" and a stray
            // word all end in the default case as unknown options.
            switch (arg)
            {
                case "--headless":
                    o.Headless = true;
                    break;
                case "--frames":
                    // Value moves i onto the number, and the loop's own step then passes it: for
                    // "--frames 10 --offline", i goes from 0 to 1 here and reaches "--offline" at
                    // 2.
                    o.Frames = PositiveInt(arg, Value(args, ref i));
                    break;
                case "--screenshot":
                    o.ScreenshotPath = Value(args, ref i);
                    break;
                case "--data-dir":
                    o.DataDirectory = Value(args, ref i);
                    break;
                case "--level":
                    o.Level = PositiveInt(arg, Value(args, ref i));
                    // PositiveInt has already refused 0 and anything that is not a number, so only
                    // the upper bound is left to check.
                    if (o.Level > LevelTuning.LevelCount) throw new CommandLineException($"--level needs a level from 1 to {LevelTuning.LevelCount}, not {o.Level}");
                    break;
                case "--endless":
                    o.Endless = true;
                    break;
                case "--autoplay":
                    o.Autoplay = true;
                    break;
                case "--max-seconds":
                    o.MaxSeconds = PositiveInt(arg, Value(args, ref i));
                    break;
                case "--ads":
                    o.Ads = Value(args, ref i);
                    try
                    {
                        // Parsed only to find mistakes now; the result is dropped and the options
                        // keep the raw text. A FormatException becomes a CommandLineException so
                        // that the caller has one kind of error to handle.
                        _ = AdNetworkSettings.Default.With(o.Ads);
                    }
                    catch (FormatException e)
                    {
                        throw new CommandLineException("--ads: " + e.Message);
                    }
                    break;
                case "--no-traffic":
                    o.NoTraffic = true;
                    break;
                case "--physical-traffic":
                    o.PhysicalTraffic = true;
                    break;
                case "--offline":
                    o.Offline = true;
                    break;
                case "--show-network":
                    o.ShowNetwork = true;
                    break;
                case "--seed":
                    // Zero is refused here as for the other numbers, so the lowest seed is 1.
                    o.Seed = PositiveInt(arg, Value(args, ref i));
                    break;
                case "--timings":
                    o.Timings = true;
                    break;
                case "--help" or "-h":
                    // Does not end the parsing: a bad flag after "--help" is still an error.
                    o.ShowHelp = true;
                    break;
                default:
                    throw new CommandLineException($"unknown option '{arg}'");
            }
        }
        // Level is null unless the flag was given, which is how the two are told apart from a
        // default.
        if (o.Endless && o.Level != null) throw new CommandLineException("--endless and --level cannot be used together");
        if (o.Endless && o.Autoplay) throw new CommandLineException("--autoplay plays levels; endless mode has none to play");
        if (o.ScreenshotPath != null && o.Headless)
            throw new CommandLineException("--screenshot needs a window; it cannot be used with --headless");
        return o;
    }

    /// <summary>
    /// Returns the argument after the flag at i and leaves i on it, so the loop does not read the
    /// value as a flag.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        var flag = args[i];
        // A following "--" argument counts as the next flag, so "--screenshot --headless" reports
        // a missing value instead of naming a file "--headless". A single dash passes: "--frames
        // -5" gets through here and is refused by PositiveInt.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new CommandLineException($"{flag} needs a value");
        i++;
        // Catches an empty quoted argument, such as --data-dir "".
        if (args[i].Length == 0) throw new CommandLineException($"{flag} needs a non-empty value");
        return args[i];
    }

    private static int PositiveInt(string flag, string text)
    {
        // NumberStyles.None takes digits only, so "+5", " 5", "1,000" and "-5" fail, as does a
        // number above 2147483647. With no sign allowed, the last test only has zero left to
        // catch.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n <= 0)
            throw new CommandLineException(flag == "--level"
                ? $"--level needs a level from 1 to {LevelTuning.LevelCount}, not '{text}'"
                : $"{flag} needs a whole number above 0, not '{text}'");
        return n;
    }
}
