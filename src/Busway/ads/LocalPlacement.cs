namespace Busway.Ads;

/// <summary>One placement of the video ads network: ready while it holds a video, empty from its show until it fills again.</summary>
public sealed class LocalPlacement : IPlacementContent
{
    /// <summary>Seconds before a placement that found no advert asks again.</summary>
    public const float RetrySeconds = 30f;

    private readonly HouseAdNetwork _house;
    private readonly bool _rewarded;
    private readonly bool _testMode;
    private volatile PaintedAdvert? _advert;

    internal LocalPlacement(HouseAdNetwork house, bool rewarded, bool testMode)
    {
        _house = house;
        _rewarded = rewarded;
        _testMode = testMode;
    }

    public bool IsReady => _advert != null;

    /// <summary>True while the placement holds a video it can show.</summary>
    public bool IsShowableAd => _advert != null;

    public int Shows { get; private set; }

    internal void Fill() =>
        _house.Fetch(_testMode, a => _advert = a, _ => _house.Stage.After(RetrySeconds, Fill));

    /// <summary>Shows the video; the callback hears how it ended, or <see cref="ShowResult.Failed"/> when it cannot be shown.</summary>
    public void Show(Action<ShowResult>? finished = null)
    {
        if (_advert is not { } advert || _house.Troubled())
        {
            finished?.Invoke(ShowResult.Failed);
            return;
        }
        var video = FullScreenAdvert.Video(advert, _rewarded, null, completed =>
        {
            Fill();
            finished?.Invoke(completed ? ShowResult.Finished : ShowResult.Skipped);
        });
        if (!_house.Stage.Present(video))
        {
            finished?.Invoke(ShowResult.Failed);
            return;
        }
        _advert = null;
        Shows++;
    }
}
