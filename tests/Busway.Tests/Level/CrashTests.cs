using System.Numerics;
using Busway.Platform;

namespace Busway.Tests.Level;

/// <summary>Hard contacts count once per three-second grace until the allowance is used up; the next one fails the level; an "Enemy" fails it at once.</summary>
public class CrashTests
{
    /// <summary>A wall across the road ahead of the bus's start, which the bus is sent into at 20 km/h.</summary>
    internal static GameObject Wall(LevelRun run, string tag = "Untagged")
    {
        var bus = run.Bus.Transform;
        var wall = new GameObject("Test Wall") { Tag = tag };
        wall.Transform.Position = bus.Position + bus.Forward * 14 + Vector3.UnitY * 1.5f;
        wall.Transform.Rotation = bus.Rotation;
        wall.AddComponent<BoxCollider>().Size = new Vector3(8, 3, 1);
        run.T.Step();
        return wall;
    }

    internal static void Hit(LevelRun run, Vector3 from, Quaternion facing)
    {
        run.Place(from, facing);
        run.Bus.Body.Velocity = run.Bus.Transform.Forward * (20 / 3.6f);
        run.T.Step(5);
        run.T.RunUntil(() => run.Bus.Speed < 8, 240, "the bus hitting the wall");
    }

    [Fact]
    public void Level11ToleratesOneCrashAndFailsOnTheNextAfterTheGrace()
    {
        using var run = new LevelRun(11);
        var g = run.G;
        var start = run.Bus.Transform.Position;
        var facing = run.Bus.Transform.Rotation;
        Wall(run);

        Hit(run, start, facing);
        Assert.Equal(1, g.CollisionAmountDone);
        Assert.Equal("1/1", g.Crash.Content);
        Assert.False(g.CanCollide);
        var countedAt = run.T.Engine.Time.Time;

        // Within the grace a hit counts nothing and fails nothing.
        Hit(run, start, facing);
        Assert.Equal(1, g.CollisionAmountDone);
        Assert.False(g.Fail_Panel.ActiveSelf);

        run.T.RunUntil(() => g.CanCollide, 300, "counting armed again");
        Assert.InRange(run.T.Engine.Time.Time - countedAt, 2.9f, 3.1f);
        Hit(run, start, facing);
        Assert.True(g.Fail_Panel.ActiveSelf);
        Assert.Equal("Too many crashes.", g.FailReason.Content);
        Assert.False(run.Bus.ControlEnabled);
        Assert.Null(GameObject.FindWithTag("Controls"));
        Assert.All(g.PauseOn, o => Assert.False(o.ActiveSelf));
        // This failure sends no event and asks for no advertisement.
        Assert.Empty(run.Events("level_fail"));
        Assert.Equal(0, run.Ads.FullScreenRequests);
    }

    [Fact]
    public void AnEnemyFailsTheLevelWithCrashesLeftAndIsCountedToo()
    {
        using var run = new LevelRun(3);
        var start = run.Bus.Transform.Position;
        Wall(run, "Enemy");
        Hit(run, start, run.Bus.Transform.Rotation);
        Assert.True(run.G.Fail_Panel.ActiveSelf);
        Assert.Equal("The bus hit an obstacle that ends the level at once.", run.G.FailReason.Content);
        Assert.False(run.G.Pause_Panel.ActiveSelf);
        Assert.Equal(1, run.G.CollisionAmountDone);
        Assert.Equal([2], run.Events("level_fail"));
        Assert.Equal(1, run.Ads.FullScreenRequests);
    }

    [Fact]
    public void AGentleTouchOfAnEnemyOnlySoundsTheBuzzer()
    {
        using var run = new LevelRun(3);
        var buzzer = run.Bus.GetComponent<AudioSource>()!;
        Wall(run, "Enemy");
        run.DriveUntil(() => buzzer.IsPlaying, 5, 900, "the bus touching the wall");
        run.T.RunSeconds(3);
        Assert.Equal(0, run.G.CollisionAmountDone);
        Assert.False(run.G.Fail_Panel.ActiveSelf);
    }
}
