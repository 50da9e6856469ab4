/*
 * Builds the whole city from its plan and checks the result against that plan: colliders over
 * lots, ground heights, clear lanes, named sites and the versions of each block drawn at different
 * distances. Most tests create an engine, run BuildCity to the end, then either cast rays into the
 * physics world or walk the renderers and colliders. One test builds the same plan twice to see
 * that meshes are shared while scene objects are not. The helpers at the top turn plan coordinates
 * and boxes into world space for these comparisons.
 */
using System.Numerics;
using Busway.Platform;
using Busway.Tests.Support;
using Busway.World.City;
using Busway.World.Plan;

namespace Busway.Tests.World.City;

public class CityBuilderTests
{
    private static readonly CityPlan Plan = CityPlan.Default;

    /// <summary>
    /// Build hands out its work in slices as it is enumerated, so the empty loop is what gets the
    /// city built; stopping early would leave it unfinished. The caller must have a TestEngine
    /// running first.
    /// </summary>
    private static GameObject BuildCity()
    {
        var city = new GameObject("City");
        foreach (var _ in CityBuilder.Build(Plan, city.Transform)) { }
        return city;
    }

    /// <summary>
    /// Gives the box's opposite corners in world space. The size is turned with the object and its
    /// signs dropped, which is exact for quarter turns only: a 4 by 10 box turned by 90 degrees
    /// becomes 10 by 4.
    /// </summary>
    private static (Vector3 Min, Vector3 Max) WorldBox(BoxCollider box)
    {
        var centre = box.Transform.TransformPoint(box.Center);
        var half = Vector3.Abs(box.Transform.TransformDirection(box.Size)) * 0.5f;
        return (centre - half, centre + half);
    }

    private static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

    /// <summary>
    /// The plan is flat, so its Y becomes the world's Z and the height goes in between.
    /// </summary>
    private static Vector3 At(Vector2 p, float y) => new(p.X, y, p.Y);

    [Fact]
    public void EveryBuildingLotHasAColliderCoveringExactlyItsLot()
    {
        using var t = new TestEngine();
        var boxes = BuildCity().GetComponentsInChildren<BoxCollider>().Select(WorldBox).ToList();
        foreach (var lot in Plan.Buildings)
        {
            var min = At(lot.Footprint.Min, 0);
            var max = At(lot.Footprint.Max, lot.Height);
            // Both corners must match on the same box, to within a millimetre; several boxes that
            // cover the lot between them do not count.
            Assert.True(boxes.Any(b => Near(b.Min, min) && Near(b.Max, max)), $"no collider box over the lot {lot.Footprint} up to {lot.Height} m");
        }
    }

    [Fact]
    public void StopZonesAndTheFuelZoneLieOnTheRoadSurface()
    {
        using var t = new TestEngine();
        BuildCity();
        var zones = Plan.BusStops.Select(s => (s.Id, s.Zone)).Append(("fuel", Plan.FuelStation.FuelZone));
        foreach (var (id, zone) in zones)
        {
            // Takes 0.1 m off each side, so the corner rays fall inside the zone and not on its
            // very edge.
            var inset = zone with { Length = zone.Length - 0.2f, Width = zone.Width - 0.2f };
            foreach (var p in inset.Corners().Append(zone.Centre))
            {
                // The ray starts 4 m up and reports the first thing it meets, so anything solid
                // standing over the zone below that height fails the next check too.
                Assert.True(Physics.Raycast(At(p, 4f), -Vector3.UnitY, out var hit, 10f), $"nothing under the {id} zone at {p}");
                Assert.True(MathF.Abs(hit.Point.Y) < 0.005f, $"the {id} zone at {p} lies at {hit.Point.Y} m, not on the road");
            }
        }
    }

