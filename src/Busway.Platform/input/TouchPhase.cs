namespace Busway.Platform;

/// <summary>Where a touch is in its life: it began this frame, moved, held still, ended, or was taken away by the system.</summary>
public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }
