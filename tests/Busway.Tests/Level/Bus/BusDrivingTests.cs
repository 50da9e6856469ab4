/*
 * Measures the player bus's handling on a test track: speed reading, acceleration, braking,
 * cornering and creeping. Pedal inputs are set once and held while the engine runs, whereas Cruise
 * is called again before each step to hold a target speed. Limits are ranges, so tuning may shift
 * a little without failing.
 */
using System.Numerics;
using Busway.Platform;

namespace Busway.Tests.Level.Bus;

public class BusDrivingTests
{
    [Fact]
    public void SpeedReadingIsBodySpeedTimesThreePointSix()
    {
        using var track = new BusTestTrack();
        track.Throttle(1);
        track.Engine.RunSeconds(5);
        // A body moving at 5 m/s, for example, must read 18 km/h.
        Assert.Equal(track.Bus.Body.Velocity.Length() * 3.6f, track.Bus.Speed, 3);
        Assert.InRange(track.Bus.Speed, 10, 40);
    }

    [Fact]
    public void AcceleratesLikeABusToATopSpeedNearSeventy()
    {
        using var track = new BusTestTrack();
        track.Throttle(1);
        var to50 = track.SecondsUntilSpeed(50, 30);
        Assert.InRange(to50, 9.5f, 15f);
        track.Engine.RunSeconds(40);
        Assert.InRange(track.Bus.Speed, 66f, 72f);
        Assert.InRange(track.RollDegrees, 0, 2);
    }

    [Fact]
    public void StopsFromFiftyWithinTwentyFiveMetres()
    {
        using var track = new BusTestTrack();
        track.Throttle(1);
        // The returned time is not needed here; the call just brings the bus up to 50 km/h.
        track.SecondsUntilSpeed(50, 30);
        var from = track.Position;
        track.Brake(1);
        track.Engine.RunUntil(() => track.Bus.Speed < 0.3f, 600, "a stop");
        var distance = Vector3.Distance(from, track.Position);
        Assert.InRange(distance, 8f, 25f);
        track.Engine.RunSeconds(2);
        Assert.True(track.Bus.Speed < 0.3f, $"crept to {track.Bus.Speed} km/h"); // holding the brake that stopped it keeps it there
        // Letting go of the pedals also matters for the end of the test: only after a release does
        // the next brake press count as fresh and reverse the bus.
        track.Drive(Busway.Platform.DriveInput.None);
        track.Engine.RunSeconds(2);
        Assert.True(track.Bus.Speed < 0.3f, $"crept to {track.Bus.Speed} km/h"); // and so does the parking hold
        track.Brake(1);
        track.Engine.RunSeconds(3);
        Assert.True(track.Bus.ForwardSpeed < -3f, "a fresh press of the brake at a standstill reverses");
    }

    [Fact]
    public void TurnsACityCornerAtTwentyWithoutTippingOrSliding()
    {
        using var track = new BusTestTrack();
        track.Engine.RunUntil(() =>
        {
            // Cruise sits inside the condition so that throttle and steering are renewed for every
            // step.
            track.Cruise(20, 0);
            return track.Bus.Speed >= 19f;
        }, 1200, "20 km/h");
        var heading0 = track.Bus.Transform.EulerAngles.Y;
        var maxRoll = 0f;
        var maxSideSlip = 0f;
        track.Engine.RunUntil(() =>
        {
            track.Cruise(20, 1);
            maxRoll = MathF.Max(maxRoll, track.RollDegrees);
            var v = track.Bus.Body.Velocity;
            // The velocity's share along the bus's right-hand axis is its sideways slide; rolling
            // straight ahead gives 0.
            var side = MathF.Abs(Vector3.Dot(v, track.Bus.Transform.Right));
            maxSideSlip = MathF.Max(maxSideSlip, side);
            // The signed difference copes with the wrap at 360: from 350 to 80 degrees counts as a
            // turn of 90.
            return MathX.DeltaAngle(heading0, track.Bus.Transform.EulerAngles.Y) >= 90f;
        }, 1200, "a right-angle turn");
        Assert.True(maxRoll < 8f, $"rolled {maxRoll}°");
        Assert.True(maxSideSlip < 1.5f, $"slid sideways at {maxSideSlip} m/s");
    }

    [Fact]
    public void CreepsBelowThreeKilometresAnHourSmoothly()
    {
        using var track = new BusTestTrack();
        var speeds = new List<float>();
        for (var i = 0; i < 600; i++)
        {
            track.Cruise(2f, 0);
            track.Engine.Step();
            // The first 241 steps are left out because the bus starts at rest and would fall below
            // the 0.8 km/h floor while pulling away.
            if (i > 240) speeds.Add(track.Bus.Speed);
        }
        Assert.All(speeds, s => Assert.InRange(s, 0.8f, 3f));
    }
}
