namespace Busway.Platform;

/// <summary>One engine's global audio pause and volume and its live sources.</summary>
internal sealed class AudioState
{
    public bool Paused;
    public float Volume = 1f;
    public readonly LiveSet<AudioSource> Sources = new();
    public readonly Dictionary<string, float> GroupVolumes = new(StringComparer.Ordinal);
    private int _nextVoiceId;

    public static AudioState Current => EngineLocal<AudioState>.Current;

    public static AudioState For(Engine engine) => EngineLocal<AudioState>.For(engine);

    public int NextVoiceId() => ++_nextVoiceId;

    /// <summary>What a source is heard at: its own volume times the global volume times its group's.</summary>
    public float Gain(AudioSource source) =>
        source.Mute ? 0f : source.Volume * Volume * (GroupVolumes.TryGetValue(source.Group, out var g) ? g : 1f);
}
