using Busway.Platform;

namespace Busway.Tests.Support;

/// <summary>
/// A headless engine for one test: its own temporary data folder (deleted afterwards), a fixed
/// frame time, callback faults rethrown, no internet unless a test switches it on, a calendar that
/// reads <see cref="Now"/>, and helpers to run frames until something holds.
/// </summary>
public sealed class TestEngine : IDisposable
{
    public const float FrameTime = 1f / 60f;

    public TestEngine(IReadOnlyList<SceneDefinition>? scenes = null, string? dataDirectory = null, int seed = 1, IDataFiles? files = null,
        string? userName = null, ILocalUser? localUser = null, bool unwatched = false)
    {
        DataDirectory = dataDirectory ?? TempFolder.Create();
        OwnsFolder = dataDirectory == null;
        Devices = new NullDevices();
        Log = new Log(TextWriter.Null);
        Engine = new Engine(new EngineOptions
        {
            DataDirectory = DataDirectory,
            Scenes = scenes ?? Array.Empty<SceneDefinition>(),
            Host = Devices,
            Network = Network,
            Log = Log,
            Files = files,
            RandomSeed = seed,
            RethrowCallbackErrors = true,
            UserName = userName,
            LocalUser = localUser,
            LocalClock = () => Now,
            Unwatched = unwatched,
        });
    }

    public Engine Engine { get; }
    public NullDevices Devices { get; }
    public FixedNetworkStatus Network { get; } = new(false);

    /// <summary>The local date and time the engine's calendar reads.</summary>
    public DateTime Now { get; set; } = new(2026, 5, 14, 9, 30, 0);
    public InputState Input => Devices.Input;
    public Log Log { get; }
    public string DataDirectory { get; }
    private bool OwnsFolder { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Engine.RunFrame(FrameTime);
    }

    /// <summary>Runs frames until the condition holds; fails the test if it has not after maxFrames.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames = 6000, string? what = null)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return i;
            Engine.RunFrame(FrameTime);
        }
        if (condition()) return maxFrames;
        throw new Xunit.Sdk.XunitException($"{what ?? "condition"} did not hold within {maxFrames} frames");
    }

    public void RunSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime));

    public void Dispose()
    {
        Engine.Dispose();
        if (OwnsFolder) TempFolder.Delete(DataDirectory);
    }
}
