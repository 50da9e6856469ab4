using System.Globalization;
using System.Text.Json;
using Busway.Platform;

namespace Busway.Ads;

/// <summary>
/// How the game's own ad networks behave: the share of loads that bring an advert (fill, 0 to 1),
/// the seconds a load takes (latency) and the share of calls into a network that fail with an
/// error (fail, 0 to 1). Read from ads.json in the data folder, then from --ads on the command line.
/// </summary>
public sealed record AdNetworkSettings(float Fill, float Latency, float Fail)
{
    public const string FileName = "ads.json";
    public const float MaxLatency = 600f;

    public static readonly AdNetworkSettings Default = new(1f, 1.5f, 0f);

    /// <summary>
    /// These settings with the keys of a "fill=0.8,latency=1.5,fail=0" list put over them; any key
    /// may be left out. A bad list throws <see cref="FormatException"/> saying what is wrong.
    /// </summary>
    public AdNetworkSettings With(string list)
    {
        var result = this;
        foreach (var part in list.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var eq = part.IndexOf('=');
            if (eq <= 0) throw new FormatException($"'{part}' is not key=value (keys: fill, latency, fail)");
            var key = part[..eq].Trim();
            var text = part[(eq + 1)..].Trim();
            if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
                throw new FormatException($"{key} needs a number, not '{text}'");
            result = key switch
            {
                "fill" => result with { Fill = value },
                "latency" => result with { Latency = value },
                "fail" => result with { Fail = value },
                _ => throw new FormatException($"unknown key '{key}' (keys: fill, latency, fail)"),
            };
        }
        result.Check();
        return result;
    }

    /// <summary>The settings of ads.json in the folder, or the defaults when it is missing; a damaged, oversized or unreadable file, or a folder in its place, is reported and ignored.</summary>
    public static AdNetworkSettings Load(string directory, Log log)
    {
        var path = Path.Combine(directory, FileName);
        if (!File.Exists(path) && !Directory.Exists(path)) return Default;
        try
        {
            // Read like the shipped files: a link is followed (nothing is ever written here), a folder or an oversized file is refused.
            var file = JsonSerializer.Deserialize(DataFiles.ReadShipped(path), AdsJsonContext.Default.AdsFile)
                       ?? throw new FormatException("the file is empty");
            var settings = new AdNetworkSettings(file.Fill ?? Default.Fill, file.Latency ?? Default.Latency, file.Fail ?? Default.Fail);
            settings.Check();
            return settings;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException)
        {
            log.Warn($"{path} is not usable ({e.Message}); the ad networks run with their defaults");
            return Default;
        }
    }

    private void Check()
    {
        if (!(Fill >= 0 && Fill <= 1)) throw new FormatException($"fill must be between 0 and 1, not {Fill.ToString(CultureInfo.InvariantCulture)}");
        if (!(Fail >= 0 && Fail <= 1)) throw new FormatException($"fail must be between 0 and 1, not {Fail.ToString(CultureInfo.InvariantCulture)}");
        if (!(Latency >= 0 && Latency <= MaxLatency)) throw new FormatException($"latency must be between 0 and {MaxLatency} seconds, not {Latency.ToString(CultureInfo.InvariantCulture)}");
    }
}
