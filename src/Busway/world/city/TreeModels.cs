/*
 * Builds every tree mesh once, in the constructor, at three levels of detail, and stamps copies
 * into the scenery chunks. Plant picks one of four kinds from the tree's index and uses that
 * number to look up the near trunk and crown, the far mesh, the distant mesh and the crown's
 * extent, so those four tables must keep the same order. One matrix and one tint serve all levels,
 * which holds a tree in place as its detail changes. The shape helpers work in model units with
 * the trunk's foot at the origin.
 */
using System.Numerics;
using Busway.Platform;
using Busway.World.Plan;

namespace Busway.World.City;

/// <summary>
/// Four low-poly trees about 6 m tall (a round crown, a conifer, a two-lobed crown, a poplar), built
/// once and stamped into the chunks scaled to each site's height, turned and tinted a little. From
/// afar each has a plainer stand-in of the same size and colours: one lobe for the crown, fewer
/// facets, a three-sided trunk; in the distance a plainer one still, its crown of eight facets or a
/// single cone.
/// </summary>
internal sealed class TreeModels
{
    public const string ColliderGroup = "Trees";
    public const string CrownGroup = "Tree Crowns";
    /// <summary>
    /// Divisor that turns a site's height into a scale. The model tops lie between 6 and 6.3, so a
    /// poplar on a 6 m site reaches 6.3 m.
    /// </summary>
    private const float ModelHeight = 6f;

    /// <summary>
    /// Trunk and crown stay separate here because Plant sends them to different surfaces; the two
    /// plainer levels merge them.
    /// </summary>
    private readonly (Mesh Trunk, Mesh Crown)[] _variants;
    private readonly Mesh[] _far;
    private readonly Mesh[] _distant;

    /// <summary>Each variant's crown in model units: its lowest and highest point and its reach from the trunk.</summary>
    private static readonly (float Bottom, float Top, float Reach)[] Crowns = [(2.4f, 6.2f, 2f), (1.2f, 6f, 1.7f), (2.5f, 6f, 2.2f), (1.1f, 6.3f, 1f)];

    public TreeModels()
    {
        _variants = [Round(), Conifer(), TwoLobed(), Poplar()];
        _far = [FarRound(), FarConifer(), FarTwoLobed(), FarPoplar()];
        // The two broad crowns repeat the centre, radii and colour of their far versions, so a
        // change to one belongs in both. The poplar's far mesh already has an eight-facet crown
        // and serves at this level too.
        _distant = [DistantCrowned(2.8f, 0.17f, new Vector3(0.15f, 4.3f, -0.1f), new Vector3(2f, 1.9f, 2f), Color.Lerp(Palette.Leaves[0], Palette.Leaves[3], 0.3f), "Round tree"),
            DistantConifer(),
            DistantCrowned(2.6f, 0.16f, new Vector3(0, 4.25f, -0.05f), new Vector3(2.1f, 1.75f, 1.85f), Color.Lerp(Palette.Leaves[1], Palette.Leaves[3], 0.5f), "Two-lobed tree"),
            FarPoplar()];
    }

    public void Plant(TreeSite site, float groundY, int index, SceneryChunks chunks, ColliderLog colliders)
    {
        // Seeding from the index ties a tree's kind, turn and tint to it; index 3 seeds with
        // 23774. The draws share one sequence, so adding or reordering one changes those that
        // follow.
        var random = new CityRandom(index * 7919 + 17);
        var kind = random.Next(_variants.Length);
        var (trunk, crown) = _variants[kind];
        var scale = site.Height / ModelHeight;
        // The leftmost step applies first: the tree is scaled and turned about its foot, then
        // moved to its site. Translating earlier would swing it away from there.
        var matrix = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(random.Range(0f, MathF.Tau)) * Matrix4x4.CreateTranslation(Shapes.At(site.Position, groundY));
        var tint = new Color(random.Range(0.85f, 1.05f), random.Range(0.9f, 1.05f), random.Range(0.85f, 1f));
        chunks.At(site.Position, Surface.Plain, SceneryDetail.Near).Append(trunk, matrix, tint);
        // The crown hangs in the air: it gives way to the chase camera.
        chunks.At(site.Position, Surface.Canopy, SceneryDetail.Near).Append(crown, matrix, tint);
        chunks.At(site.Position, Surface.Plain, SceneryDetail.Far).Append(_far[kind], matrix, tint);
        chunks.At(site.Position, Surface.Plain, SceneryDetail.Distant).Append(_distant[kind], matrix, tint);
        // The 0.35 is the same for any tree, while the top follows the scale: 4.5 m above the
        // ground for a 9 m tree.
        colliders.Post(ColliderGroup, site.Position, 0.35f, groundY, groundY + 3f * scale);
        // A little inside the crown's outline, which is faceted and turned at random.
        var (bottom, top, reach) = Crowns[kind];
        // For a 9 m round tree the scale is 1.5, so the box reaches 2 × 1.5 × 0.9 = 2.7 m each way
        // and stands from 3.6 to 9.3 m above the ground.
        var half = new Vector2(reach * scale * 0.9f);
        colliders.Box(CrownGroup, Shapes.At(site.Position - half, groundY + bottom * scale), Shapes.At(site.Position + half, groundY + top * scale));
    }

