namespace Busway.Platform;

/// <summary>The size of the screen (the window's drawing area) in pixels, and the window's mode, from the running host.</summary>
public static class Screen
{
    public static int Width => Engine.Require().Host.ScreenWidth;
    public static int Height => Engine.Require().Host.ScreenHeight;

    /// <summary>The display the window lives on; full screen takes this size.</summary>
    public static int DisplayWidth => Engine.Require().Host.DisplayWidth;
    public static int DisplayHeight => Engine.Require().Host.DisplayHeight;

    /// <summary>A window of this size (within the display), or the whole display when full screen.</summary>
    public static void SetResolution(int width, int height, bool fullScreen) => Engine.Require().Host.SetWindowMode(width, height, fullScreen);
}
