namespace Busway.Platform;

/// <summary>
/// A value animated over scaled game time, from where it stands when the tween is made to a
/// target, with ease-out quad unless told otherwise. It stands still while the time scale is 0,
/// stops early when the component it animates is destroyed, calls its completion callback once
/// on reaching the end, and is then dropped. New kinds of tween (opacity, colour) derive from
/// this and apply the eased progress in <see cref="Apply"/>.
/// </summary>
public abstract class Tween
{
    private Action? _onComplete;

    protected Tween(float seconds, Component? target)
    {
        Duration = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        Target = target;
    }

    public float Duration { get; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    public float Elapsed { get; private set; }
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }
    public bool IsActive => !IsComplete && !IsKilled;

    /// <summary>The component whose destruction ends the tween, if any.</summary>
    public Component? Target { get; }

    public Tween OnComplete(Action callback)
    {
        _onComplete += callback;
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Stops where it is, without the completion callback.</summary>
    public void Kill() => IsKilled = true;

    /// <summary>Sets the animated value for the eased progress share (0 at the start, 1 at the end).</summary>
    protected abstract void Apply(float progress);

    /// <summary>Animates a slider's value to <paramref name="to"/> over <paramref name="seconds"/>.</summary>
    public static Tween Value(Slider slider, float to, float seconds) =>
        TweenSystem.Current.Add(new FloatTween(() => slider.Value, v => slider.Value = v, to, seconds, slider));

    /// <summary>Animates any float, read once now through <paramref name="getter"/> and written every frame through <paramref name="setter"/>.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float to, float seconds, Component? target = null) =>
        TweenSystem.Current.Add(new FloatTween(getter, setter, to, seconds, target));

    /// <summary>Moves the tween on by a scaled time step; false once it is finished or killed.</summary>
    internal bool Advance(float dt)
    {
        if (!IsActive) return false;
        if (Target is { IsDestroyed: true })
        {
            IsKilled = true;
            return false;
        }
        Elapsed += dt;
        var done = Elapsed >= Duration - 1e-5f;
        Apply(done ? 1f : Easing.Evaluate(Ease, Elapsed / Duration));
        if (!done) return true;
        IsComplete = true;
        _onComplete?.Invoke();
        return false;
    }
}
