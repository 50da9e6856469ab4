using Busway.Platform;
using Busway.Progress;

namespace Busway.Level;

public sealed partial class GamePlay
{
    /// <summary>Completes the level (the last passenger is at the station, or level 2's tank is full).</summary>
    public void FinishLevel()
    {
        _currentCar?.FinishLevel();
        PauseEvent();
        if (PlayerPrefs.GetInt(ProgressKeys.CurrentLevel, 2) == 4) RateUSPanel.SetActive(true);
        Ads?.Show_Vidnet_Admob();
    }

    /// <summary>The failure panel's line that says why the level failed.</summary>
    public Text FailReason = null!;

    /// <summary>
    /// Writes why the level failed into the failure panel, as the failure is decided (before any
    /// revive is offered, so the panel says it whenever it shows). Level 2 is run against the
    /// fuel gauge, so its time running out reads as the fuel running out.
    /// </summary>
    public void SayWhy(LevelFailure cause) => FailReason.Content = cause switch
    {
        LevelFailure.TimeUp when PlayerPrefs.GetInt(ProgressKeys.CurrentLevel, 1) == 2 => "The fuel ran out before the bus reached the station.",
        LevelFailure.TimeUp => "Time ran out.",
        LevelFailure.Crashes => "Too many crashes.",
        _ => "The bus hit an obstacle that ends the level at once.",
    };

    /// <summary>Fails the level from a scene event: the bus's game over, then one more advertisement.</summary>
    public void failEvent()
    {
        _currentCar?.GameOverCallback();
        Ads?.Show_Vidnet_Admob();
    }

    /// <summary>Hides the completion panel's next-level button and shows the reward line instead.</summary>
    public void hideNextButton()
    {
        GamePlayCanvas.Transform.GetChild(LevelNames.UiRoot.CompletePanel).GetChild(LevelNames.UiRoot.NextButton).GameObject.SetActive(false);
        _TextMore.SetActive(true);
    }

    /// <summary>Stops time and sound and hides the driving interface; the pause button itself shows the pause panel.</summary>
    public void Pause()
    {
        AudioListener.Pause = true;
        ControlCanvas.SetActive(false);
        foreach (var o in PauseOn) o.SetActive(false);
        if (PlayerPrefs.GetInt(ProgressKeys.CurrentLevel, 2) == 1)
        {
            Level1Crashes.SetActive(false);
            Level1CrashesShow.GameObject.SetActive(false);
        }
        Time.TimeScale = 0;
        Ads?.Show_Vidnet_Admob();
    }

    public void Resume()
    {
        AudioListener.Pause = PlayerPrefs.GetInt(ProgressKeys.SoundEnabled, 0) == 0;
        Time.TimeScale = 1;
        Invoke(nameof(ResumeGame), 0.1f);
    }

    /// <summary>Shows the driving interface again a moment after resuming, level 1's crash panel with it.</summary>
    public void ResumeGame()
    {
        ControlCanvas.SetActive(true);
        foreach (var o in PauseOn) o.SetActive(true);
        if (PlayerPrefs.GetInt(ProgressKeys.CurrentLevel, 2) == 1)
        {
            Level1Crashes.SetActive(true);
            Level1CrashesShow.GameObject.SetActive(true);
        }
    }

    public void PauseEvent()
    {
        foreach (var o in PauseOn) o.SetActive(false);
    }

    public void ResumeEvent()
    {
        foreach (var o in PauseOn) o.SetActive(true);
    }
}
