namespace Busway.Platform;

/// <summary>
/// Plays a clip on its object. Playback runs on unscaled time, as sound does when the game's time
/// scale is zero, and it advances even without a sound device, so logic that waits for a sound
/// to end behaves the same with or without a window. Pitch speeds playback up (and raises it).
/// Disabling the source stops it. PlayOnAwake (off by default) starts the clip on the first
/// frame after the source is enabled.
/// </summary>
public sealed class AudioSource : Component
{
    private List<OneShotVoice> _oneShots = new();
    private float _volume = 1f;
    private bool _playing;
    private bool _paused;
    private bool _autoPlayPending;
    private AudioState? _state;

    public AudioClip? Clip { get; set; }
    public float Volume { get => _volume; set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f; }
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public bool PlayOnAwake { get; set; }

    /// <summary>The mixer group the source plays through; each group has its own volume (see <see cref="AudioListener.SetGroupVolume"/>).</summary>
    public string Group { get; set; } = "";

    /// <summary>Seconds into the source's own clip.</summary>
    public float Time { get; set; }

    /// <summary>True while its clip or any one-shot is sounding (or held by the global pause); false once stopped, paused or finished.</summary>
    public bool IsPlaying => (_playing && !_paused) || _oneShots.Count > 0;

    internal bool IsPaused => _paused;
    internal bool MainPlaying => _playing;
    internal int PlayToken { get; private set; }
    internal IReadOnlyList<OneShotVoice> OneShots => _oneShots;

    public void Play()
    {
        _autoPlayPending = false;
        if (Clip == null) return;
        _playing = true;
        _paused = false;
        Time = 0;
        PlayToken++;
    }

    public void Stop()
    {
        _autoPlayPending = false;
        _playing = false;
        _paused = false;
        Time = 0;
        _oneShots.Clear();
    }

    public void Pause() => _paused = true;

    public void UnPause() => _paused = false;

    /// <summary>Plays a clip once over whatever the source is playing, at volumeScale times the source's volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsActiveAndEnabled) return;
        _oneShots.Add(new OneShotVoice(State.NextVoiceId(), clip, Math.Clamp(volumeScale, 0f, 1f)));
    }

    /// <summary>The engine's audio, found once: every source looks at its pause every frame.</summary>
    private AudioState State => _state ??= AudioState.For(GameObject.Engine);

    protected internal override void OnEnable()
    {
        State.Sources.Add(this);
        _autoPlayPending = PlayOnAwake;
    }

    protected internal override void OnDisable()
    {
        Stop();
        State.Sources.Remove(this);
    }

    protected internal override void Update()
    {
        if (_autoPlayPending && PlayOnAwake) Play();
        _autoPlayPending = false;
        if (State.Paused) return;
        Advance(Platform.Time.UnscaledDeltaTime * Math.Max(0f, Pitch));
    }

    internal override void OnCloned()
    {
        _oneShots = new List<OneShotVoice>();
        _state = null;
        _playing = false;
        _paused = false;
    }

    private void Advance(float step)
    {
        if (step <= 0) return;
        if (_playing && !_paused && Clip != null)
        {
            Time += step;
            if (Time >= Clip.Length)
            {
                if (Loop) Time %= Clip.Length;
                else
                {
                    _playing = false;
                    Time = 0;
                }
            }
        }
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var v = _oneShots[i];
            v.Time += step;
            if (v.Time >= v.Clip.Length) _oneShots.RemoveAt(i);
        }
    }
}
