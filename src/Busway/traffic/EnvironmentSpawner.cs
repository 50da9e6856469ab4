using Busway.Platform;

namespace Busway.Traffic;

/// <summary>
/// Keeps the first environment root made in the run alive across scene loads. A later one is left
/// as an ordinary object of its own scene: it neither takes over nor goes away.
/// </summary>
public sealed class EnvironmentSpawner : Component
{
    /// <summary>The kept one, or null before one is created in this engine.</summary>
    public static EnvironmentSpawner? Instance => Registry.Get<EnvironmentSpawner>();

    protected override void Awake()
    {
        if (Registry.RegisterFirst(this)) GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Registry.Remove<EnvironmentSpawner>();
    }
}
