using Busway.Level;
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
        LoadingPanel.SetActive(true);
        SceneManager.LoadSceneAsync(SceneNames.Gameplay);
    }

    /// <summary>Starts free driving; the level number stays as it was.</summary>
    public void EndlessMode()
    {
        PlayerPrefs.SetString(ProgressKeys.Mode, ProgressKeys.Values.Endless);
        LoadingPanel.SetActive(true);
        SceneManager.LoadSceneAsync(SceneNames.Gameplay);
    }

    /// <summary>Goes to the extra scene (the test drive) at once.</summary>
    public void LoadAdHelperScene() => SceneManager.LoadScene(SceneNames.Extra);

    public void Quit() => Application.Quit();
}