    private static Mesh Trunk(string name, float height, float radius)
    {
        var b = new MeshBuilder();
        // Centred at half its height so that the foot stands at y = 0. Its open top ends above the
        // crown's lowest point, for the round tree 2.8 against 2.4.
        b.AddCylinder(new Vector3(0, height * 0.5f, 0), radius, radius * 0.75f, height, 4, Palette.Bark, caps: false);
        return b.Build(name + " trunk");
    }

    private static (Mesh, Mesh) Round()
    {
        var b = new MeshBuilder();
        // The lobes span 4.1 − 1.7 = 2.4 to 5.1 + 1.1 = 6.2, the heights held in Crowns; if a lobe
        // moves, that row must follow or the collider box no longer fits.
        Crown(b, new Vector3(0, 4.1f, 0), new Vector3(2f, 1.7f, 2f), Palette.Leaves[0]);
        Crown(b, new Vector3(0.6f, 5.1f, -0.3f), new Vector3(1.3f, 1.1f, 1.3f), Palette.Leaves[3]);
        return (Trunk("Round tree", 2.8f, 0.17f), b.Build("Round tree"));
    }

    private static (Mesh, Mesh) Conifer()
    {
        var b = new MeshBuilder();
        // The tiers span 1.2 to 4.4, 2.8 to 5.4 and 4.2 to 6, each overlapping the one below so
        // that no gap opens between them.
        b.AddCylinder(new Vector3(0, 2.8f, 0), 1.7f, 0f, 3.2f, 6, Palette.Leaves[2]);
        b.AddCylinder(new Vector3(0, 4.1f, 0), 1.25f, 0f, 2.6f, 6, Palette.Leaves[2] * 1.08f, caps: false);
        b.AddCylinder(new Vector3(0, 5.1f, 0), 0.8f, 0f, 1.8f, 6, Palette.Leaves[2] * 1.15f, caps: false);
        return (Trunk("Conifer", 1.5f, 0.15f), b.Build("Conifer"));
    }

    private static (Mesh, Mesh) TwoLobed()
    {
        var b = new MeshBuilder();
        // Sitting 0.5 off the trunk with a radius of 1.7, this lobe sets the reach of 2.2 in
        // Crowns.
        Crown(b, new Vector3(0.5f, 3.9f, 0.2f), new Vector3(1.7f, 1.4f, 1.6f), Palette.Leaves[1]);
        Crown(b, new Vector3(-0.6f, 4.7f, -0.3f), new Vector3(1.5f, 1.3f, 1.5f), Palette.Leaves[3]);
        return (Trunk("Two-lobed tree", 2.6f, 0.16f), b.Build("Two-lobed tree"));
    }

    private static (Mesh, Mesh) Poplar()
    {
        var b = new MeshBuilder();
        Crown(b, new Vector3(0, 3.7f, 0), new Vector3(1f, 2.6f, 1f), Palette.Leaves[1] * 0.9f);
        return (Trunk("Poplar", 1.6f, 0.13f), b.Build("Poplar"));
    }

    private static Mesh FarRound()
    {
        var b = FarTrunk(2.8f, 0.17f);
        // One lobe covers the extent of two: 4.3 ± 1.9 gives the same 2.4 to 6.2. Its colour lies
        // 30% of the way from the lower lobe's to the upper one's.
        Crown(b, new Vector3(0.15f, 4.3f, -0.1f), new Vector3(2f, 1.9f, 2f), Color.Lerp(Palette.Leaves[0], Palette.Leaves[3], 0.3f));
        return b.Build("Round tree from afar");
    }

    private static Mesh FarConifer()
    {
        var b = FarTrunk(1.5f, 0.15f);
        b.AddCylinder(new Vector3(0, 2.8f, 0), 1.7f, 0f, 3.2f, 6, Palette.Leaves[2], caps: false);
        // Running from 3 to 6, this tier replaces the upper two and keeps the tree's height.
        b.AddCylinder(new Vector3(0, 4.5f, 0), 1.1f, 0f, 3f, 5, Palette.Leaves[2] * 1.1f, caps: false);
        return b.Build("Conifer from afar");
    }

    private static Mesh FarTwoLobed()
    {
        var b = FarTrunk(2.6f, 0.16f);
        Crown(b, new Vector3(0, 4.25f, -0.05f), new Vector3(2.1f, 1.75f, 1.85f), Color.Lerp(Palette.Leaves[1], Palette.Leaves[3], 0.5f));
        return b.Build("Two-lobed tree from afar");
    }

    private static Mesh FarPoplar()
    {
        var b = FarTrunk(1.6f, 0.13f);
        Diamond(b, new Vector3(0, 3.7f, 0), new Vector3(1f, 2.6f, 1f), Palette.Leaves[1] * 0.9f);
        return b.Build("Poplar from afar");
    }

