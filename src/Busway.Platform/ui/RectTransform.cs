using System.Numerics;

namespace Busway.Platform;

/// <summary>
/// The layout rectangle of an interface element, in reference pixels of its canvas, placed inside
/// its parent's rectangle. Interface space runs like the screen: x to the right and <b>y downward</b>,
/// so an anchor of (0, 0) is the parent's top-left corner and (1, 1) its bottom-right.
/// AnchorMin and AnchorMax mark a region of the parent; SizeDelta is how much bigger than that
/// region the element is; AnchoredPosition moves the pivot from the point of the region the pivot
/// names. The object's local scale (x, y) scales the element and its children about the pivot.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>The nearest ancestor's rectangle, or null at the top of the interface.</summary>
    public RectTransform? ParentRect
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
            {
                var r = t.GameObject.GetComponent<RectTransform>();
                if (r != null) return r;
            }
            return null;
        }
    }

    /// <summary>The rectangle in screen pixels (origin top-left) at the screen's current size.</summary>
    public Rect GetScreenRect() => Resolve(Screen.Width, Screen.Height).Rect;

    public bool ContainsScreenPoint(Vector2 screenPoint) => GetScreenRect().Contains(screenPoint);

    /// <summary>
    /// The AnchoredPosition that puts this element's pivot on a screen point, as a marker following
    /// a world position through <see cref="Camera.WorldToScreenPoint"/> needs.
    /// </summary>
    public Vector2 AnchoredPositionFor(Vector2 screenPoint)
    {
        var parent = ParentRect?.Resolve(Screen.Width, Screen.Height) ?? new ResolvedRect(new Rect(0, 0, Screen.Width, Screen.Height), Vector2.One);
        var pr = parent.Rect;
        var minX = pr.X + AnchorMin.X * pr.Width;
        var maxX = pr.X + AnchorMax.X * pr.Width;
        var minY = pr.Y + AnchorMin.Y * pr.Height;
        var maxY = pr.Y + AnchorMax.Y * pr.Height;
        var reference = new Vector2(minX + (maxX - minX) * Pivot.X, minY + (maxY - minY) * Pivot.Y);
        return (screenPoint - reference) / parent.ContentScale;
    }

    /// <summary>Fills the parent: anchors at its corners, no extra size, no offset.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Anchors and pivot at one point of the parent, with a fixed size and offset from that point.</summary>
    public void Place(Vector2 anchor, Vector2 size, Vector2 offset)
    {
        AnchorMin = AnchorMax = Pivot = anchor;
        SizeDelta = size;
        AnchoredPosition = offset;
    }

    internal ResolvedRect Resolve(int screenWidth, int screenHeight)
    {
        var canvas = GameObject.GetComponent<Canvas>();
        if (canvas != null && canvas.IsRoot) return canvas.ScreenLayout(screenWidth, screenHeight);
        var parent = ParentRect;
        var p = parent?.Resolve(screenWidth, screenHeight) ?? new ResolvedRect(new Rect(0, 0, screenWidth, screenHeight), Vector2.One);
        return Layout(p);
    }

    /// <summary>This element's rectangle inside an already resolved parent.</summary>
    internal ResolvedRect Layout(ResolvedRect parent)
    {
        var canvas = GameObject.GetComponent<Canvas>();
        return canvas != null && canvas.IsRoot ? parent : LayoutBelow(parent);
    }

    /// <summary>The rectangle inside the parent, for an element that is not a root canvas.</summary>
    internal ResolvedRect LayoutBelow(ResolvedRect parent)
    {
        var pr = parent.Rect;
        var k = parent.ContentScale;
        float minX = pr.X + AnchorMin.X * pr.Width, maxX = pr.X + AnchorMax.X * pr.Width;
        float minY = pr.Y + AnchorMin.Y * pr.Height, maxY = pr.Y + AnchorMax.Y * pr.Height;
        var w = maxX - minX + SizeDelta.X * k.X;
        var h = maxY - minY + SizeDelta.Y * k.Y;
        var pivotX = minX + (maxX - minX) * Pivot.X + AnchoredPosition.X * k.X;
        var pivotY = minY + (maxY - minY) * Pivot.Y + AnchoredPosition.Y * k.Y;
        var s = Transform.LocalScale;
        w *= s.X;
        h *= s.Y;
        return new ResolvedRect(new Rect(pivotX - w * Pivot.X, pivotY - h * Pivot.Y, w, h), new Vector2(k.X * s.X, k.Y * s.Y));
    }
}
