/*
 * Runs real levels and inspects what the minimap would draw: its route, its dots and the window
 * position of points around the bus. World positions pass through Ground to the city plane, then
 * through CityMap.ToPicture to the picture, and finally through ToWindow to the turned window. The
 * remaining tests cover the faint start under the tip and the enabler component in a scene with no
 * level.
 */
using System.Numerics;
using Busway.Level;
using Busway.Level.Minimap;
using Busway.Passengers;
using Busway.Platform;
using Busway.Tests.Support;
using Busway.World.City;

namespace Busway.Tests.Level.Minimap;

/// <summary>The level HUD's minimap: the city around the bus turned with it, the way to the current stop, traffic, and its reveal.</summary>
public class MiniMapTests
{
    private static MiniMap Map(LevelRun run) => run.G.MiniMap!.GameObject.GetComponent<MiniMap>()!;

    /// <summary>
    /// Drops the height: world Z becomes the plane's Y.
    /// </summary>
    private static Vector2 Ground(Vector3 p) => new(p.X, p.Z);

    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    [InlineData(15)]
    public void ShowsTheWayFromTheBusAlongTheRoadsToTheStopTheArrowPointsAtOrTheFinishLine(int level)
    {
        using var run = new LevelRun(level);
        run.T.Step(2);
        var map = Map(run);
        // Level 1 has no stops, and the arrow no target: the map shows the way to the finish arch.
        var target = DirectionArrowScript.Instance!.Target ?? GameObject.FindWithTag("Finish")!.Transform;
        MapRouteTests.AssertOnRoads(map.Route, $"level {level}'s minimap");
        Assert.InRange(Vector2.Distance(map.Route[0], Ground(run.Bus.Transform.Position)), 0, 3);
        Assert.InRange(Vector2.Distance(map.Route[^1], Ground(target.Position)), 0, 25);
        // The stop's marker is the one dot at this point, so traffic must not have appeared yet.
        var marker = Assert.Single(map.View.Dots);
        Assert.Equal(CityMap.Default.ToPicture(Ground(target.Position)), marker.At);
        // Pinning matters for stops beyond the edge of the window.
        Assert.True(marker.PinToRim);
        Assert.Equal(map.Route.Count, map.View.Lines[0].Points.Count);
    }

    [Fact]
    public void TurnsWithTheBusSoWhatIsAheadIsUpAndWhatIsRightIsRight()
    {
        using var run = new LevelRun(3);
        var map = Map(run);
        // 200° is not a multiple of 90°, so swapped or mirrored axes that happen to agree at a
        // right angle still show up.
        foreach (var yaw in new[] { 0f, 90f, 200f })
        {
            var facing = MathX.FromEuler(0, yaw, 0);
            run.Place(run.Bus.Transform.Position, facing);
            run.T.Step();
            var bus = run.Bus.Transform;
            Vector2 OnWindow(Vector3 offset) => map.View.ToWindow(CityMap.Default.ToPicture(Ground(bus.Position + offset)));
            var ahead = OnWindow(bus.Forward * 40);
            var right = OnWindow(bus.Right * 40);
            // Window Y grows downwards, so ahead must come out negative; the 0.02 limit keeps the
            // point on the centre line.
            Assert.True(ahead.Y < -0.2f && MathF.Abs(ahead.X) < 0.02f, $"at {yaw}° ahead shows at {ahead}");
            Assert.True(right.X > 0.2f && MathF.Abs(right.Y) < 0.02f, $"at {yaw}° the right shows at {right}");
        }
    }

    [Fact]
    public void TrafficShowsAsDotsWithinASecondOfAppearing()
    {
        using var run = new LevelRun(3);
        var map = Map(run);
        var car = new GameObject("Car") { Tag = "TrafficVehicle" };
        car.Transform.Position = run.Bus.Transform.Position + run.Bus.Transform.Forward * 30;
        // Slightly more than one interval, so a search for traffic falls within the wait wherever
        // the timer stands.
        run.T.RunSeconds(MiniMap.TrafficInterval + 0.05f);
        var at = CityMap.Default.ToPicture(Ground(car.Transform.Position));
        Assert.Contains(map.View.Dots, d => d.At == at && d.Color == map.TrafficColor);
        // Switching the car off must clear its dot on the next step, without waiting for another
        // interval.
        car.SetActive(false);
        run.T.Step();
        Assert.DoesNotContain(map.View.Dots, d => d.Color == map.TrafficColor);
    }

    [Fact]
    public void ShowsFaintlyUnderItsTipUntilTheBusDrivesOffThenInFull()
    {
        using var run = new LevelRun(3);
        var group = run.G.MiniMap!;
        var tip = group.Transform.Find("Tip")!.GameObject;
        Assert.Equal(MiniMapBuilder.FaintAlpha, group.Alpha);
        var start = run.Bus.Transform.Position;
        // Ten metres is short of the reveal, so tip and faintness must both still be there; the
        // second drive continues until the tip goes.
        run.DriveUntil(() => Vector3.Distance(run.Bus.Transform.Position, start) > 10, 25, what: "10 m driven");
        Assert.True(tip.ActiveSelf);
        Assert.Equal(MiniMapBuilder.FaintAlpha, group.Alpha);
        run.DriveUntil(() => !tip.ActiveSelf, 25, what: "the tip going");
        Assert.Equal(1, group.Alpha);
    }

    [Fact]
    public void TheEnablerDoesNothingWhereThereIsNoLevelController()
    {
        using var t = new TestEngine();
        var panel = new GameObject("Menu Panel");
        panel.AddComponent<MinimapEnablerSolution>();
        t.Step();
        // Takes the component through being disabled and destroyed as well as started, since each
        // can reach for the controller.
        panel.SetActive(false);
        GameObject.Destroy(panel);
        t.Step();
        Assert.Null(GamePlay.instance);
    }
}
