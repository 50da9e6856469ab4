namespace Busway.Ads;

/// <summary>What a video placement holds once it is ready.</summary>
public interface IPlacementContent
{
    /// <summary>True when the content is an advert that can be shown.</summary>
    bool IsShowableAd { get; }

    /// <summary>Shows the advert; the callback, if any, hears how it ended (possibly on another thread).</summary>
    void Show(Action<ShowResult>? finished = null);
}
