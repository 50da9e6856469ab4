/*
 * Drives the bus through a pick-up zone of level 3, once without slowing and once braking to a
 * halt inside. The zone's own object serves as the signal: it stays active until the stop starts
 * and is then switched off. From there the second test follows the sequence in order, from control
 * taken away through the door sound and the boarding to control handed back.
 */
using Busway.Passengers;
using Busway.Platform;

namespace Busway.Tests.Level;

/// <summary>A stop starts only when the bus nearly stops inside its zone, and only once.</summary>
public class StopZoneTests
{
    [Fact]
    public void RollingThroughAPickUpZoneAtCruisingSpeedStartsNothing()
    {
        using var run = new LevelRun(3);
        var zone = run.Zone("PickPoint");
        run.PlaceBefore(zone, 25);
        // The run covers 25 m on either side of the centre at about 12 km/h, well above the speed
        // of 3 that the stop test checks.
        run.DriveUntil(() => run.Past(zone) > 25, 12, what: "the bus past the zone");
        Assert.True(zone.GameObject.ActiveSelf);
        Assert.True(run.Bus.ControlEnabled);
        Assert.False(run.Bus.Transform.Find("PickCam")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void SlowingToAStopInsideAPickUpZoneRunsTheStopOnceAndHandsControlBack()
    {
        using var run = new LevelRun(3);
        var g = run.G;
        var zone = run.Zone("PickPoint");
        var doorCam = run.Bus.Transform.Find("PickCam")!.GameObject;
        run.PlaceBefore(zone, 25);
        // Past is negative before the centre, so this ends about one metre short of it, with the
        // bus still rolling.
        run.DriveUntil(() => run.Past(zone) > -1, 12, what: "the bus in the zone");
        Assert.True(zone.GameObject.ActiveSelf, "the zone fired while the bus still rolled at speed");
        // Throttle goes to 0 and the second input to 1, which brings the bus to a stop inside the
        // zone.
        run.Bus.ExternalInput = new DriveInput(0, 1, 0, false, false);
        run.T.RunUntil(() => !zone.GameObject.ActiveSelf, 300, "the stop");
        run.Bus.ExternalInput = DriveInput.None;

        Assert.True(run.Bus.Speed < 3);
        Assert.False(run.Bus.ControlEnabled);
        Assert.False(run.Bus.EngineRunning);
        Assert.True(doorCam.ActiveSelf);
        Assert.False(g.MainCam.ActiveSelf);
        Assert.False(g.ControlCanvas.ActiveSelf);
        run.T.RunUntil(() => g.MainAudioSource.OneShots.Count > 0, 60, "the door sound");
        Assert.Single(g.MainAudioSource.OneShots);

        // The passenger walks to the door and sits down; two seconds later the driver has the bus back.
        run.T.RunUntil(() => run.Bus.ControlEnabled, 60 * 40, "the passenger boarding");
        // One passenger is the whole pick-up here, so the count goes from 0 to 1 before control
        // returns.
        Assert.Equal(1, PassengerSystem.Instance!.TotalPicked);
        Assert.True(run.Bus.EngineRunning);
        Assert.Equal(0.05f, run.Bus.Body.Drag);
        Assert.False(doorCam.ActiveSelf);
        Assert.True(g.MainCam.ActiveSelf);
        Assert.True(g.ControlCanvas.ActiveSelf);
        // Either the collider or its object may be the one destroyed; both mean the zone cannot
        // fire again.
        Assert.True(zone.IsDestroyed || zone.GameObject.IsDestroyed);
        // Standing still where the zone was starts nothing more.
        run.T.RunSeconds(1);
        Assert.True(run.Bus.ControlEnabled);
    }
}
