namespace Busway.Platform;

/// <summary>How the immediate GUI fits a picture into a rectangle.</summary>
public enum ScaleMode
{
    /// <summary>Fill the rectangle, stretching the picture as needed.</summary>
    StretchToFill,

    /// <summary>As large as fits inside the rectangle, keeping the picture's shape, centred.</summary>
    ScaleToFit,
}
