using System.Numerics;

namespace Busway.Platform;

/// <summary>
/// Builds the standard widgets as small object trees, for scene builders. Positions and sizes are
/// in reference pixels; every element is placed by one anchor point of its parent (which is also its
/// pivot) and an offset from it, y downward.
/// </summary>
public static class UiFactory
{
    public static Canvas Canvas(string name, int sortOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A plain panel filling its parent, for full-screen overlays and dialogs' dimming.</summary>
    public static Image Overlay(Transform parent, string name, Color color)
    {
        var image = new GameObject(name, parent).AddComponent<Image>();
        image.Color = color;
        image.RectTransform.Stretch();
        return image;
    }

    public static Image Panel(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, Color color, float cornerRadius = 0)
    {
        var image = new GameObject(name, parent).AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        image.RectTransform.Place(anchor, size, offset);
        return image;
    }

    public static Text Label(Transform parent, string name, string content, int fontSize, Vector2 anchor, Vector2 size, Vector2 offset, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = new GameObject(name, parent).AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.RectTransform.Place(anchor, size, offset);
        return text;
    }

    /// <summary>A rounded button with a centred bold label as its first child.</summary>
    public static Button Button(Transform parent, string name, string label, Vector2 anchor, Vector2 size, Vector2 offset, Color color, int fontSize = 36)
    {
        var image = Panel(parent, name, anchor, size, offset, color, cornerRadius: MathF.Min(size.X, size.Y) * 0.2f);
        var button = image.GameObject.AddComponent<Button>();
        var text = new GameObject("Text", image.Transform).AddComponent<Text>();
        text.Content = label;
        text.FontSize = fontSize;
        text.Bold = true;
        text.Alignment = TextAnchor.MiddleCenter;
        text.BestFit = true;
        text.RectTransform.Stretch();
        return button;
    }

    /// <summary>A left-to-right slider: background, then a fill area holding the fill, then a handle area holding the handle.</summary>
    public static Slider Slider(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, Color background, Color fill, Color? handle = null, float min = 0, float max = 1, float value = 0)
    {
        var bg = Panel(parent, name, anchor, size, offset, background, cornerRadius: size.Y * 0.5f);
        var slider = bg.GameObject.AddComponent<Slider>();
        var fillArea = new GameObject("Fill Area", bg.Transform).AddComponent<RectTransform>();
        fillArea.Stretch();
        var fillImage = new GameObject("Fill", fillArea.Transform).AddComponent<Image>();
        fillImage.Color = fill;
        fillImage.RectTransform.SizeDelta = Vector2.Zero;
        fillImage.RaycastTarget = false;
        slider.FillRect = fillImage.RectTransform;
        if (handle is { } handleColor)
        {
            var handleArea = new GameObject("Handle Slide Area", bg.Transform).AddComponent<RectTransform>();
            handleArea.Stretch();
            var knob = new GameObject("Handle", handleArea.Transform).AddComponent<Image>();
            knob.Color = handleColor;
            knob.CornerRadius = size.Y * 0.5f;
            knob.RectTransform.SizeDelta = new Vector2(size.Y * 1.2f, size.Y * 0.4f);
            slider.HandleRect = knob.RectTransform;
            slider.TargetGraphic = knob;
        }
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A filled image (a progress bar or a dial) showing amount of itself.</summary>
    public static Image FilledImage(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, Color color, FillMethod method, float amount, Sprite? sprite = null)
    {
        var image = Panel(parent, name, anchor, size, offset, color);
        image.Sprite = sprite;
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillAmount = amount;
        return image;
    }
}
