/*
 * Checks how the autopilot treats a still car in its lane, first one that goes away and then one
 * that stays. Both tests start from the shared helper, which gets the bus moving before the car
 * appears, so the bus has to brake from speed. Scene traffic is switched off so that the placed
 * car decides the outcome.
 */
using System.Numerics;
using Busway.Autoplay;
using Busway.Level;
using Busway.Platform;
using Busway.Scenes;
using Busway.Tests.Support;
using Busway.Traffic;

namespace Busway.Tests.Autoplay;

public sealed class TrafficLookoutTests
{
    [Fact]
    public void The_autopilot_waits_behind_a_car_standing_in_its_way_and_drives_on_once_it_has_gone()
    {
        using var t = new TestEngine(GameScenes.All(traffic: false));
        var (bus, car) = CarStandingAheadOfTheBus(t, "Standing Car");
        t.RunSeconds(10f);

        Assert.InRange(bus.ForwardSpeed, -0.5f, 0.5f);
        // Distances run between centres: 2.2 is half the car's 4.4 m length and 6 allows for the
        // bus's front half, so 9.2 m leaves a gap of about 1 m.
        Assert.InRange(Vector3.Distance(bus.Transform.Position, car.Transform.Position), 6f + 2.2f + 1f, 20f);
        Assert.Equal(0, GamePlay.instance!.CollisionAmountDone);

        car.SetActive(false);
        t.RunSeconds(6f);
        Assert.True(bus.ForwardSpeed > 8, $"the bus drives on: {bus.ForwardSpeed:F1} km/h");
    }

    [Fact]
    public void A_car_that_never_moves_keeps_the_bus_behind_it_past_the_time_it_counts_as_stuck()
    {
        using var t = new TestEngine(GameScenes.All(traffic: false));
        // Standing in the lane ahead, as a car waiting for the bus to clear its way stands.
        var (bus, car) = CarStandingAheadOfTheBus(t, "Waiting Car");
        // Running 15 s past StuckSeconds gives the bus time to misbehave after the car counts as
        // stuck.
        t.RunSeconds(TrafficLookout.StuckSeconds + 15f);

        Assert.Equal(0, GamePlay.instance!.CollisionAmountDone);
        Assert.InRange(Vector3.Distance(bus.Transform.Position, car.Transform.Position), 6f + 2.2f, 30f);
    }

    /// <summary>Level 3 on the autopilot with the bus under way, and a still car put in its lane 30 m ahead.</summary>
    private static (BusController Bus, GameObject Car) CarStandingAheadOfTheBus(TestEngine t, string name)
    {
        t.Engine.PrefsSetLevel(3);
        t.Engine.LoadSceneNow(SceneNames.Gameplay);
        Autopilot.Attach(300);
        var bus = GameObject.FindObjectOfType<BusController>()!;
        t.RunUntil(() => bus.ForwardSpeed > 10, 60 * 20, "the bus under way");

        var car = new GameObject(name) { Tag = TrafficNames.Tags.TrafficVehicle };
        car.Transform.SetPositionAndRotation(bus.Transform.Position + bus.Transform.Forward * 30f, bus.Transform.Rotation);
        // A kinematic body is not moved by forces or contacts, so a bus that touched the car could
        // not push it along and hide the failure.
        car.AddComponent<Rigidbody>().IsKinematic = true;
        car.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.5f, 4.4f);
        return (bus, car);
    }
}
