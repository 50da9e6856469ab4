namespace Busway.Platform;

/// <summary>
/// The global audio controls. While Pause is set nothing is heard and no source moves on; sources
/// carry on from where they were when it is cleared. Volume scales every source.
/// </summary>
public static class AudioListener
{
    public static bool Pause { get => AudioState.Current.Paused; set => AudioState.Current.Paused = value; }

    public static float Volume
    {
        get => AudioState.Current.Volume;
        set => AudioState.Current.Volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }
}
