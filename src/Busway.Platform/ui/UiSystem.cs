using System.Numerics;
using System.Runtime.CompilerServices;

namespace Busway.Platform;

/// <summary>
/// One engine's interface: its canvases, the pointer's hover and press, and the immediate GUI's
/// state. At the end of every frame it hit-tests the pointer against the canvases, topmost first:
/// the first raycast-target graphic under the pointer catches it and hands it to the nearest
/// button or slider above that graphic. A press starts on that widget; a release over the same
/// widget clicks it; a slider follows the pointer while held.
/// </summary>
internal sealed class UiSystem
{
    private static readonly ConditionalWeakTable<Engine, UiSystem> Table = new();

    private readonly Engine _engine;
    private readonly List<UiNode> _nodes = new();
    private readonly List<Canvas> _roots = new();
    private int _stamp;
    private Selectable? _hovered;
    private Selectable? _pressed;

    private UiSystem(Engine engine)
    {
        _engine = engine;
        Focus = new FocusNavigator(engine, this);
    }

    public readonly LiveSet<Canvas> Canvases = new();
    public readonly GuiState Gui = new();
    public readonly FocusNavigator Focus;

    public static UiSystem For(Engine engine) => Table.GetValue(engine, static e =>
    {
        var ui = new UiSystem(e);
        e.AddEndOfFrame(ui.Process);
        return ui;
    });

    public static UiSystem Current => For(Engine.Require());

    public int NextStamp() => ++_stamp;

    /// <summary>Root canvases, bottom first: by sort order, then in the order they were enabled.</summary>
    public List<Canvas> RootCanvases() => RootCanvases(new List<Canvas>());

