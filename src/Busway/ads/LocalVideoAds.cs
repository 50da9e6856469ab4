namespace Busway.Ads;

/// <summary>
/// The game's own video ads network, with the placements "video" (skippable after a few seconds)
/// and "rewardedVideo" (pays when watched to the end). Once set up, each placement fills itself,
/// tries again a while after a load that brings nothing, and fills again after every show.
/// </summary>
public sealed class LocalVideoAds : IVideoAdsSdk
{
    private readonly HouseAdNetwork _house;
    private readonly Dictionary<string, LocalPlacement> _placements = new();

    internal LocalVideoAds(HouseAdNetwork house) => _house = house;

    public bool IsSupported => true;
    public bool IsInitialized { get; private set; }
    public bool TestMode { get; private set; }
    public string? GameId { get; private set; }

    public void Initialize(string gameId, bool testMode)
    {
        _house.Trouble("Setting up the video ads network");
        if (IsInitialized) return;
        GameId = gameId;
        TestMode = testMode;
        IsInitialized = true;
        foreach (var (id, rewarded) in new[] { (AdsNames.Placements.Video, false), (AdsNames.Placements.RewardedVideo, true) })
        {
            var placement = new LocalPlacement(_house, rewarded, testMode);
            _placements[id] = placement;
            placement.Fill();
        }
    }

    public bool IsReady(string placementId) => _placements.TryGetValue(placementId, out var p) && p.IsReady;

    public IPlacementContent? GetPlacementContent(string placementId) => _placements.GetValueOrDefault(placementId);

    /// <summary>A placement as this network knows it, or null before set-up.</summary>
    public LocalPlacement? Placement(string placementId) => _placements.GetValueOrDefault(placementId);
}
