using Busway.Platform;

namespace Busway.Tests.Support;

/// <summary>Stands in for the window's painter and keeps the text of everything the immediate GUI drew.</summary>
internal sealed class RecordingPainter : IGuiPainter
{
    public List<string> Texts { get; } = new();

    /// <summary>Every button drawn, where and with what caption.</summary>
    public List<(Rect Rect, string Text)> Buttons { get; } = new();

    /// <summary>The texts one GUI pass of the engine draws.</summary>
    public static List<string> Pass(Engine engine)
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
        return painter.Texts;
    }

    public void Label(Rect rect, string text, int fontSize, Color color) => Texts.Add(text);
    public void Box(Rect rect, string text, int fontSize, Color color) => Texts.Add(text);
    public void Button(Rect rect, string text, int fontSize, Color color, bool hovered, bool pressed, Color? focusRing)
    {
        Texts.Add(text);
        Buttons.Add((rect, text));
    }
    public void Texture(Rect rect, Texture2D texture, Color color) { }
}
