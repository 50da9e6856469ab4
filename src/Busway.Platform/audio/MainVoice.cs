namespace Busway.Platform;

/// <summary>What the sound device plays for a source's own clip: a sound for single plays, a fed stream for loops.</summary>
internal sealed class MainVoice
{
    public required AudioClip Clip { get; init; }
    public required int Token { get; init; }
    public required bool Loop { get; init; }
    public Raylib_cs.Sound Sound;
    public Raylib_cs.AudioStream Stream;

    /// <summary>Next sample of the clip to feed a looping stream.</summary>
    public int Cursor;
}
