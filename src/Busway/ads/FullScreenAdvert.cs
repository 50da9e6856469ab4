namespace Busway.Ads;

/// <summary>
/// One full-screen advert on the stage: how long it runs, from when it may be closed, and whom
/// to tell when it has run to the end and when it is closed. Its clock is real time, not game time.
/// </summary>
public sealed class FullScreenAdvert
{
    public const float VideoSeconds = 6f;
    public const float SkipAfterSeconds = 3f;

    private readonly Action? _completed;
    private readonly Action<bool> _closed;

    private FullScreenAdvert(AdFormat format, PaintedAdvert advert, float duration, float closeAfter, Action? completed, Action<bool> closed)
    {
        Format = format;
        Advert = advert;
        Duration = duration;
        CloseAfter = closeAfter;
        _completed = completed;
        _closed = closed;
        Completed = duration <= 0;
    }

    public AdFormat Format { get; }
    public PaintedAdvert Advert { get; }

    /// <summary>Seconds the video runs; 0 for a still advert.</summary>
    public float Duration { get; }

    /// <summary>Seconds before the close button appears.</summary>
    public float CloseAfter { get; }

    public float Elapsed { get; private set; }

    /// <summary>The advert has run to its end (a still one at once).</summary>
    public bool Completed { get; private set; }

    public bool CanClose => Completed || Elapsed >= CloseAfter;

    public float Progress => Duration <= 0 ? 1 : Math.Min(1f, Elapsed / Duration);

    /// <summary>Whole seconds left to run, counted up so the last second reads 1.</summary>
    public int SecondsLeft => (int)MathF.Ceiling(Math.Max(0f, Duration - Elapsed) - 1e-4f);

    public static FullScreenAdvert Still(PaintedAdvert advert, Action<bool> closed) =>
        new(AdFormat.Interstitial, advert, 0, 0, null, closed);

    /// <summary>A video: a rewarded one may be closed at once (forfeiting its reward), a plain one after a few seconds.</summary>
    public static FullScreenAdvert Video(PaintedAdvert advert, bool rewarded, Action? completed, Action<bool> closed) =>
        new(rewarded ? AdFormat.RewardedVideo : AdFormat.Video, advert, VideoSeconds, rewarded ? 0 : SkipAfterSeconds, completed, closed);

    internal void Advance(float seconds)
    {
        if (Completed) return;
        Elapsed += seconds;
        if (Elapsed < Duration) return;
        Completed = true;
        _completed?.Invoke();
    }

    internal void Closed() => _closed(Completed);
}
