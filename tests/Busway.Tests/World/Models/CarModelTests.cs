/*
 * Builds cars by kind and paint and checks their layout, what they share and how they change with
 * distance. Up close, cars of one kind use the same body mesh and take their paint from a
 * material. From afar this is reversed: the merged meshes hold the paint in their vertex colours
 * and share one material. The last test covers both the sharing and the distances at which the
 * parts, the distant mesh and the far mesh replace one another.
 */
using System.Numerics;
using Busway.Platform;
using Busway.Tests.Support;
using Busway.World.Models;

namespace Busway.Tests.World.Models;

public class CarModelTests
{
    [Theory]
    [InlineData(CarKind.Hatchback)]
    [InlineData(CarKind.Sedan)]
    [InlineData(CarKind.Van)]
    [InlineData(CarKind.Taxi)]
    public void WheelsSitAtTheirCornersOnTheGroundAndTheBackLightsStartOff(CarKind kind)
    {
        using var t = new TestEngine();
        var paint = Color.FromHex("#2E86C1");
        var car = CarModels.Build(kind, paint, null);

        // The numbers are signs, not positions: left is -X and front is +Z, so "Wheel RL" expects
        // (-1, -1).
        foreach (var (name, x, z) in new[] { ("Wheel FL", -1, 1), ("Wheel FR", 1, 1), ("Wheel RL", -1, -1), ("Wheel RR", 1, -1) })
        {
            var wheel = car.Transform.Find(name);
            Assert.NotNull(wheel);
            var p = wheel.LocalPosition;
            Assert.Equal(x, MathF.Sign(p.X));
            Assert.Equal(z, MathF.Sign(p.Z));
            var r = wheel.GameObject.GetComponent<MeshRenderer>()!;
            Assert.Equal(0f, r.WorldBounds.Min.Y, 0.01f); // the tyre touches the ground
        }
        foreach (var name in new[] { "BackLight L", "BackLight R" })
        {
            var light = car.Transform.Find(name);
            Assert.NotNull(light);
            // Find still returns the light while it is inactive, so it can be located first and
            // its state checked after.
            Assert.False(light.GameObject.ActiveSelf);
            Assert.True(light.LocalPosition.Z < 0, $"{name} is at the back");
        }
        var body = car.Transform.Find("Body")!.GameObject.GetComponent<MeshRenderer>()!;
        Assert.Equal(paint, body.SharedMaterial.Color);
        Assert.InRange(body.WorldBounds.Min.Y, 0.15f, 0.3f); // the sills clear the road
    }

    [Fact]
    public void CarsOfOneKindShareMeshesAndCarsOfOnePaintShareMaterials()
    {
        using var t = new TestEngine();
        var red = Color.FromHex("#C0392B");
        var a = CarModels.Build(CarKind.Sedan, red, null).Transform.Find("Body")!.GameObject.GetComponent<MeshRenderer>()!;
        var b = CarModels.Build(CarKind.Sedan, red, null).Transform.Find("Body")!.GameObject.GetComponent<MeshRenderer>()!;
        var c = CarModels.Build(CarKind.Sedan, Color.White, null).Transform.Find("Body")!.GameObject.GetComponent<MeshRenderer>()!;
        // Two paints, one mesh: the body geometry depends on the kind alone.
        Assert.Same(a.Mesh, c.Mesh);
        Assert.Same(a.SharedMaterial, b.SharedMaterial);
        Assert.NotSame(a.SharedMaterial, c.SharedMaterial);
    }

    [Theory]
    [InlineData(CarKind.Hatchback)]
    [InlineData(CarKind.Taxi)]
    public void FromAfarSharedStandInsInItsPaintTakeOverFromThePartsAllAtOnce(CarKind kind)
    {
        using var t = new TestEngine();
        var red = Color.FromHex("#C0392B");
        var car = CarModels.Build(kind, red, null);
        MeshRenderer Find(GameObject c, string name) => c.Transform.Find(name)!.GameObject.GetComponent<MeshRenderer>()!;
        var again = CarModels.Build(kind, red, null);
        var white = CarModels.Build(kind, Color.White, null);
        foreach (var name in new[] { "Distant", "Far" })
        {
            Assert.Same(Find(car, name).Mesh, Find(again, name).Mesh);
            // Another paint needs another merged mesh, because the colour is stored in the mesh
            // itself.
            Assert.NotSame(Find(car, name).Mesh, Find(white, name).Mesh);
            Assert.Same(Find(car, name).SharedMaterial, Find(white, name).SharedMaterial);
            Assert.Null(Find(car, name).SharedMaterial.MainTexture);
            Assert.Contains(red, Find(car, name).Mesh!.Colors!);
        }

        var distant = Find(car, "Distant");
        var far = Find(car, "Far");
        var all = car.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        var lightsAndShadow = all.Where(r => r.GameObject.Name is "Shadow" or "BackLight L" or "BackLight R").ToList();
        // What remains are the parts that must vanish together; the lights and shadow are kept
        // apart because they stay on through the distant band.
        var near = all.Except(lightsAndShadow).Where(r => r != distant && r != far).ToList();
        // Five body parts and four wheels make nine. The minimum also stops the loops below from
        // passing on an almost empty list.
        Assert.True(near.Count >= 9, "body, glass, trim, lamps, plates and four wheels");
        foreach (var r in near.Append(far))
        {
            var b = r.WorldBounds;
            var cover = distant.WorldBounds;
            // On each axis this takes the larger overhang past the merged box and turns negatives
            // to zero, then measures the three together. Sticking out 0.03 in x and 0.02 in z
            // gives about 0.036, which passes.
            Assert.True(Vector3.Max(Vector3.Max(b.Max - cover.Max, cover.Min - b.Min), Vector3.Zero).Length() < 0.05f, $"{r.GameObject.Name} sticks out of the merged mesh");
        }
        // The eye behind the car at each band, just either side of where the versions change.
        foreach (var (metres, nearShown, distantShown, lightsShown) in new[]
        {
            (VehicleDetail.DistantFrom - 0.5f, true, false, true),
            (VehicleDetail.DistantFrom + 0.5f, false, true, true),
            (VehicleDetail.FarFrom - 0.5f, false, true, true),
            (VehicleDetail.FarFrom + 0.5f, false, false, false),
        })
        {
            // Distance is counted from the rear face of the merged mesh, not from the car's
            // origin, so the length of the kind does not shift the bands.
            var eye = new Vector3(0, distant.WorldBounds.Min.Y, distant.WorldBounds.Min.Z - metres);
            Assert.All(near, r => Assert.Equal(nearShown, r.InViewRange(eye)));
            Assert.Equal(distantShown, distant.InViewRange(eye));
            // Far has no column of its own: it must show exactly when neither other version does,
            // which leaves no gap and no overlap.
            Assert.Equal(!nearShown && !distantShown, far.InViewRange(eye));
            Assert.All(lightsAndShadow, r => Assert.Equal(lightsShown, r.InViewRange(eye)));
        }
    }
}
