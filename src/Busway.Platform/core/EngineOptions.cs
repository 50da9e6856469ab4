namespace Busway.Platform;

/// <summary>What an engine is made with: where it keeps its files, its scenes and its devices.</summary>
public sealed class EngineOptions
{
    public required string DataDirectory { get; init; }
    public IReadOnlyList<SceneDefinition> Scenes { get; init; } = Array.Empty<SceneDefinition>();
    public IDevices? Host { get; init; }

    /// <summary>Where reachability comes from; the operating system's report when not given.</summary>
    public INetworkStatus? Network { get; init; }
    public Log? Log { get; init; }

    /// <summary>The name the local game services sign the player in with; the operating system's user name when not given.</summary>
    public string? UserName { get; init; }

    /// <summary>The game services' player, when not the local stand-in (tests).</summary>
    public ILocalUser? LocalUser { get; init; }

    /// <summary>The file operations behind the preferences and analytics; tests make them fail on purpose.</summary>
    public IDataFiles? Files { get; init; }
    public int? RandomSeed { get; init; }
    public bool Headless { get; init; } = true;

    /// <summary>
    /// Nobody sees or hears this run (the game's own headless run): work whose only outcome is the
    /// picture is left out (see <see cref="DeferredPose"/>). Off in tests, which read the poses a
    /// window would show.
    /// </summary>
    public bool Unwatched { get; init; }

    /// <summary>The calendar's local date and time, when it must not be the device's (tests).</summary>
    public Func<DateTime>? LocalClock { get; init; }

    /// <summary>
    /// Collect the old scene and the new one's building garbage at each switch, and hand the freed
    /// memory back to the system, before the new scene first draws (a few tens of milliseconds while
    /// the picture changes anyway). Off in tests, which switch scenes thousands of times.
    /// </summary>
    public bool CollectOnSceneSwitch { get; init; }

    /// <summary>Tests set this so a fault in a callback fails the test instead of being logged.</summary>
    public bool RethrowCallbackErrors { get; init; }
}
