/*
 * Checks that MeshBuilder makes solids whose triangles wind outward, and that merging, appending
 * and index checks keep meshes valid. Two helpers work from vertex positions and indices alone,
 * not from stored normals: SignedVolume sums a whole mesh, so one reversed face spoils the total,
 * and Faces yields a normal and centroid per triangle for checks on single faces. Expected volumes
 * come from plain geometry, with FrustumVolume covering the round shapes as the polygons they
 * really are.
 */
using System.Numerics;
using Busway.Platform;

namespace Busway.Tests.Platform.Rendering;

public sealed class MeshBuilderTests
{
    /// <summary>Signed volume of a closed mesh: positive and equal to the solid's volume only if every face winds outward.</summary>
    private static float SignedVolume(Mesh mesh)
    {
        var v = mesh.Vertices;
        var total = 0f;
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            var tris = mesh.GetIndices(s);
            // Each triangle forms a tetrahedron with the origin, of signed volume a . (b x c) / 6.
            // On a closed mesh the parts outside the solid cancel, so it may lie anywhere; an
            // inward face subtracts where it should add.
            for (var i = 0; i < tris.Length; i += 3)
                total += Vector3.Dot(v[tris[i]], Vector3.Cross(v[tris[i + 1]], v[tris[i + 2]])) / 6f;
        }
        return total;
    }

    /// <summary>
    /// The normal comes from the order of the corners, so it shows the winding whatever the mesh's
    /// Normals say.
    /// </summary>
    private static IEnumerable<(Vector3 Normal, Vector3 Centroid)> Faces(Mesh mesh)
    {
        var v = mesh.Vertices;
        var tris = mesh.GetIndices();
        for (var i = 0; i < tris.Length; i += 3)
        {
            Vector3 a = v[tris[i]], b = v[tris[i + 1]], c = v[tris[i + 2]];
            var n = Vector3.Cross(b - a, c - a);
            // Triangles with almost no area are skipped, as they have no usable direction and
            // normalising a zero vector gives NaN.
            if (n.LengthSquared() > 1e-12f) yield return (Vector3.Normalize(n), (a + b + c) / 3f);
        }
    }

    [Fact]
    public void Box_has_four_vertices_per_face_outward_faces_and_tight_bounds()
    {
        var b = new MeshBuilder();
        var centre = new Vector3(1, 2, 3);
        b.AddBox(centre, new Vector3(2, 4, 6), Color.Red);
        var mesh = b.Build();
        // Six faces of four vertices make 24, and two triangles per face make 12. Corners are not
        // shared between faces, so each face can have its own flat normal.
        Assert.Equal(24, mesh.VertexCount);
        Assert.Equal(12, mesh.TriangleCount);
        Assert.Equal(centre, mesh.Bounds.Center);
        Assert.Equal(new Vector3(1, 2, 3), mesh.Bounds.Extents);
        // 2 * 4 * 6 = 48. Extents, checked above, are half the size.
        Assert.Equal(48, SignedVolume(mesh), 3);
        foreach (var (n, centroid) in Faces(mesh))
        {
            Assert.True(Vector3.Dot(n, centroid - centre) > 0, $"face at {centroid} points inward");
            Assert.Equal(1, Vector3.Dot(n, Snap(centroid - centre)), 3);
        }
        Assert.All(mesh.Normals!, n => Assert.Contains(n, MeshBuilder.BoxFaceNormals));

        var open = new MeshBuilder();
        // Without the bottom, five faces remain: 5 * 4 = 20 vertices, and no face may point down.
        open.AddBox(centre, new Vector3(2, 4, 6), Color.Red, faces: BoxFaces.All & ~BoxFaces.Bottom);
        var building = open.Build();
        Assert.Equal(20, building.VertexCount);
        Assert.DoesNotContain(Faces(building), f => f.Normal.Y < -0.5f);
    }

    /// <summary>
    /// Gives the axis direction of the box face a centroid offset lies on. Dividing by the half
    /// sizes (1, 2, 3) makes the sides comparable: a triangle on the +X face has an offset like (1,
    /// 0.67, 1), where X and Z tie, but scaled it is (1, 0.33, 0.33) and X wins.
    /// </summary>
    private static Vector3 Snap(Vector3 d)
    {
        var a = Vector3.Abs(d / new Vector3(1, 2, 3));
        return a.X >= a.Y && a.X >= a.Z ? new Vector3(MathF.Sign(d.X), 0, 0) : a.Y >= a.Z ? new Vector3(0, MathF.Sign(d.Y), 0) : new Vector3(0, 0, MathF.Sign(d.Z));
    }

    /// <summary>
    /// The L is a 4 by 1 bar plus a 1 by 2 bar, 6 in area, and 1.5 high from 0.5 to 2, so its
    /// volume is 9. A cone is a frustum with a top radius of 0.
    /// </summary>
    public static TheoryData<string, float> ClosedShapes() => new()
    {
        { "box", 2 * 3 * 4 },
        { "cylinder", FrustumVolume(12, 1, 1, 2) },
        { "cone", FrustumVolume(12, 1, 0, 3) },
        { "frustum", FrustumVolume(16, 2, 1, 2) },
        { "L prism", (4 * 1 + 1 * 2) * 1.5f },
        { "mirrored box", 2 * 3 * 4 },
    };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_wind_outward(string shape, float expectedVolume)
    {
        var b = new MeshBuilder();
        switch (shape)
        {
            case "box": b.AddBox(new Vector3(5, 0, -2), new Vector3(2, 3, 4), Color.White); break;
            case "cylinder": b.AddCylinder(new Vector3(0, 7, 0), 1, 1, 2, 12, Color.White); break;
            case "cone": b.AddCone(new Vector3(3, 0, 0), 1, 3, 12, Color.White); break;
            case "frustum": b.AddCylinder(Vector3.Zero, 2, 1, 2, 16, Color.White); break;
            case "L prism":
                // Clockwise in (x, z): the builder must turn it round itself.
                b.AddExtrudedPolygon(new[] { new Vector2(0, 0), new Vector2(0, 3), new Vector2(1, 3), new Vector2(1, 1), new Vector2(4, 1), new Vector2(4, 0) }, 0.5f, 2f, Color.White, Color.Gray);
                break;
            case "mirrored box":
                // Mirroring one axis reverses the winding of each triangle. Unless the builder
                // turns them back, the volume comes out as -24.
                b.Matrix = Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(3, 0, 0);
                b.AddBox(Vector3.Zero, new Vector3(2, 3, 4), Color.White);
                break;
        }
        var mesh = b.Build();
        Assert.Equal(expectedVolume, SignedVolume(mesh), 3);
    }

    /// <summary>Volume of a frustum over a regular n-gon of circumradius r1 at the bottom and r2 at the top.</summary>
    private static float FrustumVolume(int n, float r1, float r2, float h)
    {
        // The area of the n-gon at circumradius 1; for 12 sides it is 6 * sin(30 degrees) = 3. The
        // cylinder of radius 1 and height 2 then gives 2 / 3 * 3 * 3 = 6, less than the 6.28 of a
        // true circle.
        var k = n / 2f * MathF.Sin(MathF.Tau / n);
        return h / 3f * k * (r1 * r1 + r1 * r2 + r2 * r2);
    }

    [Fact]
    public void Sphere_faces_point_away_from_its_centre()
    {
        var b = new MeshBuilder();
        var centre = new Vector3(0, 10, 0);
        b.AddEllipsoid(centre, new Vector3(1, 2, 1), 10, 6, Color.White);
        var mesh = b.Build();
        Assert.All(Faces(mesh), f => Assert.True(Vector3.Dot(f.Normal, f.Centroid - centre) > 0));
        Assert.Equal(new Vector3(0, 2, 0).Y, mesh.Bounds.Extents.Y, 4);
        Assert.True(SignedVolume(mesh) > 0);
    }

    [Fact]
    public void Merging_many_boxes_splits_into_16_bit_chunks_keeping_every_triangle()
    {
        var box = new MeshBuilder();
        box.AddBox(Vector3.Zero, Vector3.One, Color.White);
        var unit = box.Build();
        // Unit boxes stand 2 apart in 30 rows of 100, so none touch and their volumes add up to
        // 3000. The query is lazy and runs again for the single mesh below.
        var parts = Enumerable.Range(0, 3000).Select(i => (unit, Matrix4x4.CreateTranslation(i % 100 * 2, 0, i / 100 * 2)));
        var chunks = MeshBuilder.Merge(parts, "City");

        // 3000 boxes of 24 vertices make 72000, more than the 65535 allowed per chunk, so two are
        // needed.
        Assert.Equal(2, chunks.Count);
        Assert.All(chunks, c => Assert.True(c.VertexCount <= 65535 && c.IndexFormat == IndexFormat.Bits16));
        Assert.Equal(3000 * 12, chunks.Sum(c => c.TriangleCount));
        Assert.InRange(chunks.Sum(SignedVolume), 2999.5f, 3000.5f);
        var all = chunks[0].Bounds.Encapsulate(chunks[1].Bounds);
        Assert.Equal(new Vector3(-0.5f, -0.5f, -0.5f), all.Min);
        // The last box sits at x = 99 * 2 = 198 and z = 29 * 2 = 58, and reaches half a unit
        // further.
        Assert.Equal(new Vector3(198.5f, 0.5f, 58.5f), all.Max);

        var single = new MeshBuilder();
        foreach (var (mesh, m) in parts) single.Append(mesh, m);
        // Unsplit, the same 72000 vertices are too many for 16-bit indices, so the builder must
        // switch to 32.
        Assert.Equal(IndexFormat.Bits32, single.Build().IndexFormat);
    }

    [Fact]
    public void Append_places_colours_and_normals_through_the_matrix()
    {
        var box = new MeshBuilder();
        box.AddBox(Vector3.Zero, new Vector3(2, 2, 2), Color.White);
        var b = new MeshBuilder();
        // With row vectors the left matrix applies first: the box turns about its own centre and
        // is then lifted by 5. The other order would swing the offset round as well.
        var placement = Matrix4x4.CreateFromQuaternion(MathX.FromEuler(0, 90, 0)) * Matrix4x4.CreateTranslation(0, 5, 0);
        b.Append(box.Build(), placement, new Color(1, 0, 0));
        var mesh = b.Build();
        Assert.All(mesh.Colors!, c => Assert.Equal(new Color(1, 0, 0), c));
        Assert.Equal(new Vector3(0, 5, 0), mesh.Bounds.Center);
        Assert.All(Faces(mesh), f => Assert.True(Vector3.Dot(f.Normal, f.Centroid - new Vector3(0, 5, 0)) > 0));
    }

    [Fact]
    public void Mesh_rejects_indices_that_do_not_fit()
    {
        var mesh = new Mesh { Vertices = new Vector3[3] };
        // Indices come in threes, so two are refused. Index 3 is one past the end of three
        // vertices, and a normals array must match the vertex count.
        Assert.Throws<ArgumentException>(() => mesh.SetIndices(new[] { 0, 1 }));
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetIndices(new[] { 0, 1, 3 }));
        Assert.Throws<ArgumentException>(() => mesh.Normals = new Vector3[2]);
        // Setting submesh 1 creates an empty submesh 0 before it. The refused calls above left
        // nothing behind, so the total is one triangle.
        mesh.SetIndices(new[] { 0, 1, 2 }, submesh: 1);
        Assert.Equal(2, mesh.SubMeshCount);
        Assert.Equal(1, mesh.TriangleCount);
    }
}