    /// <summary>
    /// With everything that stands on the ground switched off, a ray dropped anywhere in town meets
    /// the ground at the plan's height: the road at zero, sidewalks, islands and lots at kerb height.
    /// Points within 0.75 m of a change in height are left out (the rounded kerb corners are boxes).
    /// </summary>
    [Fact]
    public void GroundCollidersFollowThePlansGroundHeights()
    {
        using var t = new TestEngine();
        var city = BuildCity();
        foreach (var child in city.Transform.Children.ToList())
            if (child.GameObject.Name is not ("Sidewalks" or "Ground" or "Fuel Station")) child.GameObject.SetActive(false);
        // The fuel station is thinned out separately, because its islands belong to the ground
        // while its other parts would stop a ray above it.
        foreach (var child in city.Transform.Find("Fuel Station")!.Children.ToList())
            if (child.GameObject.Name is not ("Island" or "Pump Island")) child.GameObject.SetActive(false);

        const float step = 2f, margin = 0.75f;
        // Eight offsets around a point; if the plan's height differs at any of them, the point is
        // too near a step and is skipped.
        Vector2[] around = [new(margin, 0), new(-margin, 0), new(0, margin), new(0, -margin), new(margin, margin), new(-margin, margin), new(margin, -margin), new(-margin, -margin)];
        var b = Plan.Bounds;
        var checkedPoints = 0;
        var kerbPoints = 0;
        for (var x = b.Min.X + 0.3f; x < b.Max.X; x += step)
        {
            for (var z = b.Min.Y + 0.3f; z < b.Max.Y; z += step)
            {
                var p = new Vector2(x, z);
                var h = Plan.GroundHeight(p);
                if (around.Any(o => Plan.GroundHeight(p + o) != h)) continue;
                // Starting 1 m up with a reach of 3 m, the ray finds ground anywhere from 1 m
                // above zero to 2 m below it.
                Assert.True(Physics.Raycast(At(p, 1f), -Vector3.UnitY, out var hit, 3f), $"no ground under {p}");
                Assert.True(MathF.Abs(hit.Point.Y - h) < 0.005f, $"ground at {p} is {hit.Point.Y} m, the plan says {h} m");
                checkedPoints++;
                if (h > 0) kerbPoints++;
            }
        }
        // Guards against the test passing because nearly every point was skipped. At 2 m spacing
        // each point stands for 4 m², so 50000 points cover about 200000 m².
        Assert.True(checkedPoints > 50000 && kerbPoints > 20000, $"only {checkedPoints} points checked, {kerbPoints} on kerbs");
    }

    [Fact]
    public void NothingSolidStandsInALaneOrTheFuelDriveLane()
    {
        using var t = new TestEngine();
        BuildCity();
        var lanes = Plan.Lanes.Select(l => (Name: $"{l.Segment} lane {l.Index}", l.From, l.To)).ToList();
        var drive = Plan.FuelStation.DriveLane;
        // The drive lane is given by centre, axis and length, so its ends lie half a length either
        // way along the axis.
        lanes.Add(("fuel drive lane", drive.Centre - drive.Axis * drive.Length * 0.5f, drive.Centre + drive.Axis * drive.Length * 0.5f));
        foreach (var (name, from, to) in lanes)
        {
            // One ray runs the full length of the lane, 1 m above the road. The direction is not
            // of unit length; the reach is passed separately as the distance between the ends.
            var blocked = Physics.Raycast(At(from, 1f), At(to - from, 0), out var hit, Vector2.Distance(from, to));
            Assert.False(blocked, $"{name} is blocked at {hit.Point} by {hit.Collider?.GameObject.Name}");
        }
    }

    [Fact]
    public void TheCityIsAFewRenderersAndOnlyStaticSolidCollidersWithItsSitesNamed()
    {
        using var t = new TestEngine();
        var city = BuildCity();
        Assert.InRange(city.GetComponentsInChildren<MeshRenderer>().Count, 1, 199);
        // Without rigidbodies nothing in the city can be pushed or fall.
        Assert.Empty(city.GetComponentsInChildren<Rigidbody>());
        var colliders = city.GetComponentsInChildren<Collider>();
        Assert.All(colliders, c => Assert.False(c.IsTrigger, $"{c.GameObject.Name} has a trigger"));
        // Rays pass over colliders on this layer by default, so a part placed there would go
        // unseen by the ray checks.
        Assert.All(colliders, c => Assert.NotEqual(Physics.IgnoreRaycastLayer, c.GameObject.Layer));

        foreach (var stop in Plan.BusStops)
        {
            var site = city.Transform.Find("Stop " + stop.Id);
            Assert.NotNull(site);
            Assert.NotEmpty(site.Find("Shelter")!.GameObject.GetComponents<BoxCollider>());
        }
        var fuel = city.Transform.Find("Fuel Station")!;
        // Looks for the names Pump 0 to Pump 9, so the count can match a plan of up to ten pumps.
        Assert.Equal(Plan.FuelStation.Pumps.Count, Enumerable.Range(0, 10).Count(i => fuel.Find("Pump " + i) != null));
        var arch = city.Transform.Find("Finish Arch")!;
        Assert.NotNull(arch.Find("Left Pillar")?.GameObject.GetComponent<BoxCollider>());
        Assert.NotNull(arch.Find("Right Pillar")?.GameObject.GetComponent<BoxCollider>());
    }

