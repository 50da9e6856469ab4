namespace Busway.Platform;

/// <summary>
/// A visible interface element. Its colour is multiplied by the canvas groups above it and by the
/// tint of the button or slider that targets it. A raycast target catches the pointer: it passes
/// the press to the nearest button or slider above it, or, if there is none, blocks it.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => GameObject.GetComponent<RectTransform>()!;

    /// <summary>The widget whose state tints this graphic, if any.</summary>
    internal Selectable? TintSource { get; set; }

    /// <summary>The colour drawn this frame: own colour times the targeting widget's tint.</summary>
    internal Color TintedColor => TintSource is { IsDestroyed: false } s ? Color * s.CurrentTint : Color;

    internal override void OnAttached()
    {
        if (GameObject.GetComponent<RectTransform>() == null) GameObject.AddComponent<RectTransform>();
    }

    internal override void OnCloned() => TintSource = null;
}
