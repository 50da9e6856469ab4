namespace Busway.Platform;

/// <summary>No window, no sound: input comes only from whoever sets <see cref="Input"/>. The interface still runs its logic.</summary>
public sealed class NullDevices : IDevices
{
    public InputState Input { get; } = new();
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;
    public bool HasAudio => false;
    public int DisplayWidth { get; set; } = 1920;
    public int DisplayHeight { get; set; } = 1080;
    /// <summary>True while the pretend window fills the pretend display.</summary>
    public bool FullScreen { get; private set; }

    public void SetWindowMode(int width, int height, bool fullScreen)
    {
        FullScreen = fullScreen;
        ScreenWidth = fullScreen ? DisplayWidth : Math.Clamp(width, 1, DisplayWidth);
        ScreenHeight = fullScreen ? DisplayHeight : Math.Clamp(height, 1, DisplayHeight);
    }

    public void BeginFrame() { }

    public void Present(Engine engine) => engine.RunImmediateGui();

    public void EndFrame() => Input.NextFrame();
}
