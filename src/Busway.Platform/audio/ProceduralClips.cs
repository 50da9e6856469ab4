namespace Busway.Platform;

/// <summary>
/// The game's sounds, synthesised so no sound files are needed: each once per run, then shared by
/// every scene. The loops (engine, fuel pump) last a whole number of cycles of every tone in them,
/// so they repeat without a click.
/// </summary>
public static class ProceduralClips
{
    public const int SampleRate = 22050;

    private static readonly Lazy<AudioClip> EngineLoopClip = new(MakeEngineLoop);
    private static readonly Lazy<AudioClip> DoorClip = new(MakeDoor);
    private static readonly Lazy<AudioClip> HornClip = new(MakeHorn);
    private static readonly Lazy<AudioClip> FuelPumpClip = new(MakeFuelPump);
    private static readonly Lazy<AudioClip> CrashClip = new(MakeCrash);
    private static readonly Lazy<AudioClip> CoinClip = new(MakeCoin);
    private static readonly Lazy<AudioClip> ClickClip = new(MakeClick);
    private static readonly Lazy<AudioClip> BeepClip = new(MakeBeep);

    public static AudioClip EngineLoop() => EngineLoopClip.Value;

    public static AudioClip Door() => DoorClip.Value;

    public static AudioClip Horn() => HornClip.Value;

    public static AudioClip FuelPump() => FuelPumpClip.Value;

    public static AudioClip Crash() => CrashClip.Value;

    public static AudioClip Coin() => CoinClip.Value;

    public static AudioClip Click() => ClickClip.Value;

    public static AudioClip Beep() => BeepClip.Value;

