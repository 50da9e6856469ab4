using System.Globalization;

namespace Busway.Autoplay;

/// <summary>The end of an autoplayed level, and the one summary line printed for it.</summary>
public sealed record AutoplayResult(AutoplayOutcome Outcome, int Level, float GameSeconds, int Crashes, string? Reason)
{
    public string SummaryLine => Outcome == AutoplayOutcome.Completed
        ? string.Create(CultureInfo.InvariantCulture, $"result: completed level={Level} game_s={GameSeconds:0.0} crashes={Crashes}")
        : $"result: failed level={Level} reason={Reason}";
}
