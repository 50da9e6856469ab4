namespace Busway.Platform;

/// <summary>
/// A mono sound held as float samples in −1..1 at a sample rate. A clip never changes once made,
/// so one clip can be shared by every scene and every engine in the process.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    private AudioClip(string name, float[] samples, int frequency)
    {
        Name = name;
        _samples = samples;
        Frequency = frequency;
    }

    public string Name { get; }
    public IReadOnlyList<float> Samples => _samples;

    /// <summary>Samples per second.</summary>
    public int Frequency { get; }

    public int SampleCount => _samples.Length;

    /// <summary>Length in seconds at normal pitch.</summary>
    public float Length => _samples.Length / (float)Frequency;

    internal ReadOnlySpan<float> SampleData => _samples;

    /// <summary>The window host's loaded copy; null until first played.</summary>
    internal object? HostHandle { get; set; }

    public static AudioClip Create(string name, float[] samples, int frequency)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (frequency < 1000 || frequency > 192000) throw new ArgumentOutOfRangeException(nameof(frequency), $"clip '{name}': sample rate {frequency} Hz is not in 1000..192000");
        if (samples.Length == 0) throw new ArgumentException($"clip '{name}' has no samples", nameof(samples));
        // A copy, so the caller's array can change without changing the clip.
        return new AudioClip(name, (float[])samples.Clone(), frequency);
    }

    public override string ToString() => $"AudioClip '{Name}' ({Length:0.###} s)";
}
