namespace Busway.Traffic;

/// <summary>
/// A driver that pushes for a while without getting anywhere (its nose on a wall, or on a car
/// coming the other way that cannot give way either) backs off for a moment with its wheels
/// turned the other way, so its nose swings towards its node, then drives on.
/// </summary>
public sealed class TrafficBackOff
{
    /// <summary>Pushing this long without moving starts a back-off.</summary>
    public const float PinnedSeconds = 3f;
    /// <summary>Slower than this, in m/s, counts as not moving.</summary>
    public const float PinnedSpeed = 0.5f;
    /// <summary>How long a back-off drives backwards.</summary>
    public const float BackSeconds = 1.5f;

    private float _pinned;
    private float _left;
    private bool _moved;

    /// <summary>The driver is backing off now.</summary>
    public bool Active => _left > 0;

    /// <summary>The last back-off ended without the body ever moving: it hangs on something its wheels cannot push it off.</summary>
    public bool Hung { get; private set; }

    /// <summary>
    /// One step of <paramref name="dt"/> seconds in which the driver did or did not push, and the
    /// body moved at <paramref name="speed"/> m/s. True in the step a back-off ends.
    /// </summary>
    public bool Update(bool pushing, float speed, float dt)
    {
        if (_left > 0)
        {
            _left -= dt;
            _moved |= speed >= PinnedSpeed;
            if (_left > 0) return false;
            Hung = !_moved;
            return true;
        }
        Hung = false;
        _pinned = pushing && speed < PinnedSpeed ? _pinned + dt : 0;
        if (_pinned > PinnedSeconds)
        {
            _pinned = 0;
            _left = BackSeconds;
            _moved = false;
        }
        return false;
    }
}
