using Busway.Platform;

namespace Busway.Tests.Support;

/// <summary>Stands in for the window's painter and keeps the text, size and pictures of everything the immediate GUI drew.</summary>
internal sealed class RecordingPainter : IGuiPainter
{
    public List<string> Texts { get; } = new();
    public List<int> FontSizes { get; } = new();
    public List<(Rect Rect, Texture2D Texture)> Pictures { get; } = new();

    /// <summary>Every button drawn, where and with what caption.</summary>
    public List<(Rect Rect, string Text)> Buttons { get; } = new();

    /// <summary>The texts one GUI pass of the engine draws.</summary>
    public static List<string> Pass(Engine engine) => Record(engine).Texts;

    /// <summary>Everything one GUI pass of the engine draws.</summary>
    public static RecordingPainter Record(Engine engine)
    {
        var painter = new RecordingPainter();
        var gui = UiSystem.For(engine).Gui;
        gui.Painter = painter;
        try
        {
            engine.RunImmediateGui();
        }
        finally
        {
            gui.Painter = null;
        }
        return painter;
    }

    public void Label(Rect rect, string text, int fontSize, Color color) => Add(text, fontSize);
    public void Box(Rect rect, string text, int fontSize, Color color) => Add(text, fontSize);
    public void Button(Rect rect, string text, int fontSize, Color color, bool hovered, bool pressed, Color? focusRing)
    {
        Add(text, fontSize);
        Buttons.Add((rect, text));
    }
    public void Texture(Rect rect, Texture2D texture, Color color) => Pictures.Add((rect, texture));

    private void Add(string text, int fontSize)
    {
        Texts.Add(text);
        FontSizes.Add(fontSize);
    }
}
