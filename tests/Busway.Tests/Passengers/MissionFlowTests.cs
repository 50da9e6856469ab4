/*
 * Drives PassengerSystem through whole levels without driving the bus. Current works out the
 * mission on show from which scene objects are active, and PlayThrough completes it with the
 * matching call, then looks again until nothing is shown. The order tests rewrite a level's fuel
 * fields first and compare the sequence seen; the remaining tests cover an arrival after failure
 * and the arrow's rotation.
 */
using Busway.Passengers;
using Busway.Platform;
using Busway.Tests.Level;

namespace Busway.Tests.Passengers;

/// <summary>The mission controller on real levels, its stops completed by calling what the stop sequence calls.</summary>
public class MissionFlowTests
{
    /// <summary>Which mission the level shows now: "fuel", "pick k", "drop k" or "none".</summary>
    private static string Current(LevelRun run)
    {
        // Child 0 of the level's root holds the pick-ups, child 2 the drop-offs and child 3 the
        // fuel stop. Fuel is looked at first, and within a group the lowest active index wins.
        var root = run.G.Levels[run.Level - 1].Transform;
        if (root.GetChild(3).GetChild(0).GameObject.ActiveSelf) return "fuel";
        for (var i = 0; i < root.GetChild(0).ChildCount; i++)
            if (root.GetChild(0).GetChild(i).GameObject.ActiveSelf) return $"pick {i}";
        for (var i = 0; i < root.GetChild(2).ChildCount; i++)
            if (root.GetChild(2).GetChild(i).GameObject.ActiveSelf) return $"drop {i}";
        return "none";
    }

    /// <summary>Completes whatever mission is showing, as the stops would, and returns the order seen.</summary>
    private static List<string> PlayThrough(LevelRun run)
    {
        var ps = PassengerSystem.Instance!;
        var seen = new List<string>();
        // The limit ends the loop if a completed mission never gives way to the next; the repeated
        // entries then show up in the returned list.
        for (var guard = 0; guard < 20; guard++)
        {
            var now = Current(run);
            if (now == "none") break;
            seen.Add(now);
            if (now == "fuel") ps.FuelMissionComplete();
            else if (now.StartsWith("pick", StringComparison.Ordinal)) ps.Sit();
            else
            {
                // The passenger is looked up before the calls below because AtStation raises
                // TotalDroppped, which would then point to the next one.
                var leaving = ps.PassengersData[run.Level - 1].Drop[ps.TotalDroppped]!;
                ps.GoToStation();
                ps.AtStation(leaving);
            }
        }
        return seen;
    }

    /// <summary>
    /// The number is how many pick-ups come before the fuel stop: 0 puts it first, 1 between the
    /// two, and 2 after both but still ahead of the drop-offs.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "fuel", "pick 0", "pick 1", "drop 0", "drop 1" })]
    [InlineData(1, new[] { "pick 0", "fuel", "pick 1", "drop 0", "drop 1" })]
    [InlineData(2, new[] { "pick 0", "pick 1", "fuel", "drop 0", "drop 1" })]
    public void TheFuelStopComesWhereTheCountOfPassengersAboardReachesIt(int afterMission, string[] order)
    {
        using var run = new LevelRun(4);
        var ps = PassengerSystem.Instance!;
        var d = ps.PassengersData[3];
        (d._FuelMission, d._AfterPick, d._AfterMission) = (true, true, afterMission);
        // Loading the level has already put a mission on show, so it is cleared and chosen again
        // under the changed fuel fields.
        ps.DeactivateAll();
        ps.ActivateNextPickMission();

        Assert.Equal(order, PlayThrough(run));
        Assert.True(ps.IsDropComplete);
        Assert.Single(run.Events("level_complete"));   // the last drop-off completes the level once
        Assert.All(ps.PassengersData.Select((r, i) => (r, i)), x => Assert.Equal("Level " + (x.i + 1), x.r.name));
    }

    [Fact]
    public void AFuelStopAmongThePickUpsIsNeverOfferedWithoutItsFlag()
    {
        using var run = new LevelRun(4);
        // These are the values of the first case above, except that _AfterPick is false.
        var d = PassengerSystem.Instance!.PassengersData[3];
        (d._FuelMission, d._AfterPick, d._AfterMission) = (true, false, 0);
        Assert.DoesNotContain("fuel", PlayThrough(run));
    }

    [Fact]
    public void AnArrivalAfterTheFailurePanelCountsButNeitherCompletesNorHandsBack()
    {
        using var run = new LevelRun(3);
        var ps = PassengerSystem.Instance!;
        ps.Sit();
        // The panel is switched on directly, standing in for a failure while a passenger is on the
        // way to the station.
        run.G.Fail_Panel.SetActive(true);
        ps.GoToStation();
        ps.AtStation(ps.PassengersData[2].Drop[0]!);
        Assert.Equal(1, ps.TotalDroppped);
        // Level 3 has a single drop-off, so one arrival is enough to make this true.
        Assert.True(ps.IsDropComplete);
        Assert.False(run.G.CompletePanel.ActiveSelf);
        Assert.Empty(run.Events("level_complete"));
    }

    [Fact]
    public void TheArrowTurnsOnlyAboutTheVerticalAxis()
    {
        using var run = new LevelRun(3);
        var arrow = DirectionArrowScript.Instance!;
        Assert.True(arrow.Arrow.Enabled);
        var high = new GameObject("High Target");
        // Equal X and Z offsets put the target at a heading of 45 degrees, and the 40 units of
        // height would tilt the arrow if it followed them.
        high.Transform.Position = arrow.Transform.Position + new System.Numerics.Vector3(30, 40, 30);
        arrow.Target = high.Transform;
        run.T.Step();
        var e = arrow.Transform.EulerAngles;
        // DeltaAngle treats an angle just under 360 as close to 0, so rounding around the wrap
        // does not fail the check.
        Assert.Equal(0f, MathX.DeltaAngle(0, e.X), 2);
        Assert.Equal(0f, MathX.DeltaAngle(0, e.Z), 2);
        Assert.Equal(45f, e.Y, 1);

        // With its target destroyed, the arrow has to switch itself off within two frames.
        GameObject.Destroy(high);
        run.T.Step(2);
        Assert.False(arrow.Arrow.Enabled);
        arrow.Target = run.G.Levels[2].Transform.GetChild(0);
        run.T.Step();
        Assert.False(arrow.Arrow.Enabled);              // a new target alone does not show it again
    }
}
