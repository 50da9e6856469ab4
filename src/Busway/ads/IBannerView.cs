namespace Busway.Ads;

/// <summary>A small banner from the mobile ads network. It stays hidden until shown, also once it has loaded.</summary>
public interface IBannerView
{
    event Action? OnAdLoaded;
    event Action<string>? OnAdFailedToLoad;
    event Action? OnAdOpening;
    event Action? OnAdClosed;
    event Action? OnAdLeavingApplication;

    void LoadAd(AdRequest request);
    void Show();
    void Hide();
}
