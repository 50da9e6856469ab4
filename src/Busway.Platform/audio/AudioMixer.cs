/*
 * Sync compares the sources in an AudioState with the voices held here, starts what is missing,
 * updates what is still wanted and stops the rest. Start and Apply handle a source's own clip and
 * Feed tops up the looping streams, while one-shots are handled inside Sync. Loaded keeps one
 * device sound per clip in the clip's HostHandle, and the aliases play from it. Dispose releases
 * everything, aliases before the sounds they share samples with and the device last.
 */
using Raylib_cs;

namespace Busway.Platform;

/// <summary>
/// Makes the sound device follow the engine's audio sources each frame. The sources' own playback
/// positions decide what plays; the device only mirrors them, so logic never depends on it.
/// One-shots and single plays use aliases of one loaded sound per clip; loops are streams fed from
/// the clip so they repeat seamlessly and change pitch smoothly. Without a device it does nothing.
/// </summary>
internal sealed unsafe class AudioMixer : IDisposable
{
    /// <summary>Frames per stream buffer: about 0.19 s at 22 kHz, enough to ride out a slow frame.</summary>
    private const int StreamFrames = 4096;

    private readonly Dictionary<AudioSource, MainVoice> _main = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Keyed by voice id. Ids count up from 1 within one AudioState, so every Sync must get the
    /// same state; ids from two states would collide.
    /// </summary>
    private readonly Dictionary<int, Sound> _shots = new();
    private readonly List<(AudioClip Clip, Sound Sound)> _loaded = new();
    private readonly HashSet<AudioSource> _seenSources = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<int> _seenShots = new();
    private readonly List<AudioSource> _goneSources = new();
    private readonly List<int> _goneShots = new();
    private readonly float[] _buffer = new float[StreamFrames];

    public AudioMixer(bool enabled)
    {
        if (!enabled) return;
        // Streams take their buffer size when loaded, so this must come before any Start. Feed
        // then writes blocks of exactly this length.
        Raylib.SetAudioStreamBufferSizeDefault(StreamFrames);
        Raylib.InitAudioDevice();
        Ready = Raylib.IsAudioDeviceReady();
    }

    public bool Ready { get; }

    public void Sync(AudioState state)
    {
        if (!Ready) return;
        _seenSources.Clear();
        _seenShots.Clear();
        foreach (var src in state.Sources)
        {
            var gain = state.Gain(src);
            var pitch = Math.Clamp(src.Pitch, 0.05f, 4f);
            var clip = src.Clip;
            if (src.MainPlaying && clip != null)
            {
                _seenSources.Add(src);
                // Play raises PlayToken, so restarting the same clip replaces the voice instead of
                // letting the old one run on. A changed clip or Loop flag does the same, which
                // keeps voice.Loop a true guide to whether Sound or Stream is in use.
                if (!_main.TryGetValue(src, out var voice) || voice.Token != src.PlayToken || voice.Clip != clip || voice.Loop != src.Loop)
                {
                    if (voice != null) Stop(voice);
                    voice = Start(src, clip);
                    _main[src] = voice;
                }
                // A paused source still counts as MainPlaying, so its voice is held here, not torn
                // down, and can resume in place. One-shots below heed only the global pause.
                Apply(voice, gain, pitch, state.Paused || src.IsPaused);
            }
            foreach (var shot in src.OneShots)
            {
                _seenShots.Add(shot.Id);
                if (!_shots.TryGetValue(shot.Id, out var sound))
                {
                    sound = Raylib.LoadSoundAlias(Loaded(shot.Clip));
                    // Set once, when the shot starts; later frames change only its volume and
                    // pause.
                    Raylib.SetSoundPitch(sound, pitch);
                    Raylib.PlaySound(sound);
                    _shots[shot.Id] = sound;
                }
                Raylib.SetSoundVolume(sound, gain * shot.Volume);
                if (state.Paused) Raylib.PauseSound(sound);
                else Raylib.ResumeSound(sound);
            }
        }

        // Whatever was not seen this frame has ended, been stopped or lost its source. Keys are
        // gathered first so that neither dictionary changes while it is being enumerated.
        _goneSources.Clear();
        foreach (var src in _main.Keys)
            if (!_seenSources.Contains(src)) _goneSources.Add(src);
        foreach (var src in _goneSources)
        {
            Stop(_main[src]);
            _main.Remove(src);
        }
        _goneShots.Clear();
        foreach (var id in _shots.Keys)
            if (!_seenShots.Contains(id)) _goneShots.Add(id);
        foreach (var id in _goneShots)
        {
            Raylib.StopSound(_shots[id]);
            Raylib.UnloadSoundAlias(_shots[id]);
            _shots.Remove(id);
        }
    }

