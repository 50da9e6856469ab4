namespace Busway.Ads;

/// <summary>The kinds of full-screen advert.</summary>
public enum AdFormat
{
    /// <summary>A still advert, closed when the player likes.</summary>
    Interstitial,
    /// <summary>A short video the player may skip after a few seconds.</summary>
    Video,
    /// <summary>A short video that pays a reward when watched to the end; closing it early forfeits the reward.</summary>
    RewardedVideo,
}
