/*
 * Checks route planning and steering together, without the autopilot. A route is found from the
 * bus's pose to the first mission's berth, and the driver then steers the bus along it through the
 * virtual pad until it reports arrival.
 */
using System.Numerics;
using Busway.Autoplay;
using Busway.Level;
using Busway.Level.Data;
using Busway.Platform;
using Busway.Scenes;
using Busway.Tests.Support;
using Busway.World.Plan;

namespace Busway.Tests.Autoplay;

public class RouteDriverTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(6)]
    public void DrivesTheBusThroughTheStreetsAndStopsItInsideTheFirstZone(int level)
    {
        using var t = new TestEngine(GameScenes.All());
        t.Engine.PrefsSetLevel(level);
        t.Engine.LoadSceneNow(SceneNames.Gameplay);
        t.Step(30);
        var bus = GameObject.FindObjectOfType<VehicleController>()!;
        // Levels count from 1 but the list from 0, so level 3 reads index 2.
        var layout = LevelCatalog.Levels.Levels[level - 1];
        var mission = layout.Missions[0];
        var pos = new Vector2(bus.Transform.Position.X, bus.Transform.Position.Z);
        var route = new RouteFinder(LevelCatalog.City).Find(new GroundPose(pos, bus.Transform.EulerAngles.Y), mission.Berth.Position);
        Assert.NotNull(route);
        var driver = new RouteDriver(route.Points, mission.Berth);

        t.RunUntil(() =>
        {
            // The condition also drives: it feeds fresh steering into the input before asking
            // whether the bus has arrived.
            VirtualPad.Apply(t.Input, driver.Steer(bus));
            return driver.Arrived;
        }, 60 * 240, $"level {level}'s first stop");
        var at = new Vector2(bus.Transform.Position.X, bus.Transform.Position.Z);
        // The zone is checked against the bus's real position, independently of the driver's own
        // claim to have arrived.
        Assert.True(mission.Zone.Contains(at), $"stopped at {at}, zone centre {mission.Zone.Centre}");
        Assert.True(bus.Speed < 3f);
    }
}
