using Busway.Checks.Runner;

namespace Busway.Checks.BadFiles;

/// <summary>The folders one case works in: the worker's copy of the game, a fresh data folder, and a place outside both for link targets.</summary>
internal sealed class CaseFolders(GameInstall install, string dataDir, string elsewhere)
{
    public GameInstall Install { get; } = install;
    public string DataDir { get; } = dataDir;
    public string Elsewhere { get; } = elsewhere;

    public string Data(string name) => Path.Combine(DataDir, name);

    /// <summary>What was at the broken path just before the run, to compare with what the game left.</summary>
    public string Before { get; set; } = "";

    /// <summary>Where a link put in the data folder points, if the case made one.</summary>
    public string? Victim { get; set; }

    /// <summary>What was at <see cref="Victim"/> just before the run.</summary>
    public string VictimBefore { get; set; } = "";
}
