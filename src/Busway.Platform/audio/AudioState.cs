namespace Busway.Platform;

/// <summary>One engine's global audio pause and volume and its live sources.</summary>
internal sealed class AudioState
{
    public bool Paused;
    public float Volume = 1f;
    public readonly LiveSet<AudioSource> Sources = new();
    private int _nextVoiceId;

    public static AudioState Current => EngineLocal<AudioState>.Current;

    public static AudioState For(Engine engine) => EngineLocal<AudioState>.For(engine);

    public int NextVoiceId() => ++_nextVoiceId;
}