    /// <summary>A diesel hum around 50 Hz with a firing pulse; a source raises its pitch with engine speed.</summary>
    private static AudioClip MakeEngineLoop()
    {
        var s = new float[SampleRate];
        var rumble = LoopedNoise(s.Length, 7, 0.04f);
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            var firing = 0.65f + 0.35f * MathF.Sin(MathF.Tau * 25 * t);
            var tone = Sine(50, t) * 0.9f + Sine(100, t) * 0.55f + Sine(150, t) * 0.35f + Sine(200, t) * 0.2f + Sine(300, t) * 0.1f;
            s[i] = tone * firing + rumble[i] * 1.5f;
        }
        return AudioClip.Create("EngineLoop", Normalize(s, 0.7f), SampleRate);
    }

    /// <summary>A pneumatic door: a hiss of air that dies away, then the thunk of the leaves meeting.</summary>
    private static AudioClip MakeDoor()
    {
        var n = (int)(SampleRate * 0.9f);
        var s = new float[n];
        var hiss = BandNoise(n, 11, 0.35f, 0.9f);
        var thunkAt = (int)(SampleRate * 0.62f);
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)SampleRate;
            var hissEnv = MathF.Min(1, t / 0.03f) * MathF.Exp(-t * 4.5f);
            var v = hiss[i] * hissEnv * 0.8f;
            if (i >= thunkAt)
            {
                var u = (i - thunkAt) / (float)SampleRate;
                v += (Sine(75, u) + 0.5f * Sine(130, u)) * MathF.Exp(-u * 28f);
            }
            s[i] = v;
        }
        return AudioClip.Create("Door", Normalize(s, 0.8f), SampleRate);
    }

    /// <summary>A bus horn: two reedy tones a major third apart sounding together.</summary>
    private static AudioClip MakeHorn()
    {
        var n = (int)(SampleRate * 0.8f);
        var s = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)SampleRate;
            var env = MathF.Min(1, t / 0.02f) * MathF.Min(1, (0.8f - t) / 0.06f);
            s[i] = (Reed(370, t) + Reed(466, t)) * env;
        }
        return AudioClip.Create("Horn", Normalize(s, 0.8f), SampleRate);
    }

    /// <summary>The fuel pump's electric motor: a buzzing whirr that throbs gently, as a loop.</summary>
    private static AudioClip MakeFuelPump()
    {
        var s = new float[SampleRate];
        var hiss = LoopedNoise(s.Length, 23, 0.3f);
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            var throb = 0.8f + 0.2f * MathF.Sin(MathF.Tau * 8 * t);
            s[i] = (Sine(120, t) * 0.6f + Sine(240, t) * 0.4f + Sine(360, t) * 0.2f + hiss[i] * 0.15f) * throb;
        }
        return AudioClip.Create("FuelPump", Normalize(s, 0.6f), SampleRate);
    }

    /// <summary>A collision: a burst of noise with a low thump and a metallic ring, all dying away.</summary>
    private static AudioClip MakeCrash()
    {
        var n = (int)(SampleRate * 1.2f);
        var s = new float[n];
        var noise = BandNoise(n, 31, 0.08f, 0.7f);
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)SampleRate;
            s[i] = noise[i] * MathF.Exp(-t * 5f)
                + Sine(55, t) * MathF.Exp(-t * 9f) * 0.9f
                + (Sine(523, t) + 0.7f * Sine(887, t)) * MathF.Exp(-t * 6f) * 0.15f;
        }
        return AudioClip.Create("Crash", Normalize(s, 0.9f), SampleRate);
    }

    /// <summary>A coin: two bright blips, the second higher and longer.</summary>
    private static AudioClip MakeCoin()
    {
        var n = (int)(SampleRate * 0.38f);
        var s = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)SampleRate;
            s[i] = t < 0.08f
                ? Bright(988, t) * Blip(t, 0.08f)
                : Bright(1319, t) * Blip(t - 0.08f, 0.3f) * MathF.Exp(-(t - 0.08f) * 6f);
        }
        return AudioClip.Create("Coin", Normalize(s, 0.6f), SampleRate);
    }

    /// <summary>A short interface tick.</summary>
    private static AudioClip MakeClick()
    {
        var n = (int)(SampleRate * 0.03f);
        var s = new float[n];
        var noise = BandNoise(n, 41, 0.5f, 1f);
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)SampleRate;
            s[i] = (Sine(2000, t) * 0.6f + noise[i] * 0.4f) * MathF.Exp(-t * 250f);
        }
        return AudioClip.Create("Click", Normalize(s, 0.5f), SampleRate);
    }

    /// <summary>A soft beep for prompts and countdowns.</summary>
    private static AudioClip MakeBeep()
    {
        var n = (int)(SampleRate * 0.15f);
        var s = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)SampleRate;
            s[i] = Sine(880, t) * MathF.Sin(MathF.PI * t / 0.15f);
        }
        return AudioClip.Create("Beep", Normalize(s, 0.4f), SampleRate);
    }

    private static float Sine(float hz, float t) => MathF.Sin(MathF.Tau * hz * t);

    private static float Reed(float hz, float t) => Sine(hz, t) + Sine(hz * 2, t) * 0.5f + Sine(hz * 3, t) * 0.33f + Sine(hz * 4, t) * 0.2f;

    private static float Bright(float hz, float t) => Sine(hz, t) + Sine(hz * 2, t) * 0.25f;

    private static float Blip(float t, float length) => MathF.Min(1, t / 0.004f) * MathF.Min(1, MathF.Max(0, length - t) / 0.01f);

    /// <summary>Low-passed noise whose filter has run once round the buffer, so its end meets its start.</summary>
    private static float[] LoopedNoise(int n, uint seed, float smoothing)
    {
        var white = White(n, seed);
        var output = new float[n];
        var y = 0f;
        for (var pass = 0; pass < 2; pass++)
            for (var i = 0; i < n; i++)
            {
                y += (white[i] - y) * smoothing;
                output[i] = y;
            }
        return output;
    }

    /// <summary>Noise between two one-pole filters: high-passed above lowCut and low-passed below highCut (both 0..1 coefficients).</summary>
    private static float[] BandNoise(int n, uint seed, float lowCut, float highCut)
    {
        var white = White(n, seed);
        var output = new float[n];
        float lp = 0, slow = 0;
        for (var i = 0; i < n; i++)
        {
            lp += (white[i] - lp) * highCut;
            slow += (lp - slow) * lowCut;
            output[i] = lp - slow;
        }
        return output;
    }

    private static float[] White(int n, uint seed)
    {
        var state = seed * 2654435761u + 1;
        var w = new float[n];
        for (var i = 0; i < n; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            w[i] = (state / (float)uint.MaxValue) * 2f - 1f;
        }
        return w;
    }

    private static float[] Normalize(float[] s, float peak)
    {
        var max = 0f;
        foreach (var v in s) max = MathF.Max(max, MathF.Abs(v));
        if (max < 1e-9f) return s;
        var k = peak / max;
        for (var i = 0; i < s.Length; i++) s[i] *= k;
        return s;
    }
}
