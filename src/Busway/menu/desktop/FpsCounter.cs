using System.Globalization;
using Busway.Platform;

namespace Busway.Menu.Desktop;

/// <summary>
/// Frames per second in the top-right corner, over every scene, while the setting in force is on. The
/// figure is the frames counted over the last half second of real time, so it reads steadily; a run
/// nobody watches counts nothing.
/// </summary>
[PictureOnly]
public sealed class FpsCounter : Component
{
    private const float Window = 0.5f;

    private float _elapsed;
    private int _frames;
    private string _text = "";

    /// <summary>Makes the counter that lives through every scene change, once.</summary>
    public static void Install()
    {
        if (GameObject.FindObjectOfType<FpsCounter>() != null) return;
        var go = new GameObject("Frame Counter");
        go.AddComponent<FpsCounter>();
        GameObject.DontDestroyOnLoad(go);
    }

    protected override void Update()
    {
        _elapsed += Time.UnscaledDeltaTime;
        _frames++;
        if (_elapsed < Window) return;
        _text = (_frames / _elapsed).ToString("0", CultureInfo.InvariantCulture) + " FPS";
        _elapsed = 0;
        _frames = 0;
    }

    protected override void OnGUI()
    {
        if (Registry.Get<DesktopSettings>() is not { ShowFps: true } || _text.Length == 0) return;
        GUI.FontSize = Math.Max(14, Screen.Height / 40);
        var w = GUI.FontSize * 5f;
        var rect = new Rect(Screen.Width - w - 12, 8, w, GUI.FontSize * 1.6f);
        GUI.Box(rect, _text);
    }
}
