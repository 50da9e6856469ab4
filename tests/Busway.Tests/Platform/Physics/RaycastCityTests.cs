using System.Numerics;
using Busway.Platform;
using PhysicsApi = Busway.Platform.Physics;

namespace Busway.Tests.Platform.Physics;

/// <summary>
/// Rays across a small city: a 512 m floor (so the static shapes' 16 m cells have their borders on
/// every multiple of 16 m), a wall over many cells, posts against a cell border, a trigger, and
/// bodies that move. Each ray must find exactly what a test of every shape would.
/// </summary>
public sealed class RaycastCityTests
{
    private static PhysicsTestWorld City()
    {
        var t = new PhysicsTestWorld();
        t.Floor(512f);
        t.StaticBox("Wall", new Vector3(0, 2, 100), new Vector3(300, 4, 1));
        t.StaticBox("Edge", new Vector3(16.5f, 1, 40), new Vector3(1, 2, 1));
        t.StaticBox("Left", new Vector3(15.5f, 1, 60), new Vector3(1, 2, 1));
        t.StaticBox("Corner", new Vector3(48, 1, 48), new Vector3(1, 2, 1));
        t.StaticBox("Zone", new Vector3(-40, 1, 20), new Vector3(4, 2, 4), trigger: true);
        t.StaticBox("Back", new Vector3(-40, 1, 30), new Vector3(4, 2, 1));
        return t;
    }

    [Theory]
    // Along a cell border the whole way to a wall that spans nineteen cells.
    [InlineData(0f, 1f, 0f, 0f, 0f, 1f, float.PositiveInfinity, false, "Wall", 99.5f)]
    [InlineData(100f, 1f, -200f, 0f, 0f, 1f, float.PositiveInfinity, false, "Wall", 299.5f)]
    [InlineData(0f, 1f, 0f, 0f, 0f, 1f, 99f, false, "nothing", 0f)]
    // From outside every cell, along the wall's length; and from inside the wall.
    [InlineData(-400f, 2f, 100f, 1f, 0f, 0f, float.PositiveInfinity, false, "Wall", 250f)]
    [InlineData(120f, 2f, 100f, 1f, 0f, 0f, 10f, false, "Wall", 0f)]
    // Posts with a face on the border the ray runs along, one on each side of it.
    [InlineData(16f, 1f, 0f, 0f, 0f, 1f, 100f, false, "Edge", 39.5f)]
    [InlineData(16f, 1f, 50f, 0f, 0f, 1f, 100f, false, "Left", 9.5f)]
    // Straight down onto a cell corner, and diagonally through the corners.
    [InlineData(16f, 5f, 16f, 0f, -1f, 0f, 10f, false, "Floor", 5f)]
    [InlineData(0f, 1f, 0f, 0.70710677f, 0f, 0.70710677f, 200f, false, "Corner", 67.17514f)]
    // Through a trigger, which only rays that ask for triggers stop at.
    [InlineData(-40f, 1f, 0f, 0f, 0f, 1f, 100f, false, "Back", 29.5f)]
    [InlineData(-40f, 1f, 0f, 0f, 0f, 1f, 100f, true, "Zone", 18f)]
    // Up into the sky, away from the city outside it, and into it from far outside.
    [InlineData(0f, 1f, 0f, 0f, 1f, 0f, float.PositiveInfinity, false, "nothing", 0f)]
    [InlineData(1000f, 1f, 1000f, 1f, 0f, 0f, float.PositiveInfinity, false, "nothing", 0f)]
    [InlineData(1000f, 1f, 1000f, -0.70710677f, 0f, -0.70710677f, float.PositiveInfinity, false, "Wall", 1272.07f)]
    public void RaysFindTheNearestShapeWhateverCellsTheyCross(float ox, float oy, float oz, float dx, float dy, float dz, float reach, bool triggers, string expected, float distance)
    {
        using var t = City();
        var origin = new Vector3(ox, oy, oz);
        var direction = new Vector3(dx, dy, dz);

        var found = PhysicsApi.Raycast(origin, direction, out var hit, reach, PhysicsApi.DefaultRaycastLayers,
            triggers ? QueryTriggerInteraction.Collide : QueryTriggerInteraction.Ignore);

        Assert.Equal(expected, found ? hit.Collider!.Name : "nothing");
        if (!found) return;
        // The body frame's rounding grows with the distance from the shape's centre: a kilometre out it is a centimetre or two.
        Assert.Equal(distance, hit.Distance, 0.02);
        Assert.True(Vector3.Distance(origin + Vector3.Normalize(direction) * hit.Distance, hit.Point) < 1e-3f);
    }

