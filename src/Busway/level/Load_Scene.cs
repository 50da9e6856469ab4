using System.Collections;
using System.Globalization;
using Busway.Platform;
using Busway.Progress;

namespace Busway.Level;

/// <summary>
/// The start-up screen: shows the version, records the start, then loads the main menu in the
/// background while the bar and the percentage follow the load.
/// </summary>
public sealed class Load_Scene : Component
{
    public Slider Loadingbar = null!;
    public Text LoadingText = null!;
    public Text VersionText = null!;

    protected override void Start()
    {
        VersionText.Content = "V " + Application.Version;
        Analytics.CustomEvent(Application.Version);
        PlayerPrefs.SetInt(ProgressKeys.GameStarted, 1);
        StartCoroutine(LoadAsynchronously());
    }

    public IEnumerator LoadAsynchronously()
    {
        var load = SceneManager.LoadSceneAsync(SceneNames.MainMenu);
        while (!load.IsDone)
        {
            var p = Math.Clamp(load.Progress / AsyncOperation.ReadyProgress, 0f, 1f);
            Loadingbar.Value = p;
            LoadingText.Content = (p * 100f).ToString(CultureInfo.InvariantCulture) + " %";
            yield return null;
        }
    }
}
