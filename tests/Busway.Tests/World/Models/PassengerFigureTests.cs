/*
 * Checks passenger figures by measuring them in the poses their animator puts them in. Heights
 * gives the vertical extent of the drawn vertices, and the tests compare it with the ground at
 * zero while standing, dying, walking and sitting. Each pose test starts an animation, lets engine
 * time pass and only then measures. The last test checks that figures can share meshes.
 */
using System.Numerics;
using Busway.Platform;
using Busway.Tests.Support;
using Busway.World.Models;

namespace Busway.Tests.World.Models;

public class PassengerFigureTests
{
    /// <summary>Lowest and highest world height of every vertex the figure draws.</summary>
    private static (float Low, float High) Heights(GameObject figure)
    {
        // The extremes start reversed so that the first vertex replaces both; a figure without
        // meshes would keep them and fail the range checks.
        float low = float.MaxValue, high = float.MinValue;
        foreach (var r in figure.GetComponentsInChildren<MeshRenderer>())
            foreach (var v in r.Mesh!.Vertices)
            {
                // Vertices are in the space of their own part, so each must go through that part's
                // world matrix to pick up the pose.
                var y = Vector3.Transform(v, r.Transform.LocalToWorld).Y;
                low = MathF.Min(low, y);
                high = MathF.Max(high, y);
            }
        return (low, high);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void StandsAboutAPersonTallThenTheDeathTriggerLaysItOnTheGround(int variant)
    {
        using var t = new TestEngine();
        var figure = PassengerFigure.Build(null, variant);
        var animator = figure.GetComponent<Animator>()!;
        Assert.Equal("Idle", animator.CurrentState);
        var (low, high) = Heights(figure);
        Assert.InRange(low, -0.02f, 0.02f);
        Assert.InRange(high, 1.6f, 1.85f);

        animator.SetTrigger("Death");
        t.RunSeconds(3);
        // The lying pose is measured only once the animation has ended; a body still falling would
        // give a false height.
        Assert.True(animator.IsFinished);
        (low, high) = Heights(figure);
        Assert.InRange(low, -0.03f, 0.05f);
        Assert.InRange(high, 0.05f, 0.42f);
    }

    [Fact]
    public void WalkingKeepsAFootOnTheGroundThroughTheCycle()
    {
        using var t = new TestEngine();
        var figure = PassengerFigure.Build(null, 4);
        figure.GetComponent<Animator>()!.Play("Walk");
        t.RunSeconds(0.3f);
        // Measuring after each of 60 steps catches a moment when both feet leave the ground or one
        // sinks, which a single sample could miss.
        for (var i = 0; i < 60; i++)
        {
            t.Step();
            var (low, high) = Heights(figure);
            Assert.InRange(low, -0.04f, 0.04f);
            Assert.InRange(high, 1.55f, 1.85f);
        }
    }

    [Fact]
    public void SeatedFigureHasItsThighsLevelAtTheSeat()
    {
        using var t = new TestEngine();
        var figure = PassengerFigure.Build(null, 3);
        figure.GetComponent<Animator>()!.Play("Sit");
        t.RunSeconds(0.5f);
        var hips = figure.Transform.Find("Hips")!;
        var knee = hips.Find("Leg L")!.Find("Shin L")!;
        var hip = hips.Find("Leg L")!;
        // Equal heights of hip and knee joints mean a level thigh; the next check rules out a leg
        // folded back or too short.
        Assert.Equal(hip.Position.Y, knee.Position.Y, 0.04f);
        Assert.True(knee.Position.Z - hip.Position.Z > 0.35f, "the knees point forward");
        Assert.InRange(Heights(figure).Low, -0.03f, 0.04f);
    }

    [Fact]
    public void FiguresOfOneBodyTypeShareTheirMeshes()
    {
        using var t = new TestEngine();
        var a = PassengerFigure.Build(null, 0);
        // Variants 0 and 3 are different looks that must still resolve to the same body mesh.
        var b = PassengerFigure.Build(null, 3);
        Assert.Same(a.Transform.Find("Hips")!.GameObject.GetComponent<MeshRenderer>()!.Mesh, b.Transform.Find("Hips")!.GameObject.GetComponent<MeshRenderer>()!.Mesh);
    }
}
