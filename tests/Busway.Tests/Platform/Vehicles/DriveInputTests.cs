/*
 * Checks what PlayerDriveInput returns for keys, gamepad axes and pointer tilt. The first test
 * sets the fake devices of a TestEngine and reads repeatedly with one input object, because key
 * steering builds on earlier reads.
 */
using System.Numerics;
using Busway.Platform;
using Busway.Tests.Support;

namespace Busway.Tests.Platform.Vehicles;

public class DriveInputTests
{
    [Fact]
    public void KeyboardSteeringTurnsTheWheelOverAMomentAndGamepadAxesDriveDirectly()
    {
        using var t = new TestEngine();
        var input = new PlayerDriveInput();
        t.Input.SetKey(Key.D, true);
        t.Input.SetKey(Key.W, true);
        var first = input.Read(1 / 60f);
        Assert.Equal(1f, first.Throttle);
        // One frame of 1/60 s moves the wheel only part way; the 60 further reads below bring it
        // to exactly 1.
        Assert.InRange(first.Steer, 0.01f, 0.1f);
        DriveInput held = first;
        for (var i = 0; i < 60; i++) held = input.Read(1 / 60f);
        Assert.Equal(1f, held.Steer);

        t.Input.ReleaseAll();
        for (var i = 0; i < 60; i++) held = input.Read(1 / 60f);
        Assert.Equal(0f, held.Steer);

        t.Input.SetAxis(GamepadAxis.LeftX, -0.56f);
        t.Input.SetAxis(GamepadAxis.LeftTrigger, 0.7f);
        var pad = input.Read(1 / 60f);
        Assert.Equal(-0.5f, pad.Steer, 2);    // past the dead zone, rescaled
        Assert.Equal(0.7f, pad.Brake, 3);
        t.Input.SetAxis(GamepadAxis.LeftX, 0.08f);
        Assert.Equal(0f, input.Read(1 / 60f).Steer);
    }

    /// <summary>
    /// At 1280 wide, 960 lies halfway between centre and right edge yet gives 0.625, not 0.5.
    /// </summary>
    [Theory]
    [InlineData(640, 0f)]
    [InlineData(1280, 1f)]
    [InlineData(0, -1f)]
    [InlineData(960, 0.625f)]
    public void TiltSteersFromThePointersPlaceAcrossTheScreen(float x, float steer) =>
        Assert.Equal(steer, PlayerDriveInput.TiltFromPointer(new Vector2(x, 300), 1280), 3);
}
