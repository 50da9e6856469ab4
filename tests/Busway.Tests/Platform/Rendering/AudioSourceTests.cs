/*
 * Checks audio playback, volume mixing and the built-in clips without listening to anything. The
 * playback tests create a UiTestEngine, put an AudioSource on a game object, start it and step
 * frames, then compare the elapsed game time with the clip's known length. Pause, volume and group
 * volumes are static on AudioListener, so they reach the sources without being handed to them. The
 * clip tests need no engine and look at the samples directly.
 */
using Busway.Platform;
using Busway.Tests.Platform.Ui;

namespace Busway.Tests.Platform.Rendering;

public sealed class AudioSourceTests
{
    /// <summary>Rounding in the summed frame times.</summary>
    private const float Slack = 1e-4f;

    /// <summary>
    /// 11025 samples at 22050 per second last 0.5 seconds. The samples are all zero, as only the
    /// length matters here.
    /// </summary>
    private static AudioClip HalfSecond() => AudioClip.Create("half", new float[11025], 22050);

    /// <summary>Runs frames until the source stops (or a cap) and returns the game time it took.</summary>
    private static float TimeUntilSilent(UiTestEngine t, AudioSource source, int cap = 600)
    {
        // Unscaled time keeps advancing when TimeScale is 0, which the pause test relies on.
        var start = t.Engine.Time.UnscaledTime;
        // Without the cap, a source that never stopped would hang the test instead of failing its
        // range check.
        for (var i = 0; i < cap && source.IsPlaying; i++) t.Frames();
        return t.Engine.Time.UnscaledTime - start;
    }

    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(2f, 0.25f)]
    [InlineData(0.5f, 1f)]
    public void Playing_ends_after_the_clip_length_at_its_pitch(float pitch, float seconds)
    {
        using var t = new UiTestEngine();
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.Clip = HalfSecond();
        source.Pitch = pitch;
        t.Frames();
        source.Play();
        Assert.True(source.IsPlaying);
        // The source is only looked at between frames, so the stop may be seen up to two frames
        // late, but early by no more than rounding. At pitch 2 the clip takes 0.5 / 2 = 0.25
        // seconds.
        Assert.InRange(TimeUntilSilent(t, source), seconds - Slack, seconds + 2 * UiTestEngine.FrameTime);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Global_pause_holds_every_source_where_it_is_and_time_scale_does_not()
    {
        using var t = new UiTestEngine();
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.Clip = HalfSecond();
        t.Frames();
        source.Play();
        t.Frames(6);
        // A few frames have moved the position off the start, so a pause that rewound the source
        // would show as a different time.
        var held = source.Time;
        AudioListener.Pause = true;
        t.Frames(120);
        Assert.True(source.IsPlaying);
        Assert.Equal(held, source.Time);

        AudioListener.Pause = false;
        // With game time stopped, the rest of the clip, 0.5 - held, must still play out.
        Time.TimeScale = 0;
        Assert.InRange(TimeUntilSilent(t, source), 0.5f - held - Slack, 0.5f - held + 2 * UiTestEngine.FrameTime);
    }

    [Fact]
    public void Loops_one_shots_stop_and_play_on_awake()
    {
        using var t = new UiTestEngine();
        var go = new GameObject("Engine");
        // The object stays inactive while the source is set up, so that activating it is what
        // starts playback, with the clip and loop flag already in place.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = HalfSecond();
        source.Loop = true;
        source.PlayOnAwake = true;
        go.SetActive(true);
        t.Frames(120);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0, 0.5f);

        source.Stop();
        Assert.False(source.IsPlaying);
        // Loop is still true here, yet a one-shot must end after its own half second.
        source.PlayOneShot(HalfSecond());
        Assert.InRange(TimeUntilSilent(t, source), 0.5f - Slack, 0.5f + 2 * UiTestEngine.FrameTime);

        source.Play();
        go.SetActive(false);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_clip_keeps_its_samples_when_the_array_it_was_made_from_changes_and_each_sound_is_made_once()
    {
        var samples = new[] { 0.1f, 0.2f, 0.3f };
        var clip = AudioClip.Create("Made", samples, ProceduralClips.SampleRate);
        // The clip must hold its own copy, or this write would show up in its samples.
        samples[0] = 1f;
        Assert.Equal([0.1f, 0.2f, 0.3f], clip.Samples);
        Assert.Same(ProceduralClips.Horn(), ProceduralClips.Horn());
    }

    [Fact]
    public void Procedural_clips_are_audible_in_range_and_loops_meet_their_start()
    {
        foreach (var clip in new[] { ProceduralClips.EngineLoop(), ProceduralClips.Door(), ProceduralClips.Horn(), ProceduralClips.FuelPump(), ProceduralClips.Crash(), ProceduralClips.Coin(), ProceduralClips.Click(), ProceduralClips.Beep() })
        {
            var peak = clip.Samples.Max(MathF.Abs);
            Assert.InRange(peak, 0.3f, 1f);
            // Max ranks NaN below every other number, so a stray NaN would slip past the peak
            // check and needs this one.
            Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        }
        foreach (var loop in new[] { ProceduralClips.EngineLoop(), ProceduralClips.FuelPump() })
        {
            var s = loop.Samples;
            // The jump from last sample to first may be as large as the clip's final step plus
            // 0.05. With last samples 0.10 and 0.12, up to 0.07 passes.
            var step = MathF.Abs(s[^1] - s[^2]) + 0.05f;
            Assert.True(MathF.Abs(s[0] - s[^1]) <= step, $"{loop.Name} jumps at its loop point");
        }
    }

    [Fact]
    public void A_groups_volume_scales_its_sources_and_no_others()
    {
        using var t = new UiTestEngine();
        var engine = new GameObject("Engine").AddComponent<AudioSource>();
        engine.Group = "Engine";
        engine.Volume = 0.5f;
        var horn = new GameObject("Horn").AddComponent<AudioSource>();
        AudioListener.Volume = 0.8f;
        AudioListener.SetGroupVolume("Engine", 0.25f);
        AudioListener.SetGroupVolume("Voice", 0f);
        // Source, listener and group volumes multiply: 0.5 * 0.8 * 0.25 = 0.1. The horn has no
        // group set and gets the listener's 0.8 alone.
        Assert.Equal(0.5f * 0.8f * 0.25f, AudioListener.EffectiveVolume(engine), 5);
        Assert.Equal(0.8f, AudioListener.EffectiveVolume(horn), 5);
        // A volume that is not a number must silence the group, not spread NaN into the mix.
        AudioListener.SetGroupVolume("Engine", float.NaN);
        Assert.Equal(0f, AudioListener.EffectiveVolume(engine));
    }
}
