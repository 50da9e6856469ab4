using System.Diagnostics;
using Raylib_cs;

namespace Busway.Platform;

/// <summary>
/// The desktop host: a Raylib window with keyboard, mouse and gamepad input, the lit 3D scene,
/// the interface canvases, the immediate GUI and the sound device. Create it on the thread that
/// runs the engine, and only one at a time. Without a display it refuses to open (Raylib would
/// kill the process instead); without a sound device the game runs silent.
/// </summary>
public sealed class WindowDevices : IDevices, IDisposable
{
    private const int MinimumWidth = 320;
    private const int MinimumHeight = 240;

    private readonly GpuCache _gpu = new();
    private readonly FontSet _fonts;
    private readonly SceneRenderer _scene;
    private readonly TextPainter _text;
    private readonly CanvasPainter _canvas;
    private readonly GuiPainter _gui;
    private readonly AudioMixer _audio;
    private readonly Stopwatch _drawTimer = new();
    private bool _disposed;

    public WindowDevices(WindowOptions? options = null, Log? log = null)
    {
        options ??= new WindowOptions();
        if (!HasDisplay)
            throw new InvalidOperationException("No display to open the game window on (DISPLAY and WAYLAND_DISPLAY are unset); run under a desktop session or xvfb-run, or use --headless");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = (options.Resizable ? ConfigFlags.ResizableWindow : 0) | (options.Msaa ? ConfigFlags.Msaa4xHint : 0) | (options.Hidden ? ConfigFlags.HiddenWindow : 0);
        if (flags != 0) Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the game window could not be opened");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(options.TargetFps);
        Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
        log ??= new Log();
        _fonts = new FontSet(log);
        _text = new TextPainter(_fonts);
        _scene = new SceneRenderer(_gpu, Stats);
        _canvas = new CanvasPainter(_gpu, _text);
        _gui = new GuiPainter(_gpu, _text);
        _audio = new AudioMixer(options.Audio);
        if (options.Audio && !_audio.Ready) log.Warn("no sound device: the game runs silent");
    }

    /// <summary>Shows a window opened hidden.</summary>
    public void Show()
    {
        if (Raylib.IsWindowState(ConfigFlags.HiddenWindow)) Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    /// <summary>True when a display server is there to open a window on.</summary>
    public static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public InputState Input { get; } = new();

    public bool DrawsScene => true;
    public int ScreenWidth => Raylib.GetScreenWidth();
    public int ScreenHeight => Raylib.GetScreenHeight();
    public bool HasAudio => _audio.Ready;
    public IClipboard Clipboard { get; } = new WindowClipboard();
    public int DisplayWidth => Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor());
    public int DisplayHeight => Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor());

    /// <summary>Full screen is a borderless window the size of the display, so the display's own mode never changes.</summary>
    public bool FullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void SetWindowMode(int width, int height, bool fullScreen)
    {
        if (fullScreen != FullScreen) Raylib.ToggleBorderlessWindowed();
        if (fullScreen) return;
        int dw = DisplayWidth, dh = DisplayHeight;
        if (dw > 0 && dh > 0)
        {
            width = Math.Min(width, dw);
            height = Math.Min(height, dh);
        }
        width = Math.Max(width, MinimumWidth);
        height = Math.Max(height, MinimumHeight);
        Raylib.SetWindowSize(width, height);
        var origin = Raylib.GetMonitorPosition(Raylib.GetCurrentMonitor());
        Raylib.SetWindowPosition((int)origin.X + Math.Max(0, (dw - width) / 2), (int)origin.Y + Math.Max(0, (dh - height) / 2));
    }

    /// <summary>The player closed the window.</summary>
    public bool ShouldClose => Raylib.WindowShouldClose();

    /// <summary>Seconds the last frame took, waiting for the frame cap included: the delta to feed the engine.</summary>
    public float FrameTime => Raylib.GetFrameTime();

    public FrameStats Stats { get; } = new();

    public void BeginFrame() => InputPoller.Poll(Input);

    public void Present(Engine engine)
    {
        _drawTimer.Restart();
        Stats.Reset();
        _gpu.Sweep();
        _text.NextFrame();
        int w = ScreenWidth, h = ScreenHeight;
        Raylib.BeginDrawing();
        var world = RenderWorld.For(engine);
        world.PoseWhatMayBeSeen();
        _scene.Draw(world, w, h, engine.CollectGizmos());
        var ui = UiSystem.For(engine);
        _canvas.Draw(ui, w, h, aboveImmediateGui: false);
        ui.Gui.Painter = _gui;
        try
        {
            engine.RunImmediateGui();
        }
        finally
        {
            ui.Gui.Painter = null;
        }
        _canvas.Draw(ui, w, h, aboveImmediateGui: true);
        _audio.Sync(AudioState.For(engine));
        Stats.DrawMilliseconds = _drawTimer.Elapsed.TotalMilliseconds;
        Raylib.EndDrawing();
        Stats.FrameMilliseconds = Raylib.GetFrameTime() * 1000.0;
        Stats.Frames++;
    }

    public void EndFrame() => Input.NextFrame();

    /// <summary>Writes the last presented frame as a PNG to exactly this path, creating its folder.</summary>
    public void SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full)) throw new IOException($"could not write the screenshot '{full}'");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _audio.Dispose();
        _gpu.Dispose();
        _scene.Dispose();
        _fonts.Dispose();
        Raylib.CloseWindow();
    }
}
