using System.Globalization;

namespace Busway.Menu.Desktop;

/// <summary>A window size in pixels.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public static readonly WindowSize Default = new(1280, 720);

    /// <summary>The sizes offered for a window, smallest first: 16:9 sizes with a 4:3 and a 21:9 one among them.</summary>
    public static readonly IReadOnlyList<WindowSize> Offered =
    [
        new(1024, 768),
        new(1280, 720),
        new(1366, 768),
        new(1600, 900),
        new(1920, 1080),
        new(2560, 1080),
        new(2560, 1440),
        new(3840, 2160),
    ];

    public override string ToString() => Width.ToString(CultureInfo.InvariantCulture) + " × " + Height.ToString(CultureInfo.InvariantCulture);
}
