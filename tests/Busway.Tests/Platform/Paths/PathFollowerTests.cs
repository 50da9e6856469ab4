/*
 * Tests that PathFollower walks its waypoints at a set speed, raises the event slot of each
 * waypoint it reaches, and stands still while time is stopped. Walker builds the same path for
 * each test, and the tests run game time and then check the raised indices and the final position.
 */
using System.Numerics;
using Busway.Platform;
using Busway.Tests.Support;

namespace Busway.Tests.Platform.Paths;

public class PathFollowerTests
{
    /// <summary>
    /// The path has two legs of 4 units each; at speed 2 a leg takes 2 s and the whole walk 4 s.
    /// </summary>
    private static (PathFollower Follower, List<int> Raised) Walker(bool reverse)
    {
        var go = new GameObject("Walker");
        var f = go.AddComponent<PathFollower>();
        f.Speed = 2f;
        f.Reverse = reverse;
        var raised = new List<int>();
        // Each pass has its own i, so every listener reports its own waypoint's index.
        foreach (var (p, i) in new[] { Vector3.Zero, new Vector3(0, 0, 4), new Vector3(4, 0, 4) }.Select((p, i) => (p, i)))
        {
            f.Waypoints.Add(p);
            var slot = new EventList();
            slot.AddListener(() => raised.Add(i));
            f.Events.Add(slot);
        }
        return (f, raised);
    }

    [Fact]
    public void WalksThePathAtItsPaceRaisingEachWaypointsSlot()
    {
        using var t = new TestEngine();
        var (f, raised) = Walker(reverse: false);
        f.StartWalk();
        // After 1.9 s the walker has covered 3.8 of the first 4 units, so only the starting
        // waypoint has been raised.
        t.RunSeconds(1.9f);
        Assert.Equal([0], raised);
        Assert.True(f.IsWalking);
        t.RunSeconds(0.2f);
        Assert.Equal([0, 1], raised);
        // The total is now 4.2 s, just past the 4 s the path needs.
        t.RunSeconds(2.1f);
        Assert.Equal([0, 1, 2], raised);
        Assert.False(f.IsWalking);
        // The match is exact, so the walk must end on the last waypoint and not overshoot it.
        Assert.Equal(new Vector3(4, 0, 4), f.Transform.Position);
        Assert.True(Vector3.Dot(f.Transform.Forward, Vector3.UnitX) > 0.9f, "faces the way it walked");
    }

    [Fact]
    public void WalkingInReverseRaisesTheSlotsInReverseOrder()
    {
        using var t = new TestEngine();
        var (f, raised) = Walker(reverse: true);
        f.StartWalk();
        t.RunSeconds(4.5f);
        Assert.Equal([2, 1, 0], raised);
        Assert.Equal(Vector3.Zero, f.Transform.Position);
    }

    [Fact]
    public void AWalkStandsStillWhileTheGameIsPaused()
    {
        using var t = new TestEngine();
        var (f, _) = Walker(reverse: false);
        f.StartWalk();
        Time.TimeScale = 0;
        // Unpaused, 3 s would carry it 6 units.
        t.RunSeconds(3);
        Assert.Equal(Vector3.Zero, f.Transform.Position);
    }
}
