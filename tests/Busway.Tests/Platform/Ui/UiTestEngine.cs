using System.Numerics;
using Busway.Platform;

namespace Busway.Tests.Platform.Ui;

/// <summary>A headless engine with its own temporary data folder, a screen of chosen size and helpers to build and poke at an interface.</summary>
internal sealed class UiTestEngine : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "busway-ui-" + Guid.NewGuid().ToString("N"));

    public UiTestEngine(int width = 1920, int height = 1080)
    {
        Directory.CreateDirectory(_dir);
        Devices = new NullDevices { ScreenWidth = width, ScreenHeight = height };
        Engine = new Engine(new EngineOptions { DataDirectory = _dir, Host = Devices, RandomSeed = 1, RethrowCallbackErrors = true });
    }

    public Engine Engine { get; }
    public NullDevices Devices { get; }
    public InputState Input => Devices.Input;

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++) Engine.RunFrame(FrameTime);
    }

    /// <summary>Presses the left button at a point for one frame, then releases it at another (or the same) point.</summary>
    public void Click(Vector2 press, Vector2? release = null)
    {
        Input.MousePosition = press;
        Input.SetMouseButton(0, true);
        Frames();
        Input.MousePosition = release ?? press;
        Input.SetMouseButton(0, false);
        Frames();
    }

    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A button with an image, at a centre point and size in reference pixels from the parent's top-left; clicks are counted.</summary>
    public static (Button Button, Func<int> Clicks) Button(Component parent, string name, Vector2 centre, Vector2 size)
    {
        var go = new GameObject(name, parent.Transform);
        go.AddComponent<Image>();
        var rt = go.GetComponent<RectTransform>()!;
        rt.Place(Vector2.Zero, size, centre);
        rt.Pivot = new Vector2(0.5f, 0.5f);
        var button = go.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        return (button, () => clicks);
    }

    public void Dispose()
    {
        Engine.Dispose();
        try
        {
            Directory.Delete(_dir, true);
        }
        catch (IOException)
        {
        }
    }
}
