namespace Busway.Platform;

/// <summary>
/// The global audio controls. While Pause is set nothing is heard and no source moves on; sources
/// carry on from where they were when it is cleared. Volume scales every source; a group's volume
/// scales the sources of that group (a group never set plays at full volume).
/// </summary>
public static class AudioListener
{
    public static bool Pause { get => AudioState.Current.Paused; set => AudioState.Current.Paused = value; }

    public static float Volume
    {
        get => AudioState.Current.Volume;
        set => AudioState.Current.Volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public static void SetGroupVolume(string group, float volume) =>
        AudioState.Current.GroupVolumes[group ?? ""] = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f;

    public static float GetGroupVolume(string group) => AudioState.Current.GroupVolumes.TryGetValue(group ?? "", out var v) ? v : 1f;

    /// <summary>The volume a source is heard at now, every control applied (0 while muted).</summary>
    public static float EffectiveVolume(AudioSource source) => AudioState.Current.Gain(source);
}
