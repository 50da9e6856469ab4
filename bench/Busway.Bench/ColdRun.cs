using System.Globalization;

namespace Busway.Bench;

/// <summary>What one fresh process printed, each line with the milliseconds from its start to the line's arrival, and how it ended.</summary>
internal sealed record ColdRun(int ExitCode, double WallMilliseconds, IReadOnlyList<(double Ms, string Text)> Lines, string Errors, bool Stopped)
{
    /// <summary>When the first line starting with <paramref name="prefix"/> arrived, by this program's clock.</summary>
    public double? At(string prefix)
    {
        foreach (var (ms, text) in Lines)
            if (text.StartsWith(prefix, StringComparison.Ordinal)) return ms;
        return null;
    }

    /// <summary>The number after <c>key=</c> on the first line starting with <paramref name="prefix"/>.</summary>
    public double? Value(string prefix, string key)
    {
        foreach (var (_, text) in Lines)
        {
            if (!text.StartsWith(prefix, StringComparison.Ordinal)) continue;
            foreach (var word in text.Split(' '))
                if (word.StartsWith(key + "=", StringComparison.Ordinal) &&
                    double.TryParse(word.AsSpan(key.Length + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out var v))
                    return v;
        }
        return null;
    }

    /// <summary>A line saying why the run is no use, or null when it is.</summary>
    public string? Problem(params string[] needed)
    {
        foreach (var prefix in needed)
            if (At(prefix) == null)
                return $"no '{prefix}' line (exit {ExitCode}): {Errors.Trim().Split('\n').LastOrDefault()}";
        return null;
    }
}