    private static Mesh DistantCrowned(float trunk, float radius, Vector3 centre, Vector3 radii, Color colour, string name)
    {
        var b = FarTrunk(trunk, radius);
        Diamond(b, centre, radii, colour);
        return b.Build(name + " in the distance");
    }

    private static Mesh DistantConifer()
    {
        var b = FarTrunk(1.5f, 0.15f);
        // One cone from 1.2 to 6.2 replaces the tiers, its brightness between their 1 and 1.15.
        b.AddCylinder(new Vector3(0, 3.7f, 0), 1.6f, 0f, 5f, 5, Palette.Leaves[2] * 1.05f, caps: false);
        return b.Build("Conifer in the distance");
    }

    /// <summary>
    /// Returns the builder unfinished so that the caller can add the crown to the same mesh.
    /// </summary>
    private static MeshBuilder FarTrunk(float height, float radius)
    {
        var b = new MeshBuilder();
        b.AddCylinder(new Vector3(0, height * 0.5f, 0), radius, radius * 0.75f, height, 3, Palette.Bark, caps: false);
        return b;
    }

    /// <summary>A crown of eight facets: an octahedron stretched to the radii, its four sides around the trunk shaded apart.</summary>
    private static void Diamond(MeshBuilder b, Vector3 centre, Vector3 radii, Color colour)
    {
        // The corners run +X, +Z, −X, −Z, and the facets below need this order to wind outward.
        // The last side wraps round from −Z to +X.
        Vector3[] ring = [new(radii.X, 0, 0), new(0, 0, radii.Z), new(-radii.X, 0, 0), new(0, 0, -radii.Z)];
        var top = centre + new Vector3(0, radii.Y, 0);
        var bottom = centre - new Vector3(0, radii.Y, 0);
        for (var i = 0; i < 4; i++)
        {
            var a = centre + ring[i];
            var c = centre + ring[(i + 1) % 4];
            // The sides get 0.92, 0.97, 1.02 and 1.07 of the colour, and the lower facets nine
            // tenths of that. Alpha is set back to 1 after each scaling.
            var shade = (colour * (0.92f + 0.05f * i)) with { A = 1f };
            Facet(b, top, c, a, shade);
            Facet(b, bottom, a, c, (shade * 0.9f) with { A = 1f });
        }
    }

    /// <summary>
    /// Gives the triangle its own three vertices, so no normal is shared and the edges stay hard.
    /// The normal follows the corner order, so callers must wind outward; corners in one line would
    /// give a NaN normal.
    /// </summary>
    private static void Facet(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Color colour)
    {
        var normal = Vector3.Normalize(Vector3.Cross(p1 - p0, p2 - p0));
        b.AddTriangle(b.AddVertex(p0, normal, Vector2.Zero, colour), b.AddVertex(p1, normal, Vector2.Zero, colour), b.AddVertex(p2, normal, Vector2.Zero, colour));
    }

    /// <summary>A faceted crown: an icosahedron stretched to the radii, each face shaded a little differently.</summary>
    private static void Crown(MeshBuilder b, Vector3 centre, Vector3 radii, Color colour)
    {
        for (var f = 0; f < IcosaFaces.Length; f += 3)
        {
            var p0 = centre + IcosaPoints[IcosaFaces[f]] * radii;
            var p1 = centre + IcosaPoints[IcosaFaces[f + 1]] * radii;
            var p2 = centre + IcosaPoints[IcosaFaces[f + 2]] * radii;
            var normal = Vector3.Cross(p1 - p0, p2 - p0);
            // A normal pointing toward the centre means the corners wind inward, so two are
            // swapped and the normal is turned round. The face table therefore need not keep to
            // one winding.
            if (Vector3.Dot(normal, (p0 + p1 + p2) / 3f - centre) < 0)
            {
                (p1, p2) = (p2, p1);
                normal = -normal;
            }
            // The remainder runs from 0 to 10, giving factors from 0.9 to 1.1: the first three
            // faces get 0.9, 1.1 and 1.08. The pattern is fixed, so rebuilt crowns look the same.
            var shade = (colour * (0.9f + 0.2f * (f * 7 % 11) / 10f)) with { A = 1f };
            b.AddTriangle(b.AddVertex(p0, normal, Vector2.Zero, shade), b.AddVertex(p1, normal, Vector2.Zero, shade), b.AddVertex(p2, normal, Vector2.Zero, shade));
        }
    }

    private static readonly Vector3[] IcosaPoints = BuildIcosaPoints();

    /// <summary>
    /// Twenty triangles as index triples into IcosaPoints; reordering the points would break them.
    /// </summary>
    private static readonly int[] IcosaFaces =
    [
        0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11,
        1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
        3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9,
        4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
    ];

    private static Vector3[] BuildIcosaPoints()
    {
        // The golden ratio, about 1.618, spaces the twelve points evenly. Normalizing them puts a
        // crown's corners on the ellipsoid with the given radii.
        var t = (1f + MathF.Sqrt(5f)) * 0.5f;
        Vector3[] raw =
        [
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        ];
        return raw.Select(Vector3.Normalize).ToArray();
    }
}
