using Busway.Ads;
using Busway.Level;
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
    /// <summary>Shown while the level loads; it asks for an interstitial as it appears.</summary>
    public GameObject LoadingPanel = null!;

    protected override void Start()
    {
        var ads = GoogleMobileAdsManager.Instance;
        ads?.CheckInternetAndRequestForBannersIfNotRequestedBefore();
        ads?.ShowSmallAdmobBanner();
    }

    /// <summary>What a level button does: numbered-level mode, the level-start event, the level, then the gameplay scene behind the loading panel.</summary>
    public void Play()
    {
        if (LoadingPanel.ActiveSelf) return;
        var level = Math.Clamp(PlayerPrefs.GetInt(ProgressKeys.CurrentLevel, 1), 1, LevelTuning.LevelCount);
        PlayerPrefs.SetString(ProgressKeys.Mode, ProgressKeys.Values.LevelMode);
        Analytics.LevelStart(level - 1);
        PlayerPrefs.SetInt(ProgressKeys.CurrentLevel, level);
        LoadingPanel.SetActive(true);
        SceneManager.LoadSceneAsync(SceneNames.Gameplay);
    }

    /// <summary>The test drive, straight away.</summary>
    public void LoadAdHelperScene() => SceneManager.LoadScene(SceneNames.Extra);
}
