namespace Busway.Platform;

/// <summary>What a host gives the engine: input, a screen to draw on and a sound device.</summary>
public interface IDevices
{
    InputState Input { get; }

    /// <summary>Screen size in pixels (the headless host reports the window size it pretends to have).</summary>
    int ScreenWidth { get; }
    int ScreenHeight { get; }

    /// <summary>The display the window lives on, in pixels: the size full screen takes.</summary>
    int DisplayWidth => ScreenWidth;
    int DisplayHeight => ScreenHeight;

    /// <summary>
    /// Makes the window fill the display, or gives it this size (kept within the display) and
    /// centres it. Hosts without a window take the size they pretend to have from it.
    /// </summary>
    void SetWindowMode(int width, int height, bool fullScreen) { }

    /// <summary>
    /// True when the host draws the 3D scene through its cameras, and so poses what waits for
    /// drawing (<see cref="DeferredPose"/>) just before it draws; a host that draws nothing has it posed at once.
    /// </summary>
    bool DrawsScene => false;

    /// <summary>False when there is no sound device or no window: audio plays silently.</summary>
    bool HasAudio { get; }

    /// <summary>Where copied text goes: the desktop's clipboard in a window, memory without one.</summary>
    IClipboard Clipboard { get; }

    /// <summary>Polls the devices at the start of a frame.</summary>
    void BeginFrame();

    /// <summary>Ends the frame: this frame's input becomes the previous frame's, for press and release edges.</summary>
    void EndFrame();

    /// <summary>Draws the frame: the 3D scene, the interface canvases and the immediate GUI (<see cref="Engine.RunImmediateGui"/>).</summary>
    void Present(Engine engine);
}
