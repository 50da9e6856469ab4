using System.Numerics;

namespace Busway.Platform;

/// <summary>
/// A value between MinValue and MaxValue that the player drags with the pointer. It keeps its fill
/// and handle in step by setting their anchors: the fill covers the part of its parent up to the
/// value, the handle sits at the value. Dragging maps the pointer across the handle's parent (or
/// else the fill's parent, or else the slider itself). OnValueChanged runs whenever the value changes.
/// </summary>
public sealed class Slider : Selectable
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;
    private RectTransform? _fill;
    private RectTransform? _handle;

    public EventList<float> OnValueChanged { get; private set; } = new();
    public RectTransform? FillRect { get => _fill; set { _fill = value; UpdateVisuals(); } }
    public RectTransform? HandleRect { get => _handle; set { _handle = value; UpdateVisuals(); } }
    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>How far one press of left or right moves the focused slider; 0 is a tenth of the range.</summary>
    public float KeyboardStep { get; set; }

    public float MinValue { get => _min; set { _min = value; Set(_value, true); } }
    public float MaxValue { get => _max; set { _max = value; Set(_value, true); } }
    public bool WholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, true); } }

    public float Value { get => _value; set => Set(value, true); }

    /// <summary>The value as a fraction 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => MathF.Abs(_max - _min) < 1e-12f ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    internal override void PointerDown(Vector2 screen) => PointerDrag(screen);

    internal override void PointerDrag(Vector2 screen)
    {
        var area = (HandleRect?.ParentRect ?? FillRect?.ParentRect ?? RectTransform).GetScreenRect();
        float t = Direction switch
        {
            SliderDirection.LeftToRight => (screen.X - area.X) / area.Width,
            SliderDirection.RightToLeft => 1 - (screen.X - area.X) / area.Width,
            SliderDirection.BottomToTop => 1 - (screen.Y - area.Y) / area.Height,
            _ => (screen.Y - area.Y) / area.Height,
        };
        if (float.IsFinite(t)) NormalizedValue = t;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    internal override void OnCloned()
    {
        base.OnCloned();
        OnValueChanged = OnValueChanged.Copy();
    }

    private void Set(float value, bool notify)
    {
        var lo = Math.Min(_min, _max);
        var hi = Math.Max(_min, _max);
        var v = float.IsFinite(value) ? Math.Clamp(value, lo, hi) : lo;
        if (_wholeNumbers) v = MathF.Round(v);
        if (v == _value)
        {
            UpdateVisuals();
            return;
        }
        _value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        if (FillRect != null)
        {
            (FillRect.AnchorMin, FillRect.AnchorMax) = Direction switch
            {
                SliderDirection.LeftToRight => (new Vector2(0, 0), new Vector2(n, 1)),
                SliderDirection.RightToLeft => (new Vector2(1 - n, 0), new Vector2(1, 1)),
                SliderDirection.BottomToTop => (new Vector2(0, 1 - n), new Vector2(1, 1)),
                _ => (new Vector2(0, 0), new Vector2(1, n)),
            };
        }
        if (HandleRect != null)
        {
            (HandleRect.AnchorMin, HandleRect.AnchorMax) = Direction switch
            {
                SliderDirection.LeftToRight => (new Vector2(n, 0), new Vector2(n, 1)),
                SliderDirection.RightToLeft => (new Vector2(1 - n, 0), new Vector2(1 - n, 1)),
                SliderDirection.BottomToTop => (new Vector2(0, 1 - n), new Vector2(1, 1 - n)),
                _ => (new Vector2(0, n), new Vector2(1, n)),
            };
        }
    }
}
