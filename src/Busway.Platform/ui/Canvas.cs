using System.Numerics;

namespace Busway.Platform;

/// <summary>
/// The root of an interface drawn over the scene. Its children are laid out in reference pixels
/// (1920×1080 by default) and scaled with the screen: MatchWidthOrHeight 0 follows the width,
/// 1 (the default) the height, values between blend the two; with ExpandToFit it follows whichever
/// of the two is shorter, so the whole reference area always fits. Canvases draw in SortOrder, higher
/// on top; a canvas inside another is laid out and drawn as part of it.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);
    public float MatchWidthOrHeight { get; set; } = 1f;

    /// <summary>Scales so the whole reference area fits the screen: narrower screens get more height, wider ones more width.</summary>
    public bool ExpandToFit { get; set; }
    public int SortOrder { get; set; }

    /// <summary>The keyboard and gamepad move the focus through this canvas's widgets (see <see cref="Navigation"/>).</summary>
    public bool KeyboardNavigation { get; set; }

    /// <summary>Draws over the immediate GUI instead of under it, as a dialog over the whole screen must.</summary>
    public bool AboveImmediateGui { get; set; }

    internal int EnableStamp { get; private set; }

    public RectTransform RectTransform => GameObject.GetComponent<RectTransform>()!;

    /// <summary>True when no canvas lies above this one.</summary>
    public bool IsRoot
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() != null) return false;
            return true;
        }
    }

    /// <summary>Screen pixels per reference pixel at the screen's current size.</summary>
    public float ScaleFactor => ScaleFor(Screen.Width, Screen.Height);

    /// <summary>A screen point in this canvas's reference pixels, from its top-left corner.</summary>
    public Vector2 ScreenToCanvasPoint(Vector2 screen) => screen / ScaleFactor;

    internal float ScaleFor(int width, int height)
    {
        if (width <= 0 || height <= 0 || ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0) return 1f;
        if (ExpandToFit) return MathF.Min(width / ReferenceResolution.X, height / ReferenceResolution.Y);
        var m = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        var logW = MathF.Log2(width / ReferenceResolution.X);
        var logH = MathF.Log2(height / ReferenceResolution.Y);
        return MathF.Pow(2f, logW + (logH - logW) * m);
    }

    internal ResolvedRect ScreenLayout(int width, int height)
    {
        var s = ScaleFor(width, height);
        return new ResolvedRect(new Rect(0, 0, width, height), new Vector2(s, s));
    }

    internal override void OnAttached()
    {
        if (GameObject.GetComponent<RectTransform>() == null) GameObject.AddComponent<RectTransform>();
    }

    protected internal override void OnEnable()
    {
        var ui = UiSystem.For(GameObject.Engine);
        EnableStamp = ui.NextStamp();
        ui.Canvases.Add(this);
    }

    protected internal override void OnDisable() => UiSystem.For(GameObject.Engine).Canvases.Remove(this);
}
