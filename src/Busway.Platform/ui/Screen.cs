namespace Busway.Platform;

/// <summary>The size of the screen (the window's drawing area) in pixels, from the running host.</summary>
public static class Screen
{
    public static int Width => Engine.Require().Host.ScreenWidth;
    public static int Height => Engine.Require().Host.ScreenHeight;
}
