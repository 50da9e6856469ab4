namespace Busway.Platform;

/// <summary>A clip fired once from a source, playing beside the source's own clip; Id lets the host match it to what it plays.</summary>
internal sealed class OneShotVoice
{
    public OneShotVoice(int id, AudioClip clip, float volume)
    {
        Id = id;
        Clip = clip;
        Volume = volume;
    }

    public int Id { get; }
    public AudioClip Clip { get; }
    public float Volume { get; }
    public float Time { get; set; }
}
