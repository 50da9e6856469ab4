namespace Busway.Ads;

/// <summary>The video ads network: named placements that fill themselves once it is initialised.</summary>
public interface IVideoAdsSdk
{
    bool IsSupported { get; }
    bool IsInitialized { get; }
    void Initialize(string gameId, bool testMode);
    bool IsReady(string placementId);

    /// <summary>The placement's content, or null for a placement the network does not know.</summary>
    IPlacementContent? GetPlacementContent(string placementId);
}
