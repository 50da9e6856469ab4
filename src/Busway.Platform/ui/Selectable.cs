namespace Busway.Platform;

/// <summary>
/// A widget the player can use with the pointer. It is interactable only while active, enabled,
/// Interactable, and under no enabled canvas group whose Interactable is false; its target graphic
/// (by default the graphic on its own object) shows its state through <see cref="Colors"/>.
/// </summary>
public abstract class Selectable : Component
{
    private Graphic? _target;

    public bool Interactable { get; set; } = true;

    /// <summary>False keeps the keyboard and gamepad focus off this widget (see <see cref="Navigation"/>).</summary>
    public bool Navigable { get; set; } = true;

    /// <summary>The widget a screen focuses first when the focus has nowhere better to go.</summary>
    public bool FocusFirst { get; set; }

    /// <summary>The keyboard and gamepad focus rests on this widget.</summary>
    public bool IsFocused { get; internal set; }
    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public Graphic? TargetGraphic
    {
        get => _target ?? GameObject.GetComponent<Graphic>();
        set
        {
            if (_target != null && _target.TintSource == this) _target.TintSource = null;
            _target = value;
            if (value != null) value.TintSource = this;
        }
    }

    public RectTransform RectTransform => GameObject.GetComponent<RectTransform>()!;

    /// <summary>The pointer is over this widget (and nothing on top of it catches the pointer).</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>The pointer went down on this widget and has not been released yet.</summary>
    public bool IsPressed { get; internal set; }

    public bool IsInteractable()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        for (var t = Transform; t != null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g != null && g.Enabled && !g.Interactable) return false;
        }
        return true;
    }

    internal Color CurrentTint =>
        !IsInteractable() ? Colors.Disabled : IsPressed ? Colors.Pressed : IsHovered || (IsFocused && FocusShown) ? Colors.Highlighted : Colors.Normal;

    private bool FocusShown => GameObject?.Engine is { } e && UiSystem.For(e).Focus.Visible;

    /// <summary>The pointer went down on this widget.</summary>
    internal virtual void PointerDown(System.Numerics.Vector2 screen) { }

    /// <summary>The pointer moved while held after going down on this widget.</summary>
    internal virtual void PointerDrag(System.Numerics.Vector2 screen) { }

    /// <summary>The pointer was released over this widget after going down on it.</summary>
    internal virtual void PointerClick() { }

    internal override void OnAttached()
    {
        if (GameObject.GetComponent<RectTransform>() == null) GameObject.AddComponent<RectTransform>();
    }

    protected internal override void OnEnable()
    {
        UiSystem.For(GameObject.Engine);
        var target = TargetGraphic;
        if (target != null) target.TintSource = this;
    }

    protected internal override void OnDisable()
    {
        IsHovered = false;
        IsPressed = false;
    }

    internal override void OnCloned()
    {
        IsHovered = false;
        IsPressed = false;
        IsFocused = false;
    }
}
