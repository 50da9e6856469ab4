/*
 * Casts rays, and in the second class checks box regions, against small scenes whose answers can
 * be worked out by hand. A test opens its own PhysicsTestWorld, places colliders in it, and then
 * calls the static queries, which take no world argument. RaycastTests never runs a physics step,
 * so its queries must see colliders exactly as the last property change left them.
 * CheckBoundsTests then holds the coarse region check to the ray's results, first on fixed cases
 * and then on a seeded random scatter.
 */
using System.Numerics;
using Busway.Platform;
using PhysicsApi = Busway.Platform.Physics;

namespace Busway.Tests.Platform.Physics;

public sealed class RaycastTests
{
    /// <summary>
    /// Near is a unit box centred at z = 5, so its front face lies at 4.5 and its normal points
    /// back along -Z. Behind is just as far away in the opposite direction, which would expose a
    /// ray treated as a full line.
    /// </summary>
    [Fact]
    public void NearestHitWinsWithPointNormalAndDistance()
    {
        using var t = new PhysicsTestWorld();
        t.StaticBox("Far", new Vector3(0, 0, 10), Vector3.One);
        var near = t.StaticBox("Near", new Vector3(0, 0, 5), Vector3.One);
        t.StaticBox("Behind", new Vector3(0, 0, -5), Vector3.One);

        // The direction has length 2 on purpose: the distance must still come out as 4.5 world
        // units, not 2.25 multiples of the direction.
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, new Vector3(0, 0, 2), out var hit));

        Assert.Same(near.GetComponent<Collider>(), hit.Collider);
        Assert.Equal(4.5f, hit.Distance, 3);
        Assert.Equal(4.5f, hit.Point.Z, 3);
        Assert.Equal(-1f, hit.Normal.Z, 3);
        Assert.Null(hit.Rigidbody);
        // With no rigidbody above the collider, the hit's transform is that of the collider's own
        // object.
        Assert.Same(near.Transform, hit.Transform);
        // A reach of 4.4 ends 0.1 short of the front face, so nothing is hit.
        Assert.False(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, 4.4f));
    }

    /// <summary>
    /// Bit n of the mask stands for layer n. A Near box whose bit is clear must be passed through,
    /// not block the ray, so the answer becomes Far: ~(1 &lt;&lt; 9) clears only bit 9 and skips a
    /// box on layer 9, while 1 &lt;&lt; 9 sees nothing else.
    /// </summary>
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
        // The layer is set after the collider exists, so the query has to use the current layer
        // and not the one at creation.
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
        // In the rows a NaN distance means the ray must miss, and a NaN normal means the normal is
        // not compared.
        using var t = new PhysicsTestWorld();
        var go = t.StaticBox("Block", new Vector3(0, 0, 10), Vector3.One);
        go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var box = go.GetComponent<BoxCollider>()!;
        // Size and centre change after the collider was added and turned. The quarter turn takes
        // local +X to world -Z, so the centre moves from z = 10 to z = 9, the local X size of 2
        // becomes the depth 8..10, and the local Z size of 4 becomes the width -2..2.
        box.Size = new Vector3(2, 1, 4);
        box.Center = new Vector3(1, 0, 0);

        var found = PhysicsApi.Raycast(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz), out var hit);

        Assert.Equal(!float.IsNaN(distance), found);
        if (!found) return;
        Assert.Equal(distance, hit.Distance, 4);
        // A ray that starts inside the box reports distance 0 and has no entry face to take a
        // normal from.
        if (float.IsNaN(nx)) return;
        Assert.Equal(nx, hit.Normal.X, 5);
        Assert.Equal(ny, hit.Normal.Y, 5);
        Assert.Equal(nz, hit.Normal.Z, 5);
    }

    /// <summary>
    /// The overload without a trigger argument passes through the zone; the same ray finds it once
    /// Collide is given.
    /// </summary>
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
        // The parent moves after the child's collider was added, so the collider must follow: its
        // centre goes to 10 + 2 = 12, and half of the 0.2 thickness puts the front face at 11.9.
        car.Transform.Position = new Vector3(0, 0, 10);

        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));

        Assert.Equal(11.9f, hit.Distance, 3);
        Assert.Same(rb, hit.Rigidbody);
        // With a rigidbody on the parent, the hit's transform is the body's, while the collider is
        // still the child's.
        Assert.Same(car.Transform, hit.Transform);
        Assert.Same(bumper.GetComponent<Collider>(), hit.Collider);
    }

    /// <summary>
    /// No step runs between the changes and the rays, so activation and destruction must reach the
    /// queries at once. The body count at the end shows that the destroyed wall also left the
    /// world.
    /// </summary>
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
        // Scale applies to the centre offset as well as the size: 0.5 becomes 2 and the length
        // becomes 4, so the box runs from 0 to 4 along local X, starting at the object's origin.
        slab.AddComponent<BoxCollider>().Center = new Vector3(0.5f, 0, 0);

        // A positive yaw turns local +X to world -Z: the slab runs from z = 6 to z = 10.
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out var ahead));
        Assert.Equal(6f, ahead.Distance, 3);
        Assert.True(PhysicsApi.Raycast(new Vector3(0, 10, 9.5f), -Vector3.UnitY, out var down));
        Assert.Equal(9.5f, down.Distance, 3);
        // The object's origin is at the slab's far end, so z = 10.5 lies just past it.
        Assert.False(PhysicsApi.Raycast(new Vector3(0, 10, 10.5f), -Vector3.UnitY));
    }
}