    public void Dispose()
    {
        if (!Ready) return;
        foreach (var voice in _main.Values) Stop(voice);
        foreach (var sound in _shots.Values) Raylib.UnloadSoundAlias(sound);
        foreach (var (clip, sound) in _loaded)
        {
            Raylib.UnloadSound(sound);
            // Clips outlive the mixer. A handle left behind would make a later mixer's Loaded
            // return an unloaded sound.
            clip.HostHandle = null;
        }
        _main.Clear();
        _shots.Clear();
        _loaded.Clear();
        Raylib.CloseAudioDevice();
    }

    private MainVoice Start(AudioSource src, AudioClip clip)
    {
        var voice = new MainVoice { Clip = clip, Token = src.PlayToken, Loop = src.Loop };
        if (src.Loop)
        {
            voice.Stream = Raylib.LoadAudioStream((uint)clip.Frequency, 32, 1);
            // Joins the loop at the source's own position: 0.5 s into a 22050 Hz clip is sample
            // 11025. The remainder keeps the index inside the clip when Time is at or past its
            // end.
            voice.Cursor = (int)(src.Time * clip.Frequency) % clip.SampleCount;
            // Filled before playing, so the stream does not open on empty buffers.
            Feed(voice);
            Raylib.PlayAudioStream(voice.Stream);
        }
        else
        {
            voice.Sound = Raylib.LoadSoundAlias(Loaded(clip));
            Raylib.PlaySound(voice.Sound);
        }
        return voice;
    }

    private void Apply(MainVoice voice, float gain, float pitch, bool hold)
    {
        if (voice.Loop)
        {
            Raylib.SetAudioStreamVolume(voice.Stream, gain);
            Raylib.SetAudioStreamPitch(voice.Stream, pitch);
            if (hold)
            {
                Raylib.PauseAudioStream(voice.Stream);
                // No feeding while held, so Cursor stays put.
                return;
            }
            Raylib.ResumeAudioStream(voice.Stream);
            Feed(voice);
        }
        else
        {
            Raylib.SetSoundVolume(voice.Sound, gain);
            Raylib.SetSoundPitch(voice.Sound, pitch);
            if (hold) Raylib.PauseSound(voice.Sound);
            else Raylib.ResumeSound(voice.Sound);
        }
    }

    /// <summary>Refills whichever halves of a loop's stream buffer the device has finished with.</summary>
    private void Feed(MainVoice voice)
    {
        var samples = voice.Clip.SampleData;
        while (Raylib.IsAudioStreamProcessed(voice.Stream))
        {
            for (var i = 0; i < StreamFrames; i++)
            {
                _buffer[i] = samples[voice.Cursor];
                // Wrapping per sample lets a clip be shorter than the buffer: 1000 samples from
                // cursor 0 go round four times in 4096 frames and leave the cursor at 96.
                if (++voice.Cursor >= samples.Length) voice.Cursor = 0;
            }
            fixed (float* p = _buffer) Raylib.UpdateAudioStream(voice.Stream, p, StreamFrames);
        }
    }

    private static void Stop(MainVoice voice)
    {
        if (voice.Loop)
        {
            Raylib.StopAudioStream(voice.Stream);
            Raylib.UnloadAudioStream(voice.Stream);
        }
        else
        {
            Raylib.StopSound(voice.Sound);
            Raylib.UnloadSoundAlias(voice.Sound);
        }
    }

    /// <summary>The clip's samples loaded once into the device's format.</summary>
    private Sound Loaded(AudioClip clip)
    {
        if (clip.HostHandle is Sound cached) return cached;
        Sound sound;
        fixed (float* p = clip.SampleData)
        {
            // 32-bit mono matches the clip's float samples. The pointer is pinned only for this
            // block, which is enough because raylib copies the data into its own buffer.
            var wave = new Wave { SampleCount = (uint)clip.SampleCount, SampleRate = (uint)clip.Frequency, SampleSize = 32, Channels = 1, Data = p };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        clip.HostHandle = sound;
        _loaded.Add((clip, sound));
        return sound;
    }
}
