using Busway.Platform;
using Busway.Progress;

namespace Busway.Level;

public sealed partial class GamePlay
{
    public const int ReviveSeconds = 20;

    /// <summary>The revive panel's watch button: the level's one revive is spent, and the rewarded video starts if one is loaded.</summary>
    public void WatchRewardedVideo()
    {
        OnceSpawn = true;
        Ads?.ShowAdmobRewardedVideo();
    }

    /// <summary>
    /// A watched video continues the level: 20 more seconds (the countdown starts again if it had
    /// run out, showing 00:20 first) and one crash taken off the counter.
    /// </summary>
    public void TakeRewardOfVideo()
    {
        OnceSpawn = true;
        RevivePanel.SetActive(false);
        var ranOut = time <= 1;
        time += ReviveSeconds;
        if (ranOut) _countdown = StartCoroutine(LevelTimeDisplay());
        CollisionAmountDone = Math.Max(0, CollisionAmountDone - 1);
        CrashOccur();
    }

    /// <summary>Closing the revive offer accepts the failure: the failure panel, an advertisement and the level-fail event.</summary>
    public void HideRevivefunction()
    {
        RevivePanel.SetActive(false);
        PauseEvent();
        HideControls();
        Fail_Panel.SetActive(true);
        Ads?.Show_Vidnet_Admob();
        Analytics.LevelFail(PlayerPrefs.GetInt(ProgressKeys.CurrentLevel) - 1);
    }

    /// <summary>Gives the player sound, controls and the bus back after an advertisement.</summary>
    public void AdResumeEvent()
    {
        AudioListener.Pause = PlayerPrefs.GetInt(ProgressKeys.SoundEnabled, 0) == 0;
        ControlCanvas.SetActive(true);
        _currentCar?.CarResumeEvent();
        ResumeEvent();
    }

    /// <summary>A scene event after an advertisement that needs nothing done.</summary>
    public void Resumead()
    {
    }
}
