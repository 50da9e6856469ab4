using Busway.Level;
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

    /// <summary>
    /// Everyone aboard up to the group's drop-off, the bus at rest in that stop's zone: the real
    /// stop check starts it, and the stop runs on until it hands the bus back or ends the level.
    /// </summary>
    [Theory]
    [InlineData(8)]      // the group leaves at a middle drop-off
    [InlineData(11)]     // at the first drop-off
    [InlineData(14)]     // at the last drop-off, which ends the level
    [InlineData(15)]
    public void AGroupDropOffIsOneStopWhereEveryMemberLeavesOnce(int level)
    {
        using var run = new LevelRun(level);
        var ps = PassengerSystem.Instance!;
        var d = ps.PassengersData[level - 1];
        ps.TotalPicked = d.TotalPassengers;
        ps.IsPickUpComplete = true;
        ps.TotalDroppped = d._AtDrop;
        for (var i = 0; i < d.TotalPassengers; i++) d.Sitting[i]!.SetActive(i >= d._AtDrop);
        ps.DeactivateAll();
        ps.ActivateNextDropMission();
        run.T.RunSeconds(2.5f);                // showing the seats hands the bus back once, as after a boarding
        var zone = run.G.Levels[level - 1].Transform.GetChild(2).GetChild(d._AtDrop).GameObject.GetComponentsInChildren<Collider>().Single(c => c.Tag == LevelNames.Tags.DropPoint);
        run.Place(zone.Transform.Position, zone.Transform.Rotation);

        var arrivals = new int[d.TotalPassengers];
        for (var i = 0; i < d.TotalPassengers; i++)
        {
            var n = i;
            Walker(d.Drop[i]!.Transform).Events[0].AddListener(() => arrivals[n]++);
        }
        var doorCam = run.Bus.Transform.Find("PickCam")!.GameObject;
        var doorSequences = 0;
        var wasOn = false;
        var last = d._AtDrop + d.amount == d.TotalPassengers - 1;
        run.T.RunUntil(() =>
        {
            if (doorCam.ActiveSelf && !wasOn) doorSequences++;
            wasOn = doorCam.ActiveSelf;
            return doorSequences > 0 && (run.Bus.ControlEnabled || run.G.CompletePanel.ActiveSelf);
        }, 60 * 90, "the group's stop to end");
        run.T.RunSeconds(last ? 8 : 3);   // standing still where the stop was starts nothing more
        if (doorCam.ActiveSelf && !wasOn) doorSequences++;

        Assert.Equal(1, doorSequences);
        var group = Enumerable.Range(d._AtDrop, 1 + d.amount).ToArray();
        Assert.All(group, i => Assert.Equal(1, arrivals[i]));
        Assert.All(group, i => Assert.Equal("Idle", d.Drop[i]!.GetComponentInChildren<Animator>()!.CurrentState));
        Assert.All(group, i => Assert.False(d.Sitting[i]!.ActiveSelf));
        Assert.Equal(d._AtDrop + 1 + d.amount, ps.TotalDroppped);
        if (last)
        {
            Assert.True(run.G.CompletePanel.ActiveSelf);
            Assert.Equal(0, ps.Seated);
            Assert.Single(run.Events("level_complete"));
        }
        else
        {
            // The next drop-off is the one after the group, and the rest still ride.
            Assert.False(run.G.CompletePanel.ActiveSelf);
            Assert.True(run.G.Levels[level - 1].Transform.GetChild(2).GetChild(d._AtDrop + 1 + d.amount).GameObject.ActiveSelf);
            Assert.Equal(d.TotalPassengers - ps.TotalDroppped, ps.Seated);
        }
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
