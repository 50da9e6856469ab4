using Busway.Platform;

namespace Busway.Autoplay;

/// <summary>
/// A gamepad only the autopilot holds: it sets the triggers and the stick on the engine's input,
/// so the bus reads it through the same path as a player's pad; the steering is set past the
/// pad's dead zone so the bus steers as asked.
/// </summary>
public static class VirtualPad
{
    public static void Apply(InputState input, DriveInput drive)
    {
        input.SetVirtualAxis(GamepadAxis.RightTrigger, drive.Throttle);
        input.SetVirtualAxis(GamepadAxis.LeftTrigger, drive.Brake);
        var s = drive.Steer;
        input.SetVirtualAxis(GamepadAxis.LeftX, MathF.Abs(s) < 1e-3f ? 0 : MathF.Sign(s) * (PlayerDriveInput.StickDeadZone + (1 - PlayerDriveInput.StickDeadZone) * MathF.Abs(s)));
    }

    public static void Release(InputState input) => Apply(input, DriveInput.None);
}
