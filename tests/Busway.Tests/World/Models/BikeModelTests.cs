using System.Numerics;
using Busway.Platform;
using Busway.Tests.Support;
using Busway.World.Models;

namespace Busway.Tests.World.Models;

public class BikeModelTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void RiderKeepsHandsOnTheGripsAndFeetOnTheFloorboard(int variant)
    {
        using var t = new TestEngine();
        var bike = BikeModel.Build(Color.FromHex("#D35400"), null, variant);
        Assert.NotNull(bike.Transform.Find("Wheel F"));
        Assert.NotNull(bike.Transform.Find("Wheel R"));
        Assert.False(bike.Transform.Find("BackLight")!.GameObject.ActiveSelf);

        var rider = bike.Transform.Find("Rider")!;
        Assert.Equal("Ride", rider.GameObject.GetComponent<Animator>()!.CurrentState);
        t.RunSeconds(1.3f);
        var shape = FigureShape.For(FigureLook.FromVariant(variant).Build);
        var spine = rider.Find("Hips")!.Find("Spine")!;
        var hips = rider.Find("Hips")!;
        foreach (var (arm, forearm, leg, side) in new[] { ("Arm L", "Forearm L", "Leg L", -1f), ("Arm R", "Forearm R", "Leg R", 1f) })
        {
            var fore = spine.Find(arm)!.Find(forearm)!;
            var hand = fore.TransformPoint(new Vector3(0, -(shape.ForearmLength + 0.05f), 0));
            var grip = new Vector3(side * 0.3f, 1.08f, 0.44f);
            Assert.True(Vector3.Distance(hand, grip) < 0.06f, $"{arm} hand at {hand}, grip at {grip}");
            var foot = hips.Find(leg)!.GetChild(0).GetChild(0);
            var sole = foot.TransformPoint(new Vector3(0, -FigureShape.AnkleHeight, 0));
            Assert.True(MathF.Abs(sole.Y - 0.33f) < 0.04f && sole.Z is > 0 and < 0.5f, $"{leg} sole at {sole}");
        }
    }
}
