namespace Busway.Platform;

/// <summary>No window, no sound: input comes only from whoever sets <see cref="Input"/>. The interface still runs its logic.</summary>
public sealed class NullDevices : IDevices
{
    public InputState Input { get; } = new();
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;
    public bool HasAudio => false;
    public MemoryClipboard Clipboard { get; } = new();
    IClipboard IDevices.Clipboard => Clipboard;

    public void BeginFrame() { }

    public void Present(Engine engine) => engine.RunImmediateGui();

    public void EndFrame() => Input.NextFrame();
}
