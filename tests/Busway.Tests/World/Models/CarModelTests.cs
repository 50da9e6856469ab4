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
        Assert.Same(a.Mesh, c.Mesh);
        Assert.Same(a.SharedMaterial, b.SharedMaterial);
        Assert.NotSame(a.SharedMaterial, c.SharedMaterial);
    }

    [Theory]
    [InlineData(CarKind.Hatchback)]
    [InlineData(CarKind.Taxi)]
    public void FromAfarOneSharedMeshInItsPaintStandsInForThePartsAndTheBackLightsStillShow(CarKind kind)
    {
        using var t = new TestEngine();
        var red = Color.FromHex("#C0392B");
        var car = CarModels.Build(kind, red, null);
        var distant = car.Transform.Find("Distant")!.GameObject.GetComponent<MeshRenderer>()!;
        var again = CarModels.Build(kind, red, null).Transform.Find("Distant")!.GameObject.GetComponent<MeshRenderer>()!;
        var white = CarModels.Build(kind, Color.White, null).Transform.Find("Distant")!.GameObject.GetComponent<MeshRenderer>()!;
        Assert.Same(distant.Mesh, again.Mesh);
        Assert.NotSame(distant.Mesh, white.Mesh);
        Assert.Same(distant.SharedMaterial, white.SharedMaterial);
        Assert.Null(distant.SharedMaterial.MainTexture);
        Assert.Contains(red, distant.Mesh!.Colors!);

        var parts = car.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => r != distant && r.GameObject.Name != "Shadow").ToList();
        var near = parts.Where(r => !r.GameObject.Name.StartsWith("BackLight", StringComparison.Ordinal)).ToList();
        Assert.True(near.Count >= 9, "body, glass, trim, lamps, plates and four wheels");
        var cover = distant.WorldBounds;
        foreach (var r in near)
        {
            var b = r.WorldBounds;
            Assert.True(Vector3.Max(Vector3.Max(b.Max - cover.Max, cover.Min - b.Min), Vector3.Zero).Length() < 0.05f, $"{r.GameObject.Name} sticks out of the stand-in");
        }
        var close = new Vector3(0, 1.5f, -CarModels.DistantFrom + 5);
        var away = new Vector3(0, 1.5f, -CarModels.DistantFrom - 10);
        Assert.All(near, r => Assert.True(r.InViewRange(close) && !r.InViewRange(away), r.GameObject.Name));
        Assert.True(!distant.InViewRange(close) && distant.InViewRange(away));
        Assert.All(parts.Except(near), r => Assert.True(r.InViewRange(close) && r.InViewRange(away), r.GameObject.Name));
    }
}
