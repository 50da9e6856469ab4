using System.Numerics;

namespace Busway.Platform;

/// <summary>How a block of text is set, in screen pixels.</summary>
internal readonly record struct TextStyle(
    float Size,
    TextAnchor Alignment,
    bool Wrap,
    bool Bold,
    Color Color,
    float LineSpacing = 1f,
    float MinSize = 0f,
    Color? Outline = null,
    float OutlineWidth = 0f,
    Color? Shadow = null,
    Vector2 ShadowOffset = default);
