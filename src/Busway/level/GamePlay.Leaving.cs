using System.Collections;
using Busway.Platform;
using Busway.Progress;

namespace Busway.Level;

public sealed partial class GamePlay
{
    private bool _nextRequested;

    /// <summary>
    /// Goes on to the next level (the last one replays itself) by reloading this scene, with the
    /// loading overlay filling as the level builds (but no advert, which the completion showed).
    /// The panel stays up under it while the level loads, so a second press must not skip a level.
    /// </summary>
    public void Next()
    {
        if (_nextRequested) return;
        _nextRequested = true;
        RevivePanel.SetActive(false);
        var level = PlayerPrefs.GetInt(ProgressKeys.CurrentLevel);
        var next = level < LevelTuning.LevelCount ? level + 1 : level;
        PlayerPrefs.SetInt(ProgressKeys.CurrentLevel, next);
        PlayerPrefs.SetString(ProgressKeys.ModeSelectionOn, ProgressKeys.Values.ModeSelectionDone);
        Analytics.LevelStart(next - 1);
        // The completion already had its advert: the overlay shows the load here and asks for none.
        if (Loading.GetComponent<loadingScreen>() is { } advert) advert.Enabled = false;
        Loading.SetActive(true);
        load = SceneManager.LoadSceneAsync(SceneManager.GetActiveScene().Name);
        StartCoroutine(EndWait());
    }

    public void Restart()
    {
        Time.TimeScale = 1;
        Loading.SetActive(true);
        Invoke(nameof(RestartGame), 0.1f);
    }

    public void RestartGame()
    {
        load = SceneManager.LoadSceneAsync(SceneManager.GetActiveScene().BuildIndex);
        load.AllowSceneActivation = false;
        StartCoroutine(EndWait());
    }

    public void MainMenu()
    {
        Time.TimeScale = 1;
        Loading.SetActive(true);
        load = SceneManager.LoadSceneAsync(SceneNames.MainMenuIndex);
        load.AllowSceneActivation = false;
        StartCoroutine(EndWait());
    }

    /// <summary>The loading overlay's progress routine for the load under way.</summary>
    public IEnumerator EndWait() => LoadingProgress.Follow(load, LoadingBar, LoadingBarTex);
}
