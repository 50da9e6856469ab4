/*
 * Builds four tree meshes once per instance and stamps them into the scenery. Each Plant call
 * picks one by a seeded draw, scales it from the shared model height, and appends it to the chunk
 * at the site together with a trunk collider. The meshes stand on y = 0, so the translation to
 * ground level seats them.
 */
using System.Numerics;
using Busway.Content.City;
using Busway.Platform;

namespace Busway.Content.World;

/// <summary>
/// Four low-poly trees about 6 m tall (a round crown, a conifer, a two-lobed crown, a poplar), built
/// once and stamped into the chunks scaled to each site's height, turned and tinted a little.
/// </summary>
internal sealed class TreeModels
{
    public const string ColliderGroup = "Trees";
    private const float ModelHeight = 6f;

    private readonly Mesh[] _variants;

    public TreeModels()
    {
        _variants = [Round(), Conifer(), TwoLobed(), Poplar()];
    }

    public void Plant(TreeSite site, float groundY, int index, SceneryChunks chunks, StaticColliders colliders)
    {
        // Seeding from the index gives a tree the same look on each run. The draws share one
        // sequence, so adding or reordering one changes the trees already planted.
        var random = new CityRandom(index * 7919 + 17);
        var variant = _variants[random.Next(_variants.Length)];
        var scale = site.Height / ModelHeight;
        var matrix = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(random.Range(0f, MathF.Tau)) * Matrix4x4.CreateTranslation(Shapes.At(site.Position, groundY));
        var tint = new Color(random.Range(0.85f, 1.05f), random.Range(0.9f, 1.05f), random.Range(0.85f, 1f));
        chunks.At(site.Position, Surface.Plain).Append(variant, matrix, tint);
        var trunk = new Vector2(0.35f);
        // The box stays 0.35 m square whatever the scale; only its height follows, so a 9 m tree
        // (scale 1.5) gets 4.5 m. The crown does not widen it.
        colliders.Box(ColliderGroup, new GroundRect(site.Position - trunk * 0.5f, site.Position + trunk * 0.5f), groundY, groundY + 3f * scale);
    }

    private static void Trunk(MeshBuilder b, float height, float radius) =>
        b.AddCylinder(new Vector3(0, height * 0.5f, 0), radius, radius * 0.75f, height, 4, Palette.Bark, caps: false);

    private static Mesh Round()
    {
        var b = new MeshBuilder();
        Trunk(b, 2.8f, 0.17f);
        b.AddEllipsoid(new Vector3(0, 4.1f, 0), new Vector3(1.9f, 1.8f, 1.9f), 6, 4, Palette.Leaves[0]);
        return b.Build("Round tree");
    }

    private static Mesh Conifer()
    {
        var b = new MeshBuilder();
        Trunk(b, 1.5f, 0.15f);
        // Three cones overlap as skirts, spanning 1.2 to 4.4, 2.8 to 5.4 and 4.2 to 6.0, so the
        // tip meets ModelHeight.
        b.AddCylinder(new Vector3(0, 2.8f, 0), 1.7f, 0f, 3.2f, 6, Palette.Leaves[2]);
        b.AddCylinder(new Vector3(0, 4.1f, 0), 1.25f, 0f, 2.6f, 6, Palette.Leaves[2] * 1.08f, caps: false);
        b.AddCylinder(new Vector3(0, 5.1f, 0), 0.8f, 0f, 1.8f, 6, Palette.Leaves[2] * 1.15f, caps: false);
        return b.Build("Conifer");
    }

    private static Mesh TwoLobed()
    {
        var b = new MeshBuilder();
        Trunk(b, 2.6f, 0.16f);
        // This lobe's underside dips just below the trunk's top at 2.6; raising it would leave a
        // gap.
        b.AddEllipsoid(new Vector3(0.5f, 3.9f, 0.2f), new Vector3(1.6f, 1.4f, 1.5f), 5, 3, Palette.Leaves[1]);
        b.AddEllipsoid(new Vector3(-0.6f, 4.6f, -0.3f), new Vector3(1.4f, 1.3f, 1.4f), 5, 3, Palette.Leaves[3]);
        return b.Build("Two-lobed tree");
    }

    private static Mesh Poplar()
    {
        var b = new MeshBuilder();
        Trunk(b, 1.6f, 0.13f);
        b.AddEllipsoid(new Vector3(0, 3.6f, 0), new Vector3(0.95f, 2.5f, 0.95f), 5, 4, Palette.Leaves[1] * 0.9f);
        return b.Build("Poplar");
    }
}
