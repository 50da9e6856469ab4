using System.Collections;
using Busway.Platform;

namespace Busway.Level;

/// <summary>The loading overlay's routine, shared by the level controller and endless mode.</summary>
internal static class LoadingProgress
{
    /// <summary>Seconds the overlay shows before the new scene may take over, so it never just flickers.</summary>
    private const float OverlayAtLeast = 0.3f;

    /// <summary>
    /// The bar follows the load and the label its whole per cent from the first frame, so a long
    /// build never sits at 0%; once the load holds at its ready progress (0.9) the label reads 100%
    /// and, the overlay having shown for at least 0.3 s, the new scene may take over.
    /// </summary>
    public static IEnumerator Follow(AsyncOperation? load, Image bar, Text label)
    {
        var shown = 0f;
        while (load != null && !load.IsDone)
        {
            var p = load.Progress;
            bar.FillAmount = p / AsyncOperation.ReadyProgress;
            if (p < AsyncOperation.ReadyProgress)
            {
                label.Content = (int)(p * 100) + "%";
            }
            else
            {
                label.Content = "100%";
                if (shown >= OverlayAtLeast) load.AllowSceneActivation = true;
            }
            yield return null;
            shown += Time.DeltaTime;
        }
    }
}
