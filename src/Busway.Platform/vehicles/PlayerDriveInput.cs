using System.Numerics;

namespace Busway.Platform;

/// <summary>
/// Reads the player's driving from the keyboard, the gamepad and the on-screen controls, and
/// smooths digital steering so a key press turns the wheel over a moment rather than at once.
/// Keyboard: W/S or the arrows, A/D, Space handbrake, H horn. Gamepad: right trigger throttle,
/// left trigger brake and reverse, left stick steering, South button horn.
/// </summary>
public sealed class PlayerDriveInput
{
    /// <summary>Stick steering below this is ignored; above it the rest of the travel reaches full lock.</summary>
    public const float StickDeadZone = 0.12f;

    private const float SteerRate = 2.2f;
    private const float ReturnRate = 3.5f;
    private float _digitalSteer;

    /// <summary>The on-screen controls of the current steering method, if any are shown.</summary>
    public OnScreenDriveControls? OnScreen { get; set; }

    public DriveInput Read(float dt)
    {
        var throttle = Key(Platform.Key.W, Platform.Key.Up) ? 1f : 0f;
        var brake = Key(Platform.Key.S, Platform.Key.Down) ? 1f : 0f;
        var left = Key(Platform.Key.A, Platform.Key.Left);
        var right = Key(Platform.Key.D, Platform.Key.Right);
        var handbrake = Input.GetKey(Platform.Key.Space);
        var horn = Input.GetKey(Platform.Key.H) || Input.GetGamepadButton(GamepadButton.South);

        throttle = MathF.Max(throttle, Input.GetAxis(GamepadAxis.RightTrigger));
        brake = MathF.Max(brake, Input.GetAxis(GamepadAxis.LeftTrigger));
        var padSteer = Deadzone(Input.GetAxis(GamepadAxis.LeftX));

        if (OnScreen != null)
        {
            throttle = MathF.Max(throttle, OnScreen.Throttle);
            brake = MathF.Max(brake, OnScreen.Brake);
            left |= OnScreen.Left;
            right |= OnScreen.Right;
            horn |= OnScreen.Horn;
        }

        var target = (right ? 1f : 0f) - (left ? 1f : 0f);
        var rate = target == 0 || MathF.Sign(target) != MathF.Sign(_digitalSteer) ? ReturnRate : SteerRate;
        _digitalSteer = MathX.MoveTowards(_digitalSteer, target, rate * dt);

        var steer = _digitalSteer;
        if (MathF.Abs(padSteer) > MathF.Abs(steer)) steer = padSteer;
        if (OnScreen?.AnalogSteer is float analog && MathF.Abs(analog) > MathF.Abs(steer)) steer = analog;
        return new DriveInput(Math.Clamp(throttle, 0, 1), Math.Clamp(brake, 0, 1), Math.Clamp(steer, -1, 1), handbrake, horn);
    }

    private static bool Key(Key a, Key b) => Input.GetKey(a) || Input.GetKey(b);

    private static float Deadzone(float v) => MathF.Abs(v) < StickDeadZone ? 0 : (v - MathF.Sign(v) * StickDeadZone) / (1 - StickDeadZone);

    /// <summary>Steering from a horizontal screen position: the centre is straight ahead, the edges full lock.</summary>
    public static float TiltFromPointer(Vector2 cursor, int screenWidth)
    {
        if (screenWidth <= 0) return 0;
        var x = cursor.X / screenWidth * 2f - 1f;
        return Math.Clamp(MathF.Abs(x) < 0.06f ? 0 : x * 1.25f, -1f, 1f);
    }
}
