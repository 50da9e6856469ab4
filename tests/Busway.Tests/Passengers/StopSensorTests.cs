/*
 * Drives two contact reactions through real engine steps instead of calling their handlers. The
 * first test puts a named body inside a trigger zone and reads the flag BusStopCheck leaves
 * behind. The second stands a pedestrian in the path of a level's bus, holds the bus at a set
 * speed and then looks at the pedestrian's layer, its animation state and the sounds played.
 */
using System.Numerics;
using Busway.Passengers;
using Busway.Platform;
using Busway.Tests.Level;
using Busway.Tests.Support;

namespace Busway.Tests.Passengers;

public class StopSensorTests
{
    /// <summary>
    /// The match is a case-sensitive substring: "MyBusStop" passes, "bus" does not.
    /// </summary>
    [Theory]
    [InlineData("Bus", true)]
    [InlineData("CityBus", true)]
    [InlineData("MyBusStop", true)]
    [InlineData("bus", false)]
    [InlineData("Coach", false)]
    public void AStopSensorNotesWhetherWhatIsInsideIsNamedBus(string name, bool valid)
    {
        using var t = new TestEngine();
        var sensor = new GameObject("Sensor");
        var zone = sensor.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(4, 4, 4);
        var check = sensor.AddComponent<BusStopCheck>();
        var thing = new GameObject(name);
        thing.AddComponent<BoxCollider>().Size = Vector3.One;
        var body = thing.AddComponent<Rigidbody>();
        // Both objects sit at the origin, so the unit box starts inside the zone; being kinematic,
        // it stays there instead of falling out.
        body.IsKinematic = true;
        t.Step(3);
        Assert.Equal(valid, check._IsValidDirection);
    }

    [Theory]
    [InlineData(29.9f, false)]
    [InlineData(30.1f, true)]
    public void APedestrianFallsOnlyWhenTheBusIsGoingFasterThanThirty(float kmh, bool falls)
    {
        using var run = new LevelRun(3);
        var bus = run.Bus;
        var ahead = bus.Transform.Position + bus.Transform.Forward * 14f;
        var person = new GameObject("Pedestrian");
        person.Transform.Position = ahead;
        var body = person.AddComponent<CapsuleCollider>();
        body.Radius = 0.3f;
        body.Height = 1.7f;
        body.Center = new Vector3(0, 0.85f, 0);
        var figure = Busway.World.Models.PassengerFigure.Build(person.Transform, 3);
        person.AddComponent<HumanCollider>();
        var hold = run.T.Engine.ActiveScene.Roots[0].AddComponent<HoldSpeed>();
        hold.Body = bus.Body;
        hold.Velocity = bus.Transform.Forward * LevelRun.MetresPerSecond(kmh);
        // The bus is held at the speed into the pedestrian standing in its way.
        var heard = false;
        for (var i = 0; i < 150; i++)
        {
            run.T.Step();
            // Gathers the sound over the whole run, so a hit in one frame counts even if the list
            // no longer holds the clip at the end.
            heard |= run.G.MainAudioSource.OneShots.Any(s => s.Clip == run.G.clips[2]);
        }
        Assert.Equal(falls ? PassengerNames.Layers.RunOver : 0, person.Layer);
        Assert.Equal(falls ? "Death" : "Idle", figure.GetComponent<Animator>()!.CurrentState);
        Assert.Equal(falls, heard);
    }
}
