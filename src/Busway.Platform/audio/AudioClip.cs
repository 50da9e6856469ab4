namespace Busway.Platform;

/// <summary>A mono sound held as float samples in −1..1 at a sample rate.</summary>
public sealed class AudioClip
{
    private AudioClip(string name, float[] samples, int frequency)
    {
        Name = name;
        Samples = samples;
        Frequency = frequency;
    }

    public string Name { get; }
    public float[] Samples { get; }

    /// <summary>Samples per second.</summary>
    public int Frequency { get; }

    public int SampleCount => Samples.Length;

    /// <summary>Length in seconds at normal pitch.</summary>
    public float Length => Samples.Length / (float)Frequency;

    /// <summary>The window host's loaded copy; null until first played.</summary>
    internal object? HostHandle { get; set; }

    public static AudioClip Create(string name, float[] samples, int frequency)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (frequency < 1000 || frequency > 192000) throw new ArgumentOutOfRangeException(nameof(frequency), $"clip '{name}': sample rate {frequency} Hz is not in 1000..192000");
        if (samples.Length == 0) throw new ArgumentException($"clip '{name}' has no samples", nameof(samples));
        return new AudioClip(name, samples, frequency);
    }

    public override string ToString() => $"AudioClip '{Name}' ({Length:0.###} s)";
}
