using System.Collections;
using Busway.Platform;
using Busway.Progress;

namespace Busway.Level;

/// <summary>
/// Endless mode's small controller: it finds the player's vehicle and the level interface by tag
/// and adds its own pause, restart and way out to the panels' buttons by child position. Its way
/// out goes through the start-up scene, which opens the main menu.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "The fields' names in the game's design.")]
public sealed class Endless : Component
{
    private GameObject ControlCanvas = null!;
    private GameObject GamePlayCanvas = null!;
    private GameObject Loading = null!;
    private Image LoadingBar = null!;
    private Text LoadingBarTex = null!;
    private AsyncOperation? load;

    protected override void Awake()
    {
        Time.TimeScale = 1;
        ControlCanvas = GameObject.FindWithTag(LevelNames.Tags.Player)!;
        GamePlayCanvas = GameObject.FindWithTag(LevelNames.Tags.UI)!;
        Listen(LevelNames.UiRoot.PausePanel, LevelNames.UiRoot.PauseResume, Resume);
        Listen(LevelNames.UiRoot.PausePanel, LevelNames.UiRoot.PauseRestart, Restart);
        Listen(LevelNames.UiRoot.PausePanel, LevelNames.UiRoot.PauseMainMenu, MainMenu);
        Listen(LevelNames.UiRoot.FailPanel, LevelNames.UiRoot.FailRestart, Restart);
        Listen(LevelNames.UiRoot.FailPanel, LevelNames.UiRoot.FailMainMenu, MainMenu);
        Listen(LevelNames.UiRoot.CompletePanel, LevelNames.UiRoot.NextButton, Next);
        Listen(LevelNames.UiRoot.CompletePanel, LevelNames.UiRoot.CompleteRestart, Restart);
        Listen(LevelNames.UiRoot.CompletePanel, LevelNames.UiRoot.CompleteMainMenu, MainMenu);
        var overlay = GamePlayCanvas.Transform.GetChild(LevelNames.UiRoot.Loading);
        Loading = overlay.GameObject;
        LoadingBar = overlay.GetChild(LevelNames.UiRoot.LoadingBar).GameObject.GetComponent<Image>()!;
        LoadingBarTex = overlay.GetChild(LevelNames.UiRoot.LoadingText).GameObject.GetComponent<Text>()!;
    }

    private void Listen(int panel, int button, Action call) =>
        GamePlayCanvas.Transform.GetChild(panel).GetChild(button).GameObject.GetComponent<Button>()!.OnClick.AddListener(call);

    /// <summary>Stops time and sound and hides the player's vehicle.</summary>
    public void Pause()
    {
        AudioListener.Pause = true;
        ControlCanvas.SetActive(false);
        Time.TimeScale = 0;
    }

    public void Resume()
    {
        AudioListener.Pause = PlayerPrefs.GetInt(ProgressKeys.SoundEnabled, 0) == 0;
        Time.TimeScale = 1;
        Invoke(nameof(ResumeGame), 0.1f);
    }

    public void ResumeGame() => ControlCanvas.SetActive(true);

    /// <summary>Drives on in a fresh copy of the scene, without the overlay.</summary>
    public void Next() => Invoke(nameof(RestartGame), 0.1f);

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

    /// <summary>Leaves through the start-up scene, which loads the main menu in its turn.</summary>
    public void MainMenu()
    {
        Time.TimeScale = 1;
        Loading.SetActive(true);
        load = SceneManager.LoadSceneAsync(SceneNames.Startup);
        load.AllowSceneActivation = false;
        StartCoroutine(EndWait());
    }

    public IEnumerator EndWait() => LoadingProgress.Follow(load, LoadingBar, LoadingBarTex);
}
