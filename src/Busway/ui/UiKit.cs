/*
 * Builds UI elements in code: each helper creates a GameObject under a parent, gives it its
 * components and returns the one a caller is likely to adjust next. Node places a rectangle of
 * fixed size and Fill one that follows its parent's size; the visible elements are layered on
 * these two. Button and Bar are composed from the simpler helpers, so a change to Panel, Label or
 * Fill reaches them too. The class keeps no state beyond its shared colours.
 */
using System.Numerics;
using Busway.Platform;

namespace Busway.Ui;

/// <summary>
/// Shorthands the scene builders use to lay out interfaces in reference pixels (1920×1080, y down).
/// Positions are the element's centre relative to an anchor point of its parent.
/// </summary>
public static class UiKit
{
    public static readonly Color Ink = Color.FromHex("#1B2430");
    public static readonly Color Paper = Color.FromHex("#F4F1EA");
    public static readonly Color Accent = Color.FromHex("#F2B632");
    public static readonly Color AccentDark = Color.FromHex("#C98A0B");
    public static readonly Color Sky = Color.FromHex("#2E6FA7");
    public static readonly Color Go = Color.FromHex("#3FA34D");
    public static readonly Color Stop = Color.FromHex("#D64541");

    public static Canvas Canvas(string name, int sortOrder = 0, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>
    /// Both anchors take the same point, so the rectangle doesn't stretch with its parent and
    /// SizeDelta is its actual size. With the pivot in the middle, AnchoredPosition places the
    /// centre, not a corner.
    /// </summary>
    public static RectTransform Node(Transform parent, string name, Vector2 anchor, Vector2 centre, Vector2 size)
    {
        var go = new GameObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = centre;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>A rectangle that fills its parent, inset by a margin on every side.</summary>
    public static RectTransform Fill(Transform parent, string name, float margin = 0)
    {
        var go = new GameObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        rt.Stretch();
        // On a stretched rectangle SizeDelta is added to the parent's size, hence the minus sign:
        // a margin of 6 gives -12, which takes 6 off each side.
        rt.SizeDelta = new Vector2(-2 * margin, -2 * margin);
        return rt;
    }

    public static Image Panel(Transform parent, string name, Vector2 anchor, Vector2 centre, Vector2 size, Color color, float cornerRadius = 18)
    {
        var rt = Node(parent, name, anchor, centre, size);
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    public static Image Backdrop(Transform parent, string name, Texture2D texture)
    {
        var rt = Fill(parent, name);
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = Sprite.Create(texture);
        // A full-size image would otherwise catch pointer hits over its whole area.
        image.RaycastTarget = false;
        return image;
    }

    public static Text Label(Transform parent, string name, string content, int fontSize, Color color,
        Vector2 anchor, Vector2 centre, Vector2 size, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var rt = Node(parent, name, anchor, centre, size);
        var text = rt.GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        // Text lets the pointer through, so a press on a button's caption reaches the button's own
        // image.
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A rounded button with a centred label as its only child (see <see cref="Caption"/>).</summary>
    public static Button Button(Transform parent, string name, string label, Vector2 anchor, Vector2 centre, Vector2 size,
        Color color, Action? onClick = null, int fontSize = 44)
    {
        var image = Panel(parent, name, anchor, centre, size, color, 22);
        var button = image.GameObject.AddComponent<Button>();
        if (onClick != null) button.OnClick.AddListener(onClick);
        // Caption finds this label as child 0, so nothing may be parented to the button ahead of
        // it.
        var text = Label(image.Transform, "Text", label, fontSize, Ink, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        text.Alignment = TextAnchor.MiddleCenter;
        return button;
    }

    /// <summary>The label of a button made by <see cref="Button"/>.</summary>
    public static Text Caption(Button button) => button.Transform.GetChild(0).GameObject.GetComponent<Text>()!;

    /// <summary>A horizontal bar: a dark track, a fill that follows the value, no handle.</summary>
    public static Slider Bar(Transform parent, string name, Vector2 anchor, Vector2 centre, Vector2 size, Color track, Color fill)
    {
        // A radius of half the height makes the ends semicircles: a bar 40 high gets 20.
        var background = Panel(parent, name, anchor, centre, size, track, size.Y / 2);
        var area = Fill(background.Transform, "Fill Area", 6);
        var fillImage = Fill(area.Transform, "Fill").GameObject.AddComponent<Image>();
        fillImage.Color = fill;
        // The 6-pixel margin above and below leaves the fill 12 shorter than the track, so a bar
        // 40 high has a fill 28 high with radius 14. Keep the 12 at twice that margin; heights
        // must exceed 12.
        fillImage.CornerRadius = (size.Y - 12) / 2;
        var slider = background.GameObject.AddComponent<Slider>();
        slider.FillRect = fillImage.RectTransform;
        // The bar only displays a value: code sets it, and the player can't drag it.
        slider.Interactable = false;
        return slider;
    }
}
