using System.Globalization;

namespace Busway.Autoplay;

/// <summary>The end of an autoplayed level, and the one summary line printed for it.</summary>
/// <param name="Seated">Passengers still in the bus when the level ended; a completed level has none.</param>
public sealed record AutoplayResult(AutoplayOutcome Outcome, int Level, float GameSeconds, int Crashes, int Seated, string? Reason)
{
    /// <summary>Completed with every passenger off the bus: what a clean run of the level means.</summary>
    public bool Clean => Outcome == AutoplayOutcome.Completed && Seated == 0;

    public string SummaryLine => Outcome == AutoplayOutcome.Completed
        ? string.Create(CultureInfo.InvariantCulture, $"result: completed level={Level} game_s={GameSeconds:0.0} crashes={Crashes} seated={Seated}")
        : $"result: failed level={Level} reason={Reason}";
}
