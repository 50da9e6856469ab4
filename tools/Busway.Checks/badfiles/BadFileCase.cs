using Busway.Checks.Runner;

namespace Busway.Checks.BadFiles;

/// <summary>
/// One broken file: how to break it, who the game runs as, which shipped file it changes
/// (restored afterwards), and how to judge the run: null when the game gave its clear message
/// or its promised recovery, else what was wrong.
/// </summary>
internal sealed record BadFileCase(
    string Name,
    Action<CaseFolders> Arrange,
    Func<CaseFolders, GameRun, string?> Judge,
    RunAs RunAs = RunAs.Self,
    string? ShippedFile = null,
    Func<CaseFolders, string>? DataDirArgument = null);
