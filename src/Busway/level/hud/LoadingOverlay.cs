using System.Globalization;
using Busway.Platform;

namespace Busway.Level.Hud;

/// <summary>
/// The loading overlay's bar and percentage. Following a load, it shows the load's progress from
/// the first frame on, the bar full and 100% once the scene is built and waits to take over.
/// </summary>
public sealed class LoadingOverlay : Component
{
    public Image Bar = null!;
    public Text Percent = null!;

    private AsyncOperation? _following;

    /// <summary>Shows the overlay and keeps it in step with the load until the new scene takes over.</summary>
    public void Follow(AsyncOperation load)
    {
        _following = load;
        GameObject.SetActive(true);
        Show(load.Progress);
    }

    /// <summary>The bar fills to full as the load reaches its ready point; the label reads at most 89% until then.</summary>
    public void Show(float progress)
    {
        Bar.FillAmount = Math.Clamp(progress / AsyncOperation.ReadyProgress, 0f, 1f);
        Percent.Content = progress < AsyncOperation.ReadyProgress ? ((int)(progress * 100)).ToString(CultureInfo.InvariantCulture) + "%" : "100%";
    }

    protected override void LateUpdate()
    {
        if (_following is { IsDone: false } load) Show(load.Progress);
    }
}