    /// <summary>The root canvases as above, into a list the caller keeps.</summary>
    public List<Canvas> RootCanvases(List<Canvas> list)
    {
        list.Clear();
        foreach (var c in Canvases)
            if (c.IsRoot) list.Add(c);
        list.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.EnableStamp.CompareTo(b.EnableStamp));
        return list;
    }

    /// <summary>Fills the list with every active interface object in draw order (later ones on top), laid out at the given screen size.</summary>
    public void Walk(int screenWidth, int screenHeight, List<UiNode> into)
    {
        into.Clear();
        // Walked several times a frame (drawing under and over the immediate GUI, the pointer): one list serves them all.
        foreach (var canvas in RootCanvases(_roots))
            Visit(canvas.GameObject, canvas.ScreenLayout(screenWidth, screenHeight), 1f, true, true, canvas, into);
    }

    /// <summary>
    /// The topmost graphic catching the pointer at a screen point, or null: the canvases and their
    /// objects are tried from the top down, so the walk ends at the first that catches it, and a
    /// canvas group that lets the pointer through is passed over whole.
    /// </summary>
    public Graphic? Raycast(Vector2 screen)
    {
        int w = _engine.Host.ScreenWidth, h = _engine.Host.ScreenHeight;
        var roots = RootCanvases(_roots);
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            var hit = TopmostIn(roots[i].GameObject, roots[i].ScreenLayout(w, h), screen);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>What <see cref="RaycastIn"/> finds over <see cref="Walk"/>'s list, from the last object drawn backwards.</summary>
    private static Graphic? TopmostIn(GameObject obj, ResolvedRect parent, Vector2 screen)
    {
        if (!obj.ActiveInHierarchy) return null;
        var parts = UiParts.Of(obj);
        if (parts.Group is { Enabled: true, BlocksRaycasts: false }) return null;
        var layout = parts.Layout(parent);
        var children = obj.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = TopmostIn(children[i].GameObject, layout, screen);
            if (hit != null) return hit;
        }
        if (!layout.Rect.Contains(screen)) return null;
        var g = parts.Graphic;
        return g != null && g.IsActiveAndEnabled && g.RaycastTarget ? g : null;
    }

    /// <summary>The topmost graphic catching the pointer at a screen point among already walked objects.</summary>
    public static Graphic? RaycastIn(List<UiNode> nodes, Vector2 screen, bool overImmediateGuiOnly = false)
    {
        for (var i = nodes.Count - 1; i >= 0; i--)
        {
            var n = nodes[i];
            if (overImmediateGuiOnly && !n.Root.AboveImmediateGui) continue;
            if (!n.BlocksRaycasts || !n.Layout.Rect.Contains(screen)) continue;
            var g = n.Object.GetComponent<Graphic>();
            if (g != null && g.IsActiveAndEnabled && g.RaycastTarget) return g;
        }
        return null;
    }

    /// <summary>True when a canvas drawn over the immediate GUI catches the pointer at this point.</summary>
    public static bool OverlayCatches(List<UiNode> nodes, Vector2 screen) => RaycastIn(nodes, screen, overImmediateGuiOnly: true) != null;

    public bool OverlayCatches(Vector2 screen)
    {
        Walk(_engine.Host.ScreenWidth, _engine.Host.ScreenHeight, _nodes);
        var caught = OverlayCatches(_nodes, screen);
        // The list is not walked again every frame: it must not keep a scene that is gone.
        _nodes.Clear();
        return caught;
    }

    /// <summary>Presses a button as Enter or the gamepad does: its click listeners run.</summary>
    public void Press(Button button) => Dispatch(button, static s => s.PointerClick());

    /// <summary>The widget a pointer event on this graphic goes to: the nearest enabled one at or above it.</summary>
    public static Selectable? HandlerFor(Graphic? hit)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
        {
            var s = t.GameObject.GetComponent<Selectable>();
            if (s != null && s.IsActiveAndEnabled) return s;
        }
        return null;
    }

    /// <summary>Clicks a button the way a player would, at the centre of its rectangle; false if something else catches the pointer there or the button is not interactable.</summary>
    public bool ClickAsPlayer(Button button)
    {
        if (!button.IsActiveAndEnabled) return false;
        var centre = button.RectTransform.GetScreenRect().Center;
        if (HandlerFor(Raycast(centre)) != button || !button.IsInteractable()) return false;
        Dispatch(button, static s => s.PointerClick());
        return true;
    }

    private void Process()
    {
        ProcessPointer();
        Focus.Process();
    }

    private void ProcessPointer()
    {
        var input = _engine.Host.Input;
        var p = input.MousePosition;
        var handler = HandlerFor(Raycast(p));
        var hover = handler != null && handler.IsInteractable() ? handler : null;
        if (_hovered != hover && _hovered != null) _hovered.IsHovered = false;
        _hovered = hover;
        if (hover != null) hover.IsHovered = true;

        if (_pressed != null && !_pressed.IsActiveAndEnabled) Release();
        if (input.GetMouseButtonDown(0))
        {
            if (hover == null) return;
            _pressed = hover;
            hover.IsPressed = true;
            Dispatch(hover, s => s.PointerDown(p));
        }
        else if (input.GetMouseButton(0))
        {
            if (_pressed != null && _pressed.IsInteractable()) Dispatch(_pressed, s => s.PointerDrag(p));
        }
        else if (input.GetMouseButtonUp(0) && _pressed != null)
        {
            var pressed = _pressed;
            Release();
            if (pressed == hover && pressed.IsInteractable()) Dispatch(pressed, static s => s.PointerClick());
        }
    }

    private void Release()
    {
        if (_pressed != null) _pressed.IsPressed = false;
        _pressed = null;
    }

    private static void Visit(GameObject obj, ResolvedRect parent, float alpha, bool interactable, bool blocks, Canvas root, List<UiNode> into)
    {
        if (!obj.ActiveInHierarchy) return;
        var parts = UiParts.Of(obj);
        var layout = parts.Layout(parent);
        var group = parts.Group;
        if (group != null && group.Enabled)
        {
            alpha *= group.Alpha;
            interactable &= group.Interactable;
            blocks &= group.BlocksRaycasts;
        }
        into.Add(new UiNode(obj, layout, alpha, interactable, blocks, root));
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i].GameObject, layout, alpha, interactable, blocks, root, into);
    }

    private void Dispatch(Selectable target, Action<Selectable> action)
    {
        try
        {
            action(target);
        }
        catch (Exception e) when (!_engine.RethrowCallbackErrors)
        {
            _engine.ReportCallbackError(target, e);
        }
    }
}
