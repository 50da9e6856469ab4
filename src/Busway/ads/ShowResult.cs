namespace Busway.Ads;

/// <summary>How a video placement ended.</summary>
public enum ShowResult
{
    Finished,
    Skipped,
    Failed,
}
