using System.Numerics;

namespace Busway.Platform;

/// <summary>One engine's keyboard and gamepad focus (see <see cref="Navigation"/>); runs at the end of every frame after the pointer.</summary>
internal sealed class FocusNavigator
{
    /// <summary>A held direction repeats after this many seconds, then every <see cref="RepeatInterval"/>.</summary>
    private const float RepeatDelay = 0.4f;
    private const float RepeatInterval = 0.12f;
    private const float StickThreshold = 0.5f;
    private const int HistoryLength = 16;

    private readonly Engine _engine;
    private readonly UiSystem _ui;
    private readonly List<UiNode> _nodes = new();
    private readonly List<Canvas> _roots = new();
    private readonly List<FocusTarget> _targets = new();
    private readonly List<Selectable> _history = new();
    private readonly HashSet<Selectable> _onScreenBefore = new();
    private Vector2 _held;
    private float _repeatAt;

    public FocusNavigator(Engine engine, UiSystem ui)
    {
        _engine = engine;
        _ui = ui;
    }

    public Selectable? Focused { get; private set; }
    public bool Visible { get; set; }
    public Color RingColor { get; set; } = new(1f, 0.8f, 0.2f);

    /// <summary>The focused immediate-GUI button by its place in the GUI pass, or −1.</summary>
    public int FocusedGuiControl { get; private set; } = -1;

    public void Process()
    {
        var input = _engine.Host.Input;
        // Widgets of a scene that is gone must not keep that scene alive.
        _history.RemoveAll(static w => w.IsDestroyed);
        if (Focused is { IsDestroyed: true }) SetFocus(null, -1);
        if (input.MouseDelta != Vector2.Zero || input.GetMouseButtonDown(0)) Visible = false;
        _onScreenBefore.Clear();
        foreach (var t in _targets)
            if (t.Widget != null) _onScreenBefore.Add(t.Widget);
        CollectTargets();
        if (_targets.Count == 0)
        {
            SetFocus(null, -1);
            _held = Vector2.Zero;
            return;
        }
        if (IndexOfFocus() < 0) Restore();

        var step = Direction(input);
        if (step != Vector2.Zero)
        {
            if (!Visible) Visible = true;
            else if (!(Focused is Slider slider && step.Y == 0 && Nudge(slider, step.X))) Move(step);
        }
        if (input.GetKeyDown(Key.Enter) || input.GetGamepadButtonDown(GamepadButton.South))
        {
            Visible = true;
            Submit();
        }
        if (input.GetKeyDown(Key.Escape) || input.GetGamepadButtonDown(GamepadButton.East))
        {
            Visible = true;
            Cancel();
        }
    }

    private void CollectTargets()
    {
        _targets.Clear();
        // While driving no navigable canvas shows a widget to focus and no immediate-GUI button is
        // up: there is nothing to walk the whole interface for.
        var roots = _ui.RootCanvases(_roots);
        if (!AnyCandidate(roots) && (_ui.Gui.Controls.Count == 0 || !roots.Exists(static c => c.KeyboardNavigation)))
        {
            // Nor is anything of a scene that is gone kept from the last walk.
            _nodes.Clear();
            return;
        }
        _ui.Walk(_engine.Host.ScreenWidth, _engine.Host.ScreenHeight, _nodes);
        foreach (var n in _nodes)
        {
            if (!n.Root.KeyboardNavigation) continue;
            var s = n.Object.GetComponent<Selectable>();
            if (s == null || !s.Navigable || !s.IsInteractable()) continue;
            if (UiSystem.HandlerFor(UiSystem.RaycastIn(_nodes, n.Layout.Rect.Center)) != s) continue;
            _targets.Add(new FocusTarget(s, -1, n.Layout.Rect));
        }
        var gui = _ui.Gui.Controls;
        if (_targets.Count == 0 && !AnyNavigableCanvas()) return;
        for (var i = 0; i < gui.Count; i++)
            if (!UiSystem.OverlayCatches(_nodes, gui[i].Center)) _targets.Add(new FocusTarget(null, i, gui[i]));
    }

    /// <summary>Whether an active widget on a navigable canvas could take the focus, were nothing on top of it.</summary>
    private static bool AnyCandidate(List<Canvas> roots)
    {
        foreach (var c in roots)
            if (c.KeyboardNavigation && HasCandidate(c.GameObject)) return true;
        return false;
    }

    private static bool HasCandidate(GameObject obj)
    {
        if (!obj.ActiveInHierarchy) return false;
        if (obj.GetComponent<Selectable>() is { Navigable: true } s && s.IsInteractable()) return true;
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (HasCandidate(children[i].GameObject)) return true;
        return false;
    }

    private bool AnyNavigableCanvas()
    {
        foreach (var n in _nodes)
            if (n.Root.KeyboardNavigation) return true;
        return false;
    }

    private int IndexOfFocus()
    {
        for (var i = 0; i < _targets.Count; i++)
        {
            var t = _targets[i];
            if (Focused != null ? t.Widget == Focused : FocusedGuiControl >= 0 && t.GuiControl == FocusedGuiControl) return i;
        }
        return -1;
    }

