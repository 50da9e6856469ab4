using System.Collections;
using Busway.Platform;
using Busway.Progress;

namespace Busway.Level;

public sealed partial class GamePlay
{
    /// <summary>
    /// The countdown: every second of game time it takes a second off and shows the rest as
    /// minutes and seconds; below 2 seconds it shows "00:00" and offers the revive or fails the
    /// level. It holds while the completion or failure panel is up, so a finished level does not
    /// time out behind its panel.
    /// </summary>
    public IEnumerator LevelTimeDisplay()
    {
        while (true)
        {
            while (LevelOver) yield return null;
            if (time < 2)
            {
                TimeDisplay.Content = "00:00";
                SayWhy(LevelFailure.TimeUp);
                if (!OnceSpawn && Ads?.IsRewardedVideoReady() == true)
                {
                    RevivePanel.SetActive(true);
                    yield break;
                }
                PauseEvent();
                HideControls();
                Fail_Panel.SetActive(true);
                Ads?.Show_Vidnet_Admob();
                Analytics.LevelFail(PlayerPrefs.GetInt(ProgressKeys.CurrentLevel) - 1);
                yield break;
            }
            time--;
            TimeDisplay.Content = CountdownText(time);
            yield return new WaitForSeconds(1);
        }
    }

    /// <summary>"0", whole minutes, a colon with a leading 0 under ten seconds, seconds: 119 is 01:59, 600 is 010:00.</summary>
    public static string CountdownText(int seconds) =>
        "0" + seconds / 60 + (seconds % 60 < 10 ? ":0" : ":") + seconds % 60;

    private bool LevelOver => CompletePanel.ActiveSelf || Fail_Panel.ActiveSelf;
}