    /// <summary>Every object's path, pose and box colliders, and its renderer's mesh and materials, in hierarchy order.</summary>
    private static List<string> Describe(Transform t, string path = "")
    {
        path += "/" + t.GameObject.Name;
        var line = $"{path} {t.LocalPosition} {t.LocalRotation}";
        // Boxes and renderers are written out with their values, and any other component by its
        // type name alone, so an added or missing component changes the line.
        foreach (var c in t.GameObject.GetComponents<Component>())
            line += c switch
            {
                BoxCollider b => $" box {b.Center} {b.Size}",
                MeshRenderer r => $" mesh {r.Mesh?.Name}:{r.Mesh?.VertexCount} {string.Join(",", r.SharedMaterials.Select(m => m.Name))}",
                _ => " " + c.GetType().Name,
            };
        var lines = new List<string> { line };
        // Children follow their parent in order, so two lists are equal only if both hierarchies
        // have the same shape and sequence.
        foreach (var child in t.Children) lines.AddRange(Describe(child, path));
        return lines;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACityBuiltAgainFromItsPlanIsTheSameCityOverTheSameReadOnlyMeshes(bool paintedInBackground)
    {
        using var t = new TestEngine();
        // A plan of its own, so the first build here is the one that paints the scenery or waits for it.
        var plan = new CityPlan(CityDescription.Default);
        if (paintedInBackground) CityScenery.PaintInBackground(plan);
        var first = new GameObject("City");
        var painting = CityBuilder.Build(plan, first.Transform).ToList();
        var second = new GameObject("City");
        var reusing = CityBuilder.Build(plan, second.Transform).ToList();

        // Slices are compared only when nothing was painted beforehand, since that is when the
        // first build must do the painting itself and the second can reuse it.
        if (!paintedInBackground) Assert.True(painting.Count > reusing.Count, "the first build paints in more slices");
        Assert.Equal(Describe(first.Transform), Describe(second.Transform));
        // The third city comes from the shared default plan, so two plans made from the same
        // description must also give the same city.
        Assert.Equal(Describe(first.Transform), Describe(BuildCity().Transform));
        var a = first.GetComponentsInChildren<MeshRenderer>();
        var b = second.GetComponentsInChildren<MeshRenderer>();
        Assert.Equal(a.Count, b.Count);
        for (var i = 0; i < a.Count; i++)
        {
            // The mesh is one object used by both cities, which is why it must be read-only: a
            // change made through one would show in the other. Renderers and colliders belong to
            // each city.
            Assert.Same(a[i].Mesh, b[i].Mesh);
            Assert.True(a[i].Mesh!.IsReadOnly, $"{a[i].GameObject.Name}'s mesh can be changed");
            Assert.NotSame(a[i], b[i]);
        }
        Assert.NotSame(first.GetComponentInChildren<BoxCollider>(), second.GetComponentInChildren<BoxCollider>());
        // A material without a picture passes, as there is nothing to change.
        Assert.All(a.SelectMany(r => r.SharedMaterials), m => Assert.True(m.MainTexture?.IsReadOnly ?? true, $"{m.Name}'s picture can be changed"));
    }

    [Fact]
    public void EachBlockHasLighterVersionsFartherOutThatHandOverAtTheSameDistancesOverOneBox()
    {
        using var t = new TestEngine();
        // Keyed by object name, so two renderers of the same name would throw here.
        var renderers = BuildCity().GetComponentsInChildren<MeshRenderer>().ToDictionary(r => r.GameObject.Name);
        var blocks = Plan.Description.BlocksX * Plan.Description.BlocksZ;
        string[] bands = [" Near", " Far", " Distant"];
        // Chunks are found by their nearest version, and cutting off the " Near" ending leaves the
        // name that all three versions share.
        var chunks = renderers.Keys.Where(n => n.EndsWith(bands[0], StringComparison.Ordinal)).Select(n => n[..^bands[0].Length]).ToList();
        Assert.True(chunks.Count(n => n.StartsWith("Block ", StringComparison.Ordinal)) == blocks, $"{chunks.Count} chunks come in versions, not every one of the {blocks} blocks");
        foreach (var name in chunks)
        {
            // A missing version comes back as null instead of throwing, so the next line can say
            // which chunk lacks it.
            var versions = bands.Select(b => renderers.GetValueOrDefault(name + b)).ToList();
            Assert.All(versions, v => Assert.True(v != null, $"{name} lacks a version"));
            Assert.Equal(0f, versions[0]!.MinViewDistance);
            Assert.True(float.IsPositiveInfinity(versions[^1]!.MaxViewDistance));
            // Each version must begin at the distance where the nearer one ends. As the first
            // starts at 0 and the last has no end, the chunk is drawn at every distance, with no
            // gap or overlap.
            for (var i = 1; i < versions.Count; i++)
            {
                var (nearer, farther) = (versions[i - 1]!, versions[i]!);
                // Equal bounds keep the versions over one and the same box, although the farther
                // mesh has fewer triangles.
                Assert.Equal(nearer.Mesh!.Bounds, farther.Mesh!.Bounds);
                Assert.Equal(nearer.MaxViewDistance, farther.MinViewDistance);
                Assert.True(farther.Mesh.TriangleCount < nearer.Mesh.TriangleCount, $"{name}{bands[i]} keeps {farther.Mesh.TriangleCount} of {nearer.Mesh.TriangleCount} triangles");
                Assert.DoesNotContain(farther.SharedMaterials, m => m.GivesWay);
            }
        }
        // Whatever does not come in versions must be drawn at all distances, or it would vanish
        // with nothing to take its place.
        Assert.All(renderers.Values.Where(r => !bands.Any(b => r.GameObject.Name.EndsWith(b, StringComparison.Ordinal))),
            r => Assert.True(r.MinViewDistance == 0 && float.IsPositiveInfinity(r.MaxViewDistance), $"{r.GameObject.Name} is drawn only at some distances"));
    }

    [Fact]
    public void InTheDistanceABlockWearsItsGroundPicturesInItsColoursAndKeepsAllOfItsGround()
    {
        using var t = new TestEngine();
        var renderers = BuildCity().GetComponentsInChildren<MeshRenderer>().ToDictionary(r => r.GameObject.Name);
        string[] pictured = ["City Grain", "City Paving"];
        // The limit lies 5 cm above the kerb, so sidewalks count as ground and higher flat faces
        // such as roofs do not.
        var top = Plan.Description.KerbHeight + 0.05f;
        foreach (var near in renderers.Values.Where(r => r.GameObject.Name.StartsWith("Block ", StringComparison.Ordinal) && r.GameObject.Name.EndsWith(" Near", StringComparison.Ordinal)))
        {
            var distant = renderers[near.GameObject.Name[..^" Near".Length] + " Distant"];
            Assert.DoesNotContain(distant.SharedMaterials, m => pictured.Contains(m.Name));
            // Up close, only the submeshes wearing the two ground pictures are measured. The
            // distant version no longer has those materials, so there every submesh counts.
            var ground = GroundArea(near, s => pictured.Contains(near.SharedMaterials[s].Name), top);
            Assert.True(ground > 0, $"{near.GameObject.Name} has no ground");
            var kept = GroundArea(distant, _ => true, top);
            // Only a loss is tested, with 1 % allowed: from 1000 m² of ground at least 990 must
            // remain. The distant area may be larger, since it takes in all low flat faces.
            Assert.True(kept >= ground - 1e-2f * ground, $"{distant.GameObject.Name} keeps {kept:F0} m² of {ground:F0} m² of ground");
        }
    }

    /// <summary>The area of the upward faces no higher than the given height in the renderer's submeshes that pass.</summary>
    private static float GroundArea(MeshRenderer renderer, Func<int, bool> submesh, float top)
    {
        var mesh = renderer.Mesh!;
        var v = mesh.Vertices;
        var area = 0f;
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            if (!submesh(s)) continue;
            var tris = mesh.GetIndices(s);
            for (var i = 0; i + 2 < tris.Length; i += 3)
            {
                Vector3 a = v[tris[i]], b = v[tris[i + 1]], c = v[tris[i + 2]];
                // The cross product is as long as twice the triangle's area, hence the half below:
                // legs of 2 and 3 at a right angle give 6, an area of 3.
                var n = Vector3.Cross(b - a, c - a);
                // All three corners must lie at or below the limit and the face within about 8
                // degrees of level, as the cosine of 8 degrees is 0.99. A triangle of no area
                // fails the strict comparison and adds nothing.
                if (MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) <= top && MathF.Abs(n.Y) > 0.99f * n.Length()) area += n.Length() * 0.5f;
            }
        }
        return area;
    }

    [Fact]
    public void BuildingReportsRisingProgressEndingAtOne()
    {
        using var t = new TestEngine();
        // Collecting the values runs the build to its end and keeps the progress reported by each
        // slice.
        var steps = CityBuilder.Build(Plan, new GameObject("City").Transform).ToList();
        Assert.True(steps.Count >= 5, $"only {steps.Count} slices");
        // Sorting must change nothing, so progress may stand still between two slices but never
        // fall.
        Assert.Equal(steps.OrderBy(s => s), steps);
        Assert.Equal(1f, steps[^1]);
    }
}