    /// <summary>Back to the last focused widget still on screen, else the first one marked to be focused first, else the first one drawn.</summary>
    private void Restore()
    {
        for (var i = _history.Count - 1; i >= 0; i--)
        {
            var h = _history[i];
            if (h.IsDestroyed) continue;
            foreach (var t in _targets)
                if (t.Widget == h)
                {
                    SetFocus(h, -1);
                    return;
                }
        }
        FocusTarget? first = null;
        foreach (var t in _targets)
        {
            if (t.Widget is { FocusFirst: true })
            {
                first = t;
                break;
            }
            first ??= t;
        }
        var f = first!.Value;
        SetFocus(f.Widget, f.GuiControl);
        if (f.Widget != null) Remember(f.Widget);
    }

    private void Move(Vector2 direction)
    {
        var from = _targets[IndexOfFocus()].Rect;
        FocusTarget? best = null;
        var bestScore = float.MaxValue;
        foreach (var t in _targets)
        {
            var v = t.Rect.Center - from.Center;
            var along = Vector2.Dot(v, direction);
            if (along <= 1f) continue;
            // Sideways distance counts from edge to edge, so a wide button straight above a small
            // one is straight ahead; what lies too far to the side is not that way at all.
            var gap = direction.X != 0 ? Gap(from.YMin, from.YMax, t.Rect.YMin, t.Rect.YMax) : Gap(from.XMin, from.XMax, t.Rect.XMin, t.Rect.XMax);
            if (gap > 0.6f * along) continue;
            var score = along + 2.5f * gap + 0.1f * MathF.Abs(v.X * direction.Y - v.Y * direction.X);
            if (score < bestScore)
            {
                bestScore = score;
                best = t;
            }
        }
        if (best is not { } b) return;
        SetFocus(b.Widget, b.GuiControl);
        if (b.Widget != null) Remember(b.Widget);
    }

    private static float Gap(float aMin, float aMax, float bMin, float bMax) => MathF.Max(0, MathF.Max(bMin - aMax, aMin - bMax));

    private static bool Nudge(Slider slider, float sign)
    {
        var step = slider.KeyboardStep > 0 ? slider.KeyboardStep : MathF.Abs(slider.MaxValue - slider.MinValue) / 10f;
        if (slider.WholeNumbers) step = MathF.Max(1f, MathF.Round(step));
        var rightwards = slider.Direction is SliderDirection.LeftToRight ? 1f : slider.Direction is SliderDirection.RightToLeft ? -1f : 0f;
        if (rightwards == 0) return false;
        slider.Value += sign * rightwards * step * MathF.Sign(slider.MaxValue - slider.MinValue);
        return true;
    }

    // A key acts on what was on screen when it went down: a panel that something else put up in
    // this same frame (the key that paused, say) is not pressed by it as well.
    private void Submit()
    {
        if (Focused is Button button && button.IsInteractable() && _onScreenBefore.Contains(button)) _ui.Press(button);
        else if (Focused == null && FocusedGuiControl >= 0) _ui.Gui.SubmitControl = FocusedGuiControl;
    }

    private void Cancel()
    {
        for (var i = _targets.Count - 1; i >= 0; i--)
            if (_targets[i].Widget is Button { IsCancel: true } back && _onScreenBefore.Contains(back))
            {
                _ui.Press(back);
                return;
            }
    }

    /// <summary>This frame's direction: a fresh press at once, a held one after the repeat delay.</summary>
    private Vector2 Direction(InputState input)
    {
        var held = Vector2.Zero;
        if (input.GetKey(Key.Up) || input.GetGamepadButton(GamepadButton.DpadUp) || input.GetAxis(GamepadAxis.LeftY) < -StickThreshold) held = new Vector2(0, -1);
        else if (input.GetKey(Key.Down) || input.GetGamepadButton(GamepadButton.DpadDown) || input.GetAxis(GamepadAxis.LeftY) > StickThreshold) held = new Vector2(0, 1);
        else if (input.GetKey(Key.Left) || input.GetGamepadButton(GamepadButton.DpadLeft) || input.GetAxis(GamepadAxis.LeftX) < -StickThreshold) held = new Vector2(-1, 0);
        else if (input.GetKey(Key.Right) || input.GetGamepadButton(GamepadButton.DpadRight) || input.GetAxis(GamepadAxis.LeftX) > StickThreshold) held = new Vector2(1, 0);
        var now = _engine.Time.UnscaledTime;
        if (held == Vector2.Zero)
        {
            _held = Vector2.Zero;
            return held;
        }
        if (held != _held)
        {
            _held = held;
            _repeatAt = now + RepeatDelay;
            return held;
        }
        if (now < _repeatAt) return Vector2.Zero;
        _repeatAt = now + RepeatInterval;
        return held;
    }

    private void SetFocus(Selectable? widget, int guiControl)
    {
        if (Focused != null && Focused != widget) Focused.IsFocused = false;
        Focused = widget;
        FocusedGuiControl = widget == null ? guiControl : -1;
        if (widget != null) widget.IsFocused = true;
        _ui.Gui.FocusedControl = FocusedGuiControl;
    }

    public void Focus(Selectable widget)
    {
        SetFocus(widget, -1);
        Remember(widget);
    }

    private void Remember(Selectable widget)
    {
        _history.Remove(widget);
        _history.Add(widget);
        if (_history.Count > HistoryLength) _history.RemoveAt(0);
    }
}
