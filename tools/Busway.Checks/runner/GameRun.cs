namespace Busway.Checks.Runner;

/// <summary>How one run of the game ended and what it printed.</summary>
internal sealed record GameRun(int ExitCode, string Output, string Errors, bool TimedOut)
{
    /// <summary>The runtime printed an unhandled exception, or the process died of a signal it did not ask for.</summary>
    public bool Crashed =>
        TimedOut || ExitCode is not (0 or 1 or 2) ||
        Errors.Contains("Unhandled exception", StringComparison.Ordinal) || Errors.Contains("\n   at ", StringComparison.Ordinal);
}
