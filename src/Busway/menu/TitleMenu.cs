using Busway.Ads;
using Busway.Level;
using Busway.Level.Hud;
using Busway.Platform;
using Busway.Progress;

namespace Busway.Menu;

/// <summary>
/// The title screen's ways into the game, standing in for the main menu: play on at the level the
/// player is on, the test drive, quit. Like the menu it asks the ads manager to set up and shows
/// the banner once one has loaded.
/// </summary>
public sealed class TitleMenu : Component
{
    /// <summary>Shown while the level loads, its bar filling with the build; it asks for an interstitial as it appears.</summary>
    public LoadingOverlay LoadingPanel = null!;

    protected override void Start()
    {
        var ads = GoogleMobileAdsManager.Instance;
        ads?.CheckInternetAndRequestForBannersIfNotRequestedBefore();
        ads?.ShowSmallAdmobBanner();
    }

    /// <summary>What a level button does: numbered-level mode, the level-start event, the level, then the gameplay scene behind the loading panel.</summary>
    public void Play()
    {
        if (LoadingPanel.GameObject.ActiveSelf) return;
        var level = Math.Clamp(PlayerPrefs.GetInt(ProgressKeys.CurrentLevel, 1), 1, LevelTuning.LevelCount);
        PlayerPrefs.SetString(ProgressKeys.Mode, ProgressKeys.Values.LevelMode);
        Analytics.LevelStart(level - 1);
        PlayerPrefs.SetInt(ProgressKeys.CurrentLevel, level);
        LoadingPanel.Follow(SceneManager.LoadSceneAsync(SceneNames.Gameplay));
    }

    /// <summary>The test drive, behind the loading overlay (its first build can take most of a second), with no advert.</summary>
    public void LoadAdHelperScene()
    {
        if (LoadingPanel.GameObject.ActiveSelf) return;
        if (LoadingPanel.GetComponent<loadingScreen>() is { } advert) advert.Enabled = false;
        LoadingPanel.Follow(SceneManager.LoadSceneAsync(SceneNames.Extra));
    }
}
