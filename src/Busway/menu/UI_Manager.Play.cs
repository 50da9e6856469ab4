using Busway.Level;
using Busway.Level.Hud;
using Busway.Platform;
using Busway.Progress;

namespace Busway.Menu;

public sealed partial class UI_Manager
{
    /// <summary>Starts level <paramref name="lvl"/> + 1: <paramref name="lvl"/> is the level button's index.</summary>
    public void LoadLevelNo(int lvl)
    {
        PlayerPrefs.SetString(ProgressKeys.Mode, ProgressKeys.Values.LevelMode);
        Analytics.LevelStart(lvl);
        PlayerPrefs.SetInt(ProgressKeys.CurrentLevel, lvl + 1);
        ShowLoading(SceneNames.Gameplay, LoadingTips.Level);
    }

    /// <summary>Starts free driving; the level number stays as it was.</summary>
    public void EndlessMode()
    {
        PlayerPrefs.SetString(ProgressKeys.Mode, ProgressKeys.Values.Endless);
        ShowLoading(SceneNames.Gameplay, LoadingTips.FreeDrive);
    }

    /// <summary>
    /// Goes to the extra scene (the test drive) behind the loading panel, which asks for no advert
    /// here: its first build can take most of a second.
    /// </summary>
    public void LoadAdHelperScene()
    {
        if (LoadingPanel.GetComponent<loadingScreen>() is { } advert) advert.Enabled = false;
        ShowLoading(SceneNames.Extra, LoadingTips.TestDrive);
    }

    /// <summary>The loading panel with the tip for what is coming, its bar following the background load of a scene.</summary>
    private void ShowLoading(int scene, string tip)
    {
        LoadingTip.Content = tip;
        var load = SceneManager.LoadSceneAsync(scene);
        if (LoadingPanel.GetComponent<LoadingOverlay>() is { } bar) bar.Follow(load);
        else LoadingPanel.SetActive(true);
    }

    public void Quit() => Application.Quit();
}
