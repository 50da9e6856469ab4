namespace Busway.Platform;

/// <summary>
/// An animation made in code: a function of time that poses named transforms below the animator.
/// A looping clip repeats every <see cref="Length"/> seconds; a one-shot clip plays once and then
/// holds its last pose. The sampler gets the time within the clip, 0 to Length.
/// </summary>
public sealed class ProceduralClip
{
    private readonly Action<Pose, float> _sample;

    public ProceduralClip(float length, bool loop, Action<Pose, float> sample)
    {
        if (!(length > 0)) throw new ArgumentOutOfRangeException(nameof(length), $"a clip lasts longer than zero seconds, not {length}");
        Length = length;
        Loop = loop;
        _sample = sample ?? throw new ArgumentNullException(nameof(sample));
    }

    public float Length { get; }
    public bool Loop { get; }

    /// <summary>The time within the clip after playing it for the given seconds.</summary>
    public float ClipTime(float elapsed) => Loop ? PositiveModulo(elapsed, Length) : Math.Clamp(elapsed, 0f, Length);

    internal void Sample(Pose pose, float elapsed) => _sample(pose, ClipTime(elapsed));

    private static float PositiveModulo(float a, float m)
    {
        var r = a % m;
        return r < 0 ? r + m : r;
    }
}
