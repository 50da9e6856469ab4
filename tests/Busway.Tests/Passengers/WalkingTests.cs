/*
 * Lets passengers walk in the real scene and checks when each one starts, what is counted and who
 * is shown seated. PassengerSystem starts the walks, PathFollower tells whether a figure is
 * moving, and the counters mark the arrivals. The starts are staggered in game time, so the checks
 * fall just before and just after a due moment, and a pause moves them back.
 */
using Busway.Passengers;
using Busway.Platform;
using Busway.Tests.Level;

namespace Busway.Tests.Passengers;

/// <summary>Passengers walking between the stop and the bus, in the real scene at walking pace.</summary>
public class WalkingTests
{
    private static PathFollower Walker(Transform t) => t.GameObject.GetComponent<PathFollower>()!;

    [Fact]
    public void AGroupBoardsOnePerSecondAfterItsLeadAndSitsDownWithIt()
    {
        using var run = new LevelRun(7);       // a group of two boards with the lead at pick-up 0
        var ps = PassengerSystem.Instance!;
        // Child 0 of this pick-up is the lead; children 1 and 2 are the two who follow.
        var group = run.G.Levels[6].Transform.GetChild(0).GetChild(0);
        ps.GoToBus();
        Assert.True(Walker(group.GetChild(0)).IsWalking);
        // The checks fall at 0.9 s, 1.1 s and 2.1 s after GoToBus, on either side of the first
        // start at 1 s and just after the second at 2 s.
        run.T.RunSeconds(0.9f);
        Assert.False(Walker(group.GetChild(1)).IsWalking);
        run.T.RunSeconds(0.2f);
        Assert.True(Walker(group.GetChild(1)).IsWalking);
        Assert.False(Walker(group.GetChild(2)).IsWalking);
        run.T.RunSeconds(1f);
        Assert.True(Walker(group.GetChild(2)).IsWalking);

        run.T.RunUntil(() => ps.TotalPicked > 0, 60 * 30, "the lead reaching the bus");
        // The count jumps from 0 to 3 when the lead arrives, for the followers are seated with it,
        // wherever they have got to.
        Assert.Equal(3, ps.TotalPicked);
        var seats = GameObject.Find("SittingPassenger")!.Transform.GetChild(6);
        Assert.All(new[] { 0, 1, 2 }, i => Assert.True(seats.GetChild(i).GameObject.ActiveSelf));
        Assert.False(group.GetChild(1).GameObject.ActiveSelf);
        Assert.False(group.GetChild(2).GameObject.ActiveSelf);
    }

    [Fact]
    public void PausingDuringAGroupsStaggerDelaysTheRestByThePause()
    {
        using var run = new LevelRun(7);
        var group = run.G.Levels[6].Transform.GetChild(0).GetChild(0);
        PassengerSystem.Instance!.GoToBus();
        run.T.RunSeconds(0.5f);
        Time.TimeScale = 0;
        // These three seconds pass with game time stopped. The follower has 0.5 s behind it before
        // the pause and 1.1 s after the last wait, so only then has it started.
        run.T.RunSeconds(3);
        Time.TimeScale = 1;
        Assert.False(Walker(group.GetChild(1)).IsWalking);
        run.T.RunSeconds(0.6f);
        Assert.True(Walker(group.GetChild(1)).IsWalking);
    }

    [Fact]
    public void AGroupLeavesTogetherAndEveryArrivalCounts()
    {
        using var run = new LevelRun(8);       // a group of two leaves with the lead at a drop-off
        var ps = PassengerSystem.Instance!;
        var d = ps.PassengersData[7];
        // Everyone aboard, up to the group's drop-off.
        ps.TotalPicked = d.TotalPassengers;
        ps.IsPickUpComplete = true;
        ps.TotalDroppped = d._AtDrop;
        // Seats below _AtDrop belong to passengers already dropped. If it were 2, seats 0 and 1
        // would be empty and the rest taken.
        for (var i = 0; i < d.TotalPassengers; i++) d.Sitting[i]!.SetActive(i >= d._AtDrop);
        ps.DeactivateAll();
        ps.ActivateNextDropMission();

        ps.GoToStation();
        run.T.RunSeconds(1.1f);
        Assert.True(Walker(d.Drop[d._AtDrop + 1]!.Transform).IsWalking);
        Assert.False(d.Sitting[d._AtDrop + 1]!.ActiveSelf);
        // The total is those dropped earlier, plus 1 for the lead, plus amount for the group;
        // unlike boarding, the test waits for the whole sum.
        run.T.RunUntil(() => ps.TotalDroppped == d._AtDrop + 1 + d.amount, 60 * 60, "the group reaching the station");
        Assert.Equal("Idle", d.Drop[d._AtDrop]!.GetComponentInChildren<Animator>()!.CurrentState);
    }

    [Fact]
    public void ASeatedPassengerClosesTheDoorAndHandsTheBusBackTwoSecondsLater()
    {
        using var run = new LevelRun(3);
        // The camera and the pause are set by hand in place of a drive into the zone, so control
        // is off until the passenger is seated.
        run.G.EnablePickCam();
        run.Bus.CarPauseEvent();
        run.T.RunSeconds(0.5f);
        var ps = PassengerSystem.Instance!;
        run.T.RunUntil(() => ps.TotalPicked == 1, 60 * 30, "the passenger boarding");
        // Checks at 1.9 s and 2.1 s after boarding enclose the two-second wait.
        run.T.RunSeconds(1.9f);
        Assert.False(run.Bus.ControlEnabled);
        run.T.RunSeconds(0.2f);
        Assert.True(run.Bus.ControlEnabled);
        Assert.True(run.G.MainCam.ActiveSelf);
    }
}