    [Fact]
    public void StaticsThatMoveOrArriveLaterAreFoundWhereTheyAre()
    {
        using var t = City();
        var post = t.StaticBox("Post", new Vector3(50, 1, 50), new Vector3(1, 2, 1));
        Assert.Equal("Post", Down(50, 50));

        post.Transform.Position = new Vector3(80, 1, -30);
        t.FixedSteps(1);
        Assert.Equal("Floor", Down(50, 50));
        Assert.Equal("Post", Down(80, -30));

        // Far beyond every cell the city had, then back among them.
        post.Transform.Position = new Vector3(1000, 1, 1000);
        t.FixedSteps(1);
        Assert.Equal("Post", Down(1000, 1000));
        Assert.Equal("Floor", Down(80, -30));
        post.Transform.Position = new Vector3(-100, 1, 200);
        t.FixedSteps(1);
        Assert.Equal("nothing", Down(1000, 1000));
        Assert.Equal("Post", Down(-100, 200));

        // The wall's cells in a row hold the same two shapes (and may keep them in one list).
        var wall = PhysicsApi.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, out var ahead, 200f) ? ahead.Collider!.GameObject : null;
        Assert.Equal("Wall", wall?.Name);
        wall!.Transform.Position = new Vector3(0, 2, 150);
        t.FixedSteps(1);
        foreach (var x in new[] { -140f, -60f, 0f, 37f, 140f })
        {
            Assert.Equal("Floor", Down(x, 100));
            Assert.Equal("Wall", Down(x, 150));
        }

        t.StaticBox("Late", new Vector3(-100, 1, -200), new Vector3(30, 2, 30));
        Assert.Equal("Late", Down(-110, -190));
        post.Layer = PhysicsApi.IgnoreRaycastLayer;
        Assert.Equal("Floor", Down(-100, 200));
    }

    [Fact]
    public void MovingBodiesAreFoundWhereTheyAreAfterEachStep()
    {
        using var t = City();
        var crate = t.DynamicBox("Crate", new Vector3(-20, 10, -20), Vector3.One);
        var lift = new GameObject("Lift");
        lift.Transform.Position = new Vector3(30, 1, -60);
        lift.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
        var rb = lift.AddComponent<Rigidbody>();
        rb.IsKinematic = true;

        for (var step = 1; step <= 60; step++)
        {
            rb.MovePosition(new Vector3(30 + step, 1, -60));
            t.FixedSteps(1);
            Assert.True(PhysicsApi.Raycast(new Vector3(0, 1, -60), Vector3.UnitX, out var side, 200f));
            Assert.Equal("Lift", side.Collider!.Name);
            Assert.Equal(29 + step, side.Distance, 3);
        }
        t.FixedSteps(90);

        Assert.True(PhysicsApi.Raycast(new Vector3(-20, 20, -20), -Vector3.UnitY, out var top, 30f));
        Assert.Equal("Crate", top.Collider!.Name);
        Assert.Equal(20 - crate.Transform.Position.Y - 0.5f, top.Distance, 3);
        Assert.InRange(top.Distance, 18.9f, 19.1f);

        // A long body whose left end lies far to the left of the ray, with small ones in between.
        var train = new GameObject("Train");
        train.Transform.Position = new Vector3(100, 1, 80);
        train.AddComponent<BoxCollider>().Size = new Vector3(40, 2, 2);
        train.AddComponent<Rigidbody>().IsKinematic = true;
        for (var x = 85; x <= 115; x += 10) t.DynamicBox("Box", new Vector3(x, 0.5f, -100), Vector3.One);
        t.FixedSteps(1);
        Assert.True(PhysicsApi.Raycast(new Vector3(115, 1, 60), Vector3.UnitZ, out var train1, 50f));
        Assert.Equal("Train", train1.Collider!.Name);
        Assert.Equal(19f, train1.Distance, 3);
    }

    /// <summary>Two boxes whose tops lie in one plane: the ray down meets both at the same distance, and the box made first wins.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OfShapesHitAtTheSameDistanceTheOneMadeFirstWins(bool widerFirst)
    {
        using var t = new PhysicsTestWorld();
        if (widerFirst) t.StaticBox("Wide", new Vector3(0, 0, 0), new Vector3(40, 1, 40));
        t.StaticBox("Narrow", new Vector3(0, 0, 0), new Vector3(2, 1, 2));
        if (!widerFirst) t.StaticBox("Wide", new Vector3(0, 0, 0), new Vector3(40, 1, 40));

        Assert.True(PhysicsApi.Raycast(new Vector3(0.3f, 5, 0.2f), -Vector3.UnitY, out var hit, 10f));

        Assert.Equal(widerFirst ? "Wide" : "Narrow", hit.Collider!.Name);
        Assert.Equal(4.5f, hit.Distance, 4);
    }

    private static string Down(float x, float z) =>
        PhysicsApi.Raycast(new Vector3(x, 10, z), -Vector3.UnitY, out var hit, 20f) ? hit.Collider!.Name : "nothing";
}
