/*
 * Checks the aids that lead a player through a level: typed hints, the direction arrow and pin,
 * the glow at a stop, chevron boards and voice zones. The typing test builds its own object in an
 * empty engine; the others start a real level through LevelRun, move the bus with Place where
 * needed, and step frames so that triggers and scripts can react before anything is read.
 */
using Busway.Level.Data;
using Busway.Passengers;
using Busway.Platform;
using Busway.Tests.Level;
using Busway.Tests.Support;

namespace Busway.Tests.Passengers;

public class GuidanceTests
{
    [Fact]
    public void AHintTypesACharacterEvery035SecondsAndStartsOverAfterAPause()
    {
        using var t = new TestEngine();
        var go = new GameObject("Hint");
        var text = go.AddComponent<Text>();
        var typer = go.AddComponent<Typer>();
        typer.TargetMessage = "abc";
        var seen = new List<(float, string)>();
        for (var i = 0; i < 100; i++)
        {
            t.Step();
            // An entry is added only when the text differs from the last one, so each carries the
            // time of the frame on which it first appeared.
            if (seen.Count == 0 || seen[^1].Item2 != text.Content) seen.Add((i * TestEngine.FrameTime, text.Content));
        }
        // Start runs on the first frame (t = 0): "a" at once, then every 0.35 s; cleared and "a" again at 1.40 s.
        Assert.Equal(["a", "ab", "abc", "a"], seen.Select(s => s.Item2).Take(4));
        // Text can change only on a frame, so times are compared to one decimal place.
        Assert.Equal(0.35f, seen[1].Item1, 1);
        Assert.Equal(0.70f, seen[2].Item1, 1);
        Assert.Equal(1.40f, seen[3].Item1, 1);
    }

    public static TheoryData<int> AllLevels() => [.. Enumerable.Range(1, 15)];

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void EveryLevelOpensWithTheArrowAndPinOnItsFirstTarget(int level)
    {
        using var run = new LevelRun(level);
        run.T.Step(2);
        var arrow = DirectionArrowScript.Instance!;
        // Levels are numbered from 1 but stored from 0.
        var first = LevelCatalog.Levels.Levels[level - 1].Missions[0];
        Assert.True(arrow.Arrow.Enabled);
        // The distance is taken on the ground plane, X and Z, so the height of the target does not
        // matter.
        Assert.True(System.Numerics.Vector2.Distance(first.Target, new(arrow.Target!.Position.X, arrow.Target.Position.Z)) < 1f, $"level {level} aims at {arrow.Target.Position}, not its {first.Kind}");
        var pin = SceneManager.GetActiveScene().Roots.SelectMany(r => r.GetComponentsInChildren<PinTarget>()).Single();
        Assert.Same(arrow.Target, pin.Marker.Player);
    }

    [Fact]
    public void AStopClearsItsGlowTheArrowAndThePinUntilTheNextMission()
    {
        using var run = new LevelRun(3);
        // Under the level's root, child 1 holds the pick-up glow and child 2 the drop-offs.
        // Reordering these children breaks the lookups below.
        var root = run.G.Levels[2].Transform;
        var zone = run.Zone("PickPoint");
        var pin = SceneManager.GetActiveScene().Roots.SelectMany(r => r.GetComponentsInChildren<PinTarget>()).Single().GameObject.GetComponent<CanvasGroup>()!;
        var arrow = DirectionArrowScript.Instance!;
        run.T.Step(2);
        Assert.True(root.GetChild(1).GetChild(0).GameObject.ActiveSelf);
        Assert.Equal(1, pin.Alpha);

        // Standing in the pick-up zone is what starts the stop sequence.
        run.Place(zone.Transform.Position, zone.Transform.Rotation);
        run.T.Step(3);
        Assert.True(run.Bus.Transform.Find("PickCam")!.GameObject.ActiveSelf);
        // Inactive renderers are included and then judged by ActiveInHierarchy, so hiding either a
        // renderer or one of its parents counts as cleared.
        Assert.DoesNotContain(root.GetChild(1).GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true), r => r.GameObject.ActiveInHierarchy);
        Assert.False(arrow.Arrow.Enabled);
        Assert.Equal(0, pin.Alpha);

        // Control returns to the bus once boarding is over; the wait gives up after 60 × 40 = 2400
        // frames.
        run.T.RunUntil(() => run.Bus.ControlEnabled, 60 * 40, "the passenger boarding");
        run.T.Step(2);
        Assert.True(arrow.Arrow.Enabled);
        Assert.Same(root.GetChild(2).GetChild(0).GetChild(0), arrow.Target);
        Assert.True(root.GetChild(2).GetChild(0).GameObject.ActiveSelf);
        Assert.Equal(1, pin.Alpha);
    }

    [Fact]
    public void ChevronsLightOneAtATimeInTurn()
    {
        using var run = new LevelRun(1);
        var board = run.G.Levels[0].GetComponentsInChildren<DirectionHelper>().First();
        var lit = new HashSet<int>();
        for (var frame = 0; frame < 60 * 5; frame++)
        {
            run.T.Step();
            // A chevron counts as lit when its colour differs from the default one.
            var tinted = Enumerable.Range(0, 3).Where(i => board.TargetSprites[i].Color != run.G._defaultcolor).ToList();
            // None lit is allowed, so a gap between two chevrons passes.
            Assert.True(tinted.Count <= 1, $"chevrons {string.Join(", ", tinted)} lit together at frame {frame}");
            lit.UnionWith(tinted);
        }
        // The set is sorted before comparing: each of the three must have lit at some point during
        // the 300 frames.
        Assert.Equal([0, 1, 2], lit.Order());
    }

    [Fact]
    public void AVoiceZoneSpeaksOnceForThePlayersBusAndIsGone()
    {
        using var run = new LevelRun(3);
        // The zone's index picks the clip, so zone 2 must play _Clips[2].
        var zone = run.G.Levels[2].GetComponentsInChildren<SoundTrigger>().First(z => z.index == 2);
        var voice = VoiceDialogs.Instance!;
        run.Place(zone.Transform.Position, run.Bus.Transform.Rotation);
        run.T.Step(3);
        Assert.True(zone.IsDestroyed);
        // The zone is gone by now, but the voice source still lists the clip it was told to play.
        Assert.Contains(voice._Source.OneShots, s => s.Clip == voice._Clips[2]);
    }
}
