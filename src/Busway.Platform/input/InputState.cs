using System.Numerics;

namespace Busway.Platform;

/// <summary>
/// This frame's input. The window host fills it from the devices; the headless host leaves it to
/// tests and the autopilot, which set keys, the mouse and axes directly.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _down = new();
    private readonly HashSet<Key> _previous = new();
    private readonly bool[] _mouse = new bool[3];
    private readonly bool[] _mousePrevious = new bool[3];
    private readonly float[] _axes = new float[Enum.GetValues<GamepadAxis>().Length];
    private readonly float?[] _virtualAxes = new float?[Enum.GetValues<GamepadAxis>().Length];
    private readonly HashSet<GamepadButton> _pad = new();
    private readonly HashSet<GamepadButton> _padPrevious = new();
    private readonly TouchGesture _gesture = new();
    private readonly List<Touch> _touches = new();

    public Vector2 MousePosition { get; set; }
    public Vector2 MouseDelta { get; private set; }
    public float ScrollDelta { get; set; }
    public bool GamepadConnected { get; set; }
    private Vector2 _lastMouse;

    /// <summary>Where the mouse was at the end of the previous frame.</summary>
    internal Vector2 PreviousMousePosition => _lastMouse;

    /// <summary>Moves this frame's state into the previous frame's so Down/Up edges can be seen.</summary>
    public void NextFrame()
    {
        _gesture.EndFrame(this);
        _previous.Clear();
        _previous.UnionWith(_down);
        Array.Copy(_mouse, _mousePrevious, _mouse.Length);
        _padPrevious.Clear();
        _padPrevious.UnionWith(_pad);
        MouseDelta = MousePosition - _lastMouse;
        _lastMouse = MousePosition;
        ScrollDelta = 0;
    }

    public void SetKey(Key key, bool down)
    {
        if (down) _down.Add(key);
        else _down.Remove(key);
    }

    public void SetMouseButton(int button, bool down) => _mouse[button] = down;
    public void SetAxis(GamepadAxis axis, float value) => _axes[(int)axis] = Math.Clamp(value, -1f, 1f);

    public void SetGamepadButton(GamepadButton button, bool down)
    {
        if (down) _pad.Add(button);
        else _pad.Remove(button);
    }

    public void ReleaseAll()
    {
        _down.Clear();
        Array.Clear(_mouse);
        Array.Clear(_axes);
        _pad.Clear();
    }

    public bool GetKey(Key key) => _down.Contains(key);
    public bool GetKeyDown(Key key) => _down.Contains(key) && !_previous.Contains(key);
    public bool GetKeyUp(Key key) => !_down.Contains(key) && _previous.Contains(key);
    public bool GetMouseButton(int b) => _mouse[b];
    public bool GetMouseButtonDown(int b) => _mouse[b] && !_mousePrevious[b];
    public bool GetMouseButtonUp(int b) => !_mouse[b] && _mousePrevious[b];
    public float GetAxis(GamepadAxis axis) => _virtualAxes[(int)axis] ?? _axes[(int)axis];

    /// <summary>
    /// A virtual gamepad's axis, held until cleared, that reads in place of the device's: the
    /// autopilot drives through it exactly as a player's pad would. The devices never overwrite it.
    /// </summary>
    public void SetVirtualAxis(GamepadAxis axis, float value) => _virtualAxes[(int)axis] = Math.Clamp(value, -1f, 1f);

    public void ClearVirtualAxes() => Array.Clear(_virtualAxes);
    public bool GetGamepadButton(GamepadButton b) => _pad.Contains(b);
    public bool GetGamepadButtonDown(GamepadButton b) => _pad.Contains(b) && !_padPrevious.Contains(b);

    /// <summary>This frame's touches, made from the mouse (see <see cref="TouchGesture"/>), on a screen of the given height.</summary>
    public IReadOnlyList<Touch> Touches(int screenHeight)
    {
        _gesture.Read(this, screenHeight, _touches);
        return _touches;
    }
}
