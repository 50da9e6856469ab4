namespace Busway.Ads;

/// <summary>The names advertising shares with the networks and the scenes: placements, identifiers, objects.</summary>
public static class AdsNames
{
    /// <summary>The video ads network's placements.</summary>
    public static class Placements
    {
        /// <summary>A full-screen video that needs no reward.</summary>
        public const string Video = "video";
        /// <summary>A video that pays a reward when watched to the end.</summary>
        public const string RewardedVideo = "rewardedVideo";
    }

    /// <summary>
    /// The identifiers a manager starts with when the scene sets none, and the ones test mode
    /// forces: the mobile ad network's published test application and units, and a fixed video-ads game.
    /// </summary>
    public static class TestIdentifiers
    {
        public const string App = "ca-app-pub-3940256099942544~3347511713";
        public const string Banner = "ca-app-pub-3940256099942544/6300978111";
        public const string Interstitial = "ca-app-pub-3940256099942544/1033173712";
        public const string RewardedVideo = "ca-app-pub-3940256099942544/5224354917";
        public const string VideoGame = "31337";

        public static bool IsTestUnit(string adUnitId) => adUnitId is Banner or Interstitial or RewardedVideo;
    }

    /// <summary>The identifiers of this game's own deployment, as its scenes configure the manager.</summary>
    public static class Deployment
    {
        public const string App = "busway-house~app";
        public const string Banner = "busway-house/banner";
        public const string Interstitial = "busway-house/interstitial";
        public const string RewardedVideo = "busway-house/rewarded";
        public const string VideoGame = "40721";
    }

    public static class Objects
    {
        public const string Manager = "Ads Manager";
        public const string Stage = "House Ads";
    }

    /// <summary>What the manager writes to the debug log when a banner has loaded.</summary>
    public const string BannerLoadedLog = "it came here and loaded the banner";
}
