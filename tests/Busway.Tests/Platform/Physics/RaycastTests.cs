using System.Numerics;
using Busway.Platform;
using PhysicsApi = Busway.Platform.Physics;

namespace Busway.Tests.Platform.Physics;

public sealed class RaycastTests
{
    [Fact]
    public void NearestHitWinsWithPointNormalAndDistance()
    {
        using var t = new PhysicsTestWorld();
        t.StaticBox("Far", new Vector3(0, 0, 10), Vector3.One);
        var near = t.StaticBox("Near", new Vector3(0, 0, 5), Vector3.One);
        t.StaticBox("Behind", new Vector3(0, 0, -5), Vector3.One);

        Assert.True(PhysicsApi.Raycast(Vector3.Zero, new Vector3(0, 0, 2), out var hit));

        Assert.Same(near.GetComponent<Collider>(), hit.Collider);
        Assert.Equal(4.5f, hit.Distance, 3);
        Assert.Equal(4.5f, hit.Point.Z, 3);
        Assert.Equal(-1f, hit.Normal.Z, 3);
        Assert.Null(hit.Rigidbody);
        Assert.Same(near.Transform, hit.Transform);
        Assert.False(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, 4.4f));
    }

    [Theory]
    [InlineData(0, PhysicsApi.DefaultRaycastLayers, "Near")]
    [InlineData(2, PhysicsApi.DefaultRaycastLayers, "Far")]
    [InlineData(2, PhysicsApi.AllLayers, "Near")]
    [InlineData(PhysicsApi.SightOnlyLayer, PhysicsApi.DefaultRaycastLayers, "Far")]
    [InlineData(PhysicsApi.SightOnlyLayer, PhysicsApi.DefaultRaycastLayers | (1 << PhysicsApi.SightOnlyLayer), "Near")]
    [InlineData(9, ~(1 << 9), "Far")]
    [InlineData(9, 1 << 9, "Near")]
    public void LayerMaskChoosesWhatTheRaySees(int nearLayer, int mask, string expected)
    {
        using var t = new PhysicsTestWorld();
        t.StaticBox("Near", new Vector3(0, 0, 5), Vector3.One).Layer = nearLayer;
        t.StaticBox("Far", new Vector3(0, 0, 10), Vector3.One);

        var found = PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f, mask);

        Assert.Equal(expected, found ? hit.Collider!.Name : "nothing");
    }

    /// <summary>
    /// A box turned a quarter round Y with its centre off the object: in the world it spans
    /// x −2..2, y −0.5..0.5, z 8..10. Hits near an edge still get the face's own normal.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 1f, 8f, 0f, 0f, -1f)]
    [InlineData(1.99f, 0.49f, 0f, 0f, 0f, 1f, 8f, 0f, 0f, -1f)]
    [InlineData(5f, 0f, 9f, -1f, 0f, 0f, 3f, 1f, 0f, 0f)]
    [InlineData(1.9f, 3f, 9.9f, 0f, -1f, 0f, 2.5f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 9f, 0f, 0f, 1f, 0f, float.NaN, 0f, 0f)]
    [InlineData(2.01f, 0f, 0f, 0f, 0f, 1f, float.NaN, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, -1f, float.NaN, 0f, 0f, 0f)]
    public void TurnedOffCentreBoxIsCutExactly(float ox, float oy, float oz, float dx, float dy, float dz, float distance, float nx, float ny, float nz)
    {
        using var t = new PhysicsTestWorld();
        var go = t.StaticBox("Block", new Vector3(0, 0, 10), Vector3.One);
        go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var box = go.GetComponent<BoxCollider>()!;
        box.Size = new Vector3(2, 1, 4);
        box.Center = new Vector3(1, 0, 0);

        var found = PhysicsApi.Raycast(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz), out var hit);

        Assert.Equal(!float.IsNaN(distance), found);
        if (!found) return;
        Assert.Equal(distance, hit.Distance, 4);
        if (float.IsNaN(nx)) return;
        Assert.Equal(nx, hit.Normal.X, 5);
        Assert.Equal(ny, hit.Normal.Y, 5);
        Assert.Equal(nz, hit.Normal.Z, 5);
    }

    [Fact]
    public void TriggersAreSeenOnlyWhenAskedFor()
    {
        using var t = new PhysicsTestWorld();
        t.StaticBox("Zone", new Vector3(0, 0, 5), Vector3.One, trigger: true);

        Assert.False(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, 20f));
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 20f, PhysicsApi.DefaultRaycastLayers, QueryTriggerInteraction.Collide));
        Assert.Equal("Zone", hit.Collider!.Name);
    }

    [Fact]
    public void HitOnAChildColliderReportsItsRigidbody()
    {
        using var t = new PhysicsTestWorld();
        var car = new GameObject("Car");
        var rb = car.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        var bumper = new GameObject("Bumper", car.Transform);
        bumper.Transform.LocalPosition = new Vector3(0, 0, 2);
        bumper.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 0.2f);
        car.Transform.Position = new Vector3(0, 0, 10);

        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));

        Assert.Equal(11.9f, hit.Distance, 3);
        Assert.Same(rb, hit.Rigidbody);
        Assert.Same(car.Transform, hit.Transform);
        Assert.Same(bumper.GetComponent<Collider>(), hit.Collider);
    }

    [Fact]
    public void DeactivatedAndDestroyedCollidersAreGoneAndReactivatedOnesBack()
    {
        using var t = new PhysicsTestWorld();
        var wall = t.StaticBox("Wall", new Vector3(0, 0, 5), Vector3.One);
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ));

        wall.SetActive(false);
        Assert.False(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ));
        wall.SetActive(true);
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ));
        GameObject.DestroyImmediate(wall);
        Assert.False(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ));
        Assert.Equal(0, t.World.BodyCount);
    }

    [Fact]
    public void ScaledAndRotatedShapesAreWhereTheObjectIs()
    {
        using var t = new PhysicsTestWorld();
        var slab = new GameObject("Slab");
        slab.Transform.Position = new Vector3(0, 0, 10);
        slab.Transform.Rotation = MathX.FromEuler(0, 90, 0);
        slab.Transform.LocalScale = new Vector3(4, 1, 1);
        slab.AddComponent<BoxCollider>().Center = new Vector3(0.5f, 0, 0);

        // A positive yaw turns local +X to world -Z: the slab runs from z = 6 to z = 10.
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out var ahead));
        Assert.Equal(6f, ahead.Distance, 3);
        Assert.True(PhysicsApi.Raycast(new Vector3(0, 10, 9.5f), -Vector3.UnitY, out var down));
        Assert.Equal(9.5f, down.Distance, 3);
        Assert.False(PhysicsApi.Raycast(new Vector3(0, 10, 10.5f), -Vector3.UnitY));
    }
}
