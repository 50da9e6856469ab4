/*
 * Gives components static access to the input state of the current engine's host, storing nothing
 * itself. Down and Up queries compare this frame with the previous one, so they hold for a single
 * frame, until the host's EndFrame shifts the state. Touches are derived from the same state on
 * request.
 */
using System.Numerics;

namespace Busway.Platform;

/// <summary>Input for components: keyboard, mouse (screen pixels, origin top-left) and gamepad.</summary>
public static class Input
{
    /// <summary>
    /// Looked up on every read rather than cached, so input follows whichever engine Require
    /// returns.
    /// </summary>
    private static InputState State => Engine.Require().Host.Input;

    public static bool GetKey(Key key) => State.GetKey(key);
    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);
    /// <summary>
    /// Buttons are 0 left, 1 right, 2 middle; other indexes throw, as the state holds three.
    /// </summary>
    public static bool GetMouseButton(int button) => State.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);
    public static Vector2 MousePosition => State.MousePosition;
    public static Vector2 MouseDelta => State.MouseDelta;
    public static float ScrollDelta => State.ScrollDelta;
    public static float GetAxis(GamepadAxis axis) => State.GetAxis(axis);
    public static bool GetGamepadButton(GamepadButton button) => State.GetGamepadButton(button);
    public static bool GetGamepadButtonDown(GamepadButton button) => State.GetGamepadButtonDown(button);
    public static bool GamepadConnected => State.GamepadConnected;

    /// <summary>How many fingers touch the screen this frame (the mouse stands in for them).</summary>
    public static int TouchCount => Touches.Count;

    public static Touch GetTouch(int index) => Touches[index];

    /// <summary>
    /// Touch positions count up from the bottom edge and the mouse down from the top, hence the
    /// screen height. The state returns the same list instance each time, so don't keep it.
    /// </summary>
    private static IReadOnlyList<Touch> Touches => State.Touches(Engine.Require().Host.ScreenHeight);
}
