using System.Collections;
using Busway.Platform;

namespace Busway.Level;

/// <summary>The loading overlay's routine, shared by the level controller and endless mode.</summary>
internal static class LoadingProgress
{
    /// <summary>
    /// After 0.3 s the bar follows the load and the label its whole per cent; once the load holds at
    /// its ready progress (0.9) the label reads 100% and the new scene may take over.
    /// </summary>
    public static IEnumerator Follow(AsyncOperation? load, Image bar, Text label)
    {
        yield return new WaitForSeconds(0.3f);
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
                load.AllowSceneActivation = true;
            }
            yield return null;
        }
    }
}
