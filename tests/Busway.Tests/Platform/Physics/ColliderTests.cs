/*
 * Checks that collider shapes, sizes and ownership reach the physics world as bodies. Most tests
 * measure from outside, by casting rays at a shape or letting boxes fall on it, and so do not
 * depend on how the shape is stored. Each test has its own PhysicsTestWorld, created before its
 * objects.
 */
using System.Numerics;
using Busway.Platform;
using PhysicsApi = Busway.Platform.Physics;

namespace Busway.Tests.Platform.Physics;

public sealed class ColliderTests
{
    /// <summary>
    /// Height includes the round ends, so a height of 3 reaches 1.5 each way along the axis and the
    /// radius of 0.5 across it. With direction X, the ray from x = -10 hits after 10 - 1.5 = 8.5.
    /// </summary>
    [Theory]
    [InlineData(CapsuleDirection.X, 1.5f, 0.5f, 0.5f)]
    [InlineData(CapsuleDirection.Y, 0.5f, 1.5f, 0.5f)]
    [InlineData(CapsuleDirection.Z, 0.5f, 0.5f, 1.5f)]
    public void CapsuleRunsAlongItsDirection(CapsuleDirection direction, float x, float y, float z)
    {
        using var t = new PhysicsTestWorld();
        var capsule = new GameObject("Pipe").AddComponent<CapsuleCollider>();
        capsule.Radius = 0.5f;
        capsule.Height = 3f;
        capsule.Direction = direction;

        Assert.Equal(10 - x, Distance(new Vector3(-10, 0, 0), Vector3.UnitX), 3);
        Assert.Equal(10 - y, Distance(new Vector3(0, 10, 0), -Vector3.UnitY), 3);
        Assert.Equal(10 - z, Distance(new Vector3(0, 0, -10), Vector3.UnitZ), 3);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void MeshGroundHoldsOnlyWhenItsFrontFacesUp(bool reversed, bool holds)
    {
        using var t = new PhysicsTestWorld();
        var ground = new GameObject("Road").AddComponent<MeshCollider>();
        var vertices = new[] { new Vector3(-10, 0, -10), new Vector3(-10, 0, 10), new Vector3(10, 0, 10), new Vector3(10, 0, -10) };
        // Order 0, 1, 2 runs from (-10, -10) to (-10, 10) to (10, 10) in X and Z, and the cross
        // product of its edges points up. The reversed list turns both triangles to face down.
        int[] indices = reversed ? [0, 2, 1, 0, 3, 2] : [0, 1, 2, 0, 2, 3];
        ground.SetMesh(vertices, indices);
        var crate = t.DynamicBox("Crate", new Vector3(1, 2, 1), Vector3.One);

        t.FixedSteps(100);

        // A unit crate at rest has its centre at 0.5; one that passed through the ground is far
        // below 0.4.
        Assert.Equal(holds, crate.Transform.Position.Y > 0.4f);
    }

    [Fact]
    public void SizeAndScaleChangedAtRunTimeReshapeTheBody()
    {
        using var t = new PhysicsTestWorld();
        var wall = t.StaticBox("Wall", new Vector3(0, 0, 10), Vector3.One);
        Assert.Equal(9.5f, Distance(Vector3.Zero, Vector3.UnitZ), 3);

        // The new depth of 4 puts the near face at 10 - 2 = 8, and the raycast sees it without a
        // step in between.
        wall.GetComponent<BoxCollider>()!.Size = new Vector3(1, 1, 4);
        Assert.Equal(8f, Distance(Vector3.Zero, Vector3.UnitZ), 3);

        // Scale multiplies size: 4 * 2 = 8 deep, so the near face is at 10 - 4 = 6. A step runs
        // before this is measured.
        wall.Transform.LocalScale = new Vector3(1, 1, 2);
        t.FixedSteps(1);
        Assert.Equal(6f, Distance(Vector3.Zero, Vector3.UnitZ), 3);
    }

    [Fact]
    public void StaticColliderJoinsARigidbodyAddedAboveIt()
    {
        using var t = new PhysicsTestWorld();
        var cart = new GameObject("Cart");
        var side = new GameObject("Side", cart.Transform);
        side.Transform.LocalPosition = new Vector3(0, 0, 5);
        side.AddComponent<BoxCollider>();
        Assert.True(PhysicsApi.Raycast(new Vector3(0, 0, -5), Vector3.UnitZ, out var before));
        Assert.Null(before.Rigidbody);

        // The collider sits on a child, so the new Rigidbody has to take over a shape that was
        // already in the world as a static one.
        var rb = cart.AddComponent<Rigidbody>();
        t.FixedSteps(20);

        Assert.True(side.Transform.Position.Y < -0.3f, "the side falls with the cart");
        Assert.True(PhysicsApi.Raycast(new Vector3(0, 10, 5), -Vector3.UnitY, out var after));
        Assert.Same(rb, after.Rigidbody);
        // One body in total means the old static one was removed, not left behind.
        Assert.Equal(1, t.World.BodyCount);
    }

    [Fact]
    public void CopiesOfATemplateAreBodiesOfTheirOwn()
    {
        using var t = new PhysicsTestWorld();
        t.Floor();
        var template = t.DynamicBox("Crate", Vector3.Zero, Vector3.One).GameObject;
        // Copies of an inactive template start inactive too, so each can be placed before it
        // enters the simulation.
        template.SetActive(false);
        var copies = new List<GameObject>();
        for (var i = 0; i < 3; i++)
        {
            var copy = GameObject.Instantiate(template);
            copy.Transform.Position = new Vector3(i * 3, 2, 0);
            copy.SetActive(true);
            copies.Add(copy);
        }

        t.FixedSteps(100);

        // Three copies and the floor; the inactive template has no body.
        Assert.Equal(4, t.World.BodyCount);
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(i * 3f, copies[i].Transform.Position.X, 2);
            Assert.Equal(0.5f, copies[i].Transform.Position.Y, 1);
        }
        Assert.Equal(Vector3.Zero, template.Transform.Position);
    }

    /// <summary>
    /// A miss gives NaN, which equals no expected distance, so the calling assertion fails instead
    /// of passing on a plausible number.
    /// </summary>
    private static float Distance(Vector3 origin, Vector3 direction) =>
        PhysicsApi.Raycast(origin, direction, out var hit, 100f) ? hit.Distance : float.NaN;
}
