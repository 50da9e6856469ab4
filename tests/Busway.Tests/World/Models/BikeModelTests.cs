/*
 * Builds scooters with riders inside a test engine and checks two things: the riding pose, and the
 * swap between levels of detail. The pose test lets the animation run, then carries points from
 * limb space to world space and compares them with fixed spots on the scooter. The detail test
 * places viewing points behind the scooter and asks the renderers whether they would be drawn from
 * there.
 */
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
        // Time has to pass so that the limbs are measured in the playing animation rather than as
        // built.
        t.RunSeconds(1.3f);
        var shape = FigureShape.For(FigureLook.FromVariant(variant).Build);
        var spine = rider.Find("Hips")!.Find("Spine")!;
        var hips = rider.Find("Hips")!;
        // The sign mirrors the grip across the scooter: x is -0.3 for the left hand and 0.3 for
        // the right.
        foreach (var (arm, forearm, leg, side) in new[] { ("Arm L", "Forearm L", "Leg L", -1f), ("Arm R", "Forearm R", "Leg R", 1f) })
        {
            var fore = spine.Find(arm)!.Find(forearm)!;
            // The hand hangs 0.05 beyond the end of the forearm along its local -Y, so the
            // rotation of the whole arm chain decides where it lands.
            var hand = fore.TransformPoint(new Vector3(0, -(shape.ForearmLength + 0.05f), 0));
            var grip = new Vector3(side * 0.3f, 1.08f, 0.44f);
            Assert.True(Vector3.Distance(hand, grip) < 0.06f, $"{arm} hand at {hand}, grip at {grip}");
            // The foot is reached by index, two levels below the leg, so a child inserted first at
            // either level would break this.
            var foot = hips.Find(leg)!.GetChild(0).GetChild(0);
            var sole = foot.TransformPoint(new Vector3(0, -FigureShape.AnkleHeight, 0));
            Assert.True(MathF.Abs(sole.Y - 0.33f) < 0.04f && sole.Z is > 0 and < 0.5f, $"{leg} sole at {sole}");
        }
    }

    [Fact]
    public void FromAfarTheScooterAndItsRiderGiveWayToSharedStandInsAllAtOnce()
    {
        using var t = new TestEngine();
        var paint = Color.FromHex("#D35400");
        var bike = BikeModel.Build(paint, null, 1);
        MeshRenderer Find(GameObject b, string name) => b.Transform.Find(name)!.GameObject.GetComponent<MeshRenderer>()!;
        var distant = Find(bike, "Distant");
        var far = Find(bike, "Far");
        Assert.Same(distant.Mesh, Find(BikeModel.Build(paint, null, 1), "Distant").Mesh);
        Assert.NotSame(distant.Mesh, Find(BikeModel.Build(paint, null, 2), "Distant").Mesh);
        // The paint is looked for among the vertex colours, since the far mesh carries it there.
        Assert.Contains(paint, far.Mesh!.Colors!);

        // Inactive renderers are included because the back light starts switched off and would
        // otherwise be missed.
        var all = bike.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => r != distant && r != far).ToList();
        var helmet = bike.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Single(r => r.GameObject.Name == "Helmet");
        // Measuring starts a metre behind the origin, so the three eyes stand at z = -DistantFrom,
        // -(DistantFrom + 2) and -(FarFrom + 2).
        var close = new Vector3(0, 1, -1 - (VehicleDetail.DistantFrom - 1));
        var mid = new Vector3(0, 1, -1 - (VehicleDetail.DistantFrom + 1));
        var away = new Vector3(0, 1, -1 - (VehicleDetail.FarFrom + 1));
        Assert.True(helmet.InViewRange(close) && !helmet.InViewRange(mid));
        Assert.All(all, r => Assert.False(r.InViewRange(away), r.GameObject.Name));
        // The shadow and back light are exempt here, as they may stay visible beside the distant
        // mesh; the check above requires them gone by the far band.
        Assert.All(all.Where(r => r.GameObject.Name is not ("Shadow" or "BackLight")), r => Assert.False(r.InViewRange(mid), r.GameObject.Name));
        Assert.True(!distant.InViewRange(close) && distant.InViewRange(mid) && !distant.InViewRange(away));
        Assert.True(!far.InViewRange(mid) && far.InViewRange(away));
        // A scene builds its models switched off: the merged mesh still holds the scooter and the rider.
        var holder = new GameObject("Holder");
        holder.SetActive(false);
        var built = BikeModel.Build(paint, holder.Transform, 4);
        Assert.True(Find(built, "Distant").Mesh!.TriangleCount > 1000);
        // The merged rider sits where the animated one is drawn up close.
        Assert.True(distant.Mesh!.Bounds.Max.Y > helmet.WorldBounds.Max.Y - 0.02f);
    }
}