/// <summary>The quick look for anything near: it must never say "nothing" where a ray would hit.</summary>
public sealed class CheckBoundsTests
{
    /// <summary>
    /// The regions sit on one of the four boxes or, in the second row, in the gap before the wall.
    /// The last row looks at the deactivated box with the widest filter, and it must still not
    /// count.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5f, PhysicsApi.DefaultRaycastLayers, false, true)]
    [InlineData(0f, 0f, 2f, PhysicsApi.DefaultRaycastLayers, false, false)]
    [InlineData(5f, 0f, 0f, PhysicsApi.DefaultRaycastLayers, false, false)]
    [InlineData(5f, 0f, 0f, PhysicsApi.DefaultRaycastLayers, true, true)]
    [InlineData(-5f, 0f, 0f, PhysicsApi.DefaultRaycastLayers, false, true)]
    [InlineData(-5f, 0f, 0f, ~(1 << 9), false, false)]
    [InlineData(0f, 5f, 0f, PhysicsApi.AllLayers, true, false)]
    public void OnlyWhatARayWithTheSameFilterCouldHitCounts(float x, float y, float z, int mask, bool triggers, bool expected)
    {
        using var t = new PhysicsTestWorld();
        t.StaticBox("Wall", new Vector3(0, 0, 5), Vector3.One);
        t.StaticBox("Zone", new Vector3(5, 0, 0), Vector3.One, trigger: true);
        t.StaticBox("Layered", new Vector3(-5, 0, 0), Vector3.One).Layer = 9;
        t.StaticBox("Gone", new Vector3(0, 5, 0), Vector3.One).SetActive(false);

        var region = new Bounds(new Vector3(x, y, z), new Vector3(1f));
        var found = PhysicsApi.CheckBounds(region, mask, triggers ? QueryTriggerInteraction.Collide : QueryTriggerInteraction.Ignore);

        Assert.Equal(expected, found);
    }

    /// <summary>
    /// Turned boxes, capsules and a moving body scattered about, and many small regions among
    /// them: wherever the look finds nothing, no short ray inside the region hits, and every ray that
    /// does hit lies in a region where it finds something.
    /// </summary>
    [Fact]
    public void NoRayInsideARegionWithNothingNearHitsAnything()
    {
        using var t = new PhysicsTestWorld();
        // The fixed seed makes the scatter repeatable. Blocks, regions and ray ends draw from this
        // one sequence, so an added or removed draw shifts what follows and can change the counts
        // checked at the end.
        var random = new Random(7);
        float Spread() => (float)(random.NextDouble() * 40 - 20);
        for (var i = 0; i < 40; i++)
        {
            var go = t.StaticBox("Block " + i, new Vector3(Spread(), Spread() * 0.2f, Spread()), new Vector3(0.5f + i % 3, 1f, 0.5f + i % 4));
            go.Transform.Rotation = MathX.FromEuler(i * 17f, i * 41f, 0);
            if (i % 5 == 0) go.AddComponent<CapsuleCollider>().Radius = 0.4f;
        }
        var mover = t.DynamicBox("Mover", new Vector3(0, 6, 0), Vector3.One);
        t.FixedSteps(20);
        var empty = 0;
        var hits = 0;
        for (var r = 0; r < 400; r++)
        {
            var region = new Bounds(new Vector3(Spread(), Spread() * 0.3f, Spread()), new Vector3(1.5f));
            // Both queries use their default mask and trigger setting, which keeps the comparison
            // fair.
            var near = PhysicsApi.CheckBounds(region);
            if (!near) empty++;
            for (var k = 0; k < 20; k++)
            {
                Vector3 Inside() => region.Min + new Vector3((float)random.NextDouble(), (float)random.NextDouble(), (float)random.NextDouble()) * region.Size;
                var from = Inside();
                var to = Inside();
                // Both ends lie in the region and the reach is the distance between them, so the
                // whole segment stays inside the box.
                var hit = PhysicsApi.Raycast(from, to - from, Vector3.Distance(from, to));
                if (hit) hits++;
                // The rule runs one way only: the check may report something near when no ray
                // hits, but not the reverse.
                Assert.False(hit && !near, $"a ray from {from} to {to} hits, yet nothing is near {region}");
            }
        }
        // Without enough empty regions and enough hits, the assertion in the loop could pass
        // without having tested anything.
        Assert.True(empty > 50 && hits > 50, $"{empty} empty regions, {hits} hits: the scatter tests too little");
        Assert.True(mover.Transform.Position.Y < 5.9f, "the moving body never fell");
    }
}
