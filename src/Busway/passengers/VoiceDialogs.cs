using Busway.Platform;

namespace Busway.Passengers;

/// <summary>The narrator: speaks a numbered line once, over any line still playing.</summary>
public sealed class VoiceDialogs : Component
{
    /// <summary>The latest one woken in the running engine, until it is destroyed.</summary>
    public static VoiceDialogs? Instance => Registry.Get<VoiceDialogs>();

    public AudioSource _Source = null!;
    public List<AudioClip> _Clips = new();

    protected override void Awake() => Registry.Register(this);

    public void PlayVoiceDialog(int clip_Number) => _Source.PlayOneShot(_Clips[clip_Number]);
}
