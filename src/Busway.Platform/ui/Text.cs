using System.Numerics;

namespace Busway.Platform;

/// <summary>
/// A text label drawn with the game's font. FontSize is in reference pixels and scales with the
/// canvas. Lines break at '\n' and, with WordWrap, between words that would overflow the width;
/// BestFit shrinks the size (down to MinFontSize) until the text fits. An outline or a drop shadow
/// keeps it legible over the scene. Labels do not catch the pointer unless RaycastTarget is set.
/// </summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Content { get; set; } = "";
    public int FontSize { get; set; } = 32;
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;
    public bool Bold { get; set; }
    public bool WordWrap { get; set; } = true;
    public bool BestFit { get; set; }
    public int MinFontSize { get; set; } = 10;

    /// <summary>Extra line height as a multiple of the font size (1 = the font's own spacing).</summary>
    public float LineSpacing { get; set; } = 1f;

    public bool Outline { get; set; }
    public Color OutlineColor { get; set; } = new(0, 0, 0, 0.8f);
    public float OutlineWidth { get; set; } = 2f;

    public bool Shadow { get; set; }
    public Color ShadowColor { get; set; } = new(0, 0, 0, 0.6f);
    public Vector2 ShadowOffset { get; set; } = new(2, 3);
}
