namespace Busway.Platform;

/// <summary>How a tween's progress is shaped between its start and end values.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
}
