using Busway.Platform;

namespace Busway.Passengers;

/// <summary>The narrator: speaks a numbered line once, over any line still playing.</summary>
public sealed class VoiceDialogs : Component
{
    // One per engine: each engine runs on its own thread (the tests run several at once).
    [ThreadStatic] public static VoiceDialogs? Instance;

    public AudioSource _Source = null!;
    public List<AudioClip> _Clips = new();

    protected override void Awake() => Instance = this;

    public void PlayVoiceDialog(int clip_Number) => _Source.PlayOneShot(_Clips[clip_Number]);
}
