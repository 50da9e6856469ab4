/*
 * Polls Raylib and overwrites the device part of an InputState, translating keys and buttons
 * through two tables built once. Poll runs at the start of a frame, before components read input;
 * InputState.NextFrame at the frame's end then keeps a copy for detecting edges. Sticks and
 * triggers are normalised on the way, and only gamepad 0 is read.
 */
using Raylib_cs;

namespace Busway.Platform;

/// <summary>Copies the keyboard, mouse and first gamepad into the engine's input state once per frame.</summary>
internal static class InputPoller
{
    /// <summary>Stick readings smaller than this are treated as the stick at rest.</summary>
    private const float DeadZone = 0.1f;

    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeyMap();

    private static readonly (GamepadButton Button, Raylib_cs.GamepadButton Raylib)[] PadButtons =
    {
        (GamepadButton.South, Raylib_cs.GamepadButton.RightFaceDown),
        (GamepadButton.East, Raylib_cs.GamepadButton.RightFaceRight),
        (GamepadButton.West, Raylib_cs.GamepadButton.RightFaceLeft),
        (GamepadButton.North, Raylib_cs.GamepadButton.RightFaceUp),
        (GamepadButton.LeftShoulder, Raylib_cs.GamepadButton.LeftTrigger1),
        (GamepadButton.RightShoulder, Raylib_cs.GamepadButton.RightTrigger1),
        (GamepadButton.Select, Raylib_cs.GamepadButton.MiddleLeft),
        (GamepadButton.Start, Raylib_cs.GamepadButton.MiddleRight),
        (GamepadButton.DpadUp, Raylib_cs.GamepadButton.LeftFaceUp),
        (GamepadButton.DpadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (GamepadButton.DpadLeft, Raylib_cs.GamepadButton.LeftFaceLeft),
        (GamepadButton.DpadRight, Raylib_cs.GamepadButton.LeftFaceRight),
    };

    public static void Poll(InputState state)
    {
        // Must come before the key queue below: a key tapped and already released is written as up
        // here, then set down by the queue. In the other order this pass would erase the tap. Next
        // frame it writes up again, which gives the release edge.
        foreach (var (key, rl) in Keys) state.SetKey(key, Raylib.IsKeyDown(rl));
        // A key pressed and released between two frames (a quick tap while a frame takes long)
        // reads as down for this one frame, so the press is not lost.
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            if (KeyFor((KeyboardKey)code) is { } tapped) state.SetKey(tapped, true);
        state.MousePosition = Raylib.GetMousePosition();
        state.SetMouseButton(0, Raylib.IsMouseButtonDown(MouseButton.Left));
        state.SetMouseButton(1, Raylib.IsMouseButtonDown(MouseButton.Right));
        state.SetMouseButton(2, Raylib.IsMouseButtonDown(MouseButton.Middle));
        state.ScrollDelta = Raylib.GetMouseWheelMove();

        var pad = Raylib.IsGamepadAvailable(0);
        state.GamepadConnected = pad;
        if (!pad)
        {
            // InputState keeps values until they are overwritten, so a pad unplugged mid-turn
            // would otherwise go on steering. Virtual axes are stored apart and stay in force.
            foreach (var axis in Enum.GetValues<GamepadAxis>()) state.SetAxis(axis, 0);
            foreach (var (button, _) in PadButtons) state.SetGamepadButton(button, false);
            return;
        }
        state.SetAxis(GamepadAxis.LeftX, Stick(Raylib_cs.GamepadAxis.LeftX));
        state.SetAxis(GamepadAxis.LeftY, Stick(Raylib_cs.GamepadAxis.LeftY));
        state.SetAxis(GamepadAxis.RightX, Stick(Raylib_cs.GamepadAxis.RightX));
        state.SetAxis(GamepadAxis.RightY, Stick(Raylib_cs.GamepadAxis.RightY));
        // Triggers skip the dead zone: a raw reading of -0.9 already gives 0.05.
        state.SetAxis(GamepadAxis.LeftTrigger, Trigger(Raylib_cs.GamepadAxis.LeftTrigger));
        state.SetAxis(GamepadAxis.RightTrigger, Trigger(Raylib_cs.GamepadAxis.RightTrigger));
        foreach (var (button, rl) in PadButtons) state.SetGamepadButton(button, Raylib.IsGamepadButtonDown(0, rl));
    }

    private static Key? KeyFor(KeyboardKey code)
    {
        // Null for a key the game has no name for, which Poll then ignores.
        foreach (var (key, rl) in Keys)
            if (rl == code) return key;
        return null;
    }

    private static float Stick(Raylib_cs.GamepadAxis axis)
    {
        var v = Raylib.GetGamepadAxisMovement(0, axis);
        // Values past the dead zone are not rescaled: 0.09 becomes 0, while 0.12 stays 0.12.
        return MathF.Abs(v) < DeadZone ? 0 : v;
    }

    /// <summary>Triggers read −1 at rest and 1 fully pulled; the game wants 0..1.</summary>
    private static float Trigger(Raylib_cs.GamepadAxis axis) => Math.Clamp((Raylib.GetGamepadAxisMovement(0, axis) + 1) * 0.5f, 0, 1);

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        string[] digits = { "Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine" };
        var map = new List<(Key, KeyboardKey)>();
        foreach (var key in Enum.GetValues<Key>())
        {
            // None stands for no key, so there is nothing to poll for it.
            if (key == Key.None) continue;
            var name = key.ToString();
            // Raylib spells digit keys as words: for Alpha7, the character at index 5 is '7',
            // which picks "Seven". The words must therefore stay in numeric order.
            if (name.StartsWith("Alpha", StringComparison.Ordinal)) name = digits[name[5] - '0'];
            // Keys are matched by exact name, so a new Key member needs the same name in
            // KeyboardKey or a translation above. Otherwise Parse throws while the static table is
            // being built, and the first poll fails with a type initialization error.
            map.Add((key, Enum.Parse<KeyboardKey>(name)));
        }
        return map.ToArray();
    }
}
