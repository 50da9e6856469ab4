using System.Numerics;
using Busway.Platform;
using Busway.World.Plan;

namespace Busway.World.City;

/// <summary>
/// The finish arch: two striped pillars on the sidewalks and a chequered FINISH banner across the
/// road, high enough for a bus and the chase camera riding 5.2 m up behind it. "Finish Arch" stands at the road's centre facing the way the finish
/// segment runs; its own renderer (child "Arch") lets a level hide it, and "Left Pillar" and
/// "Right Pillar" hold the colliders. The arch's mesh is made once and shared by every city built.
/// </summary>
internal static class FinishArchBuilder
{
    public const float PillarSize = 1f;
    public const float PillarHeight = 8f;
    private const float BannerBottom = 6.1f;
    private const float BannerTop = 7.6f;
    private const float BannerThickness = 0.3f;

    /// <summary>The arch's objects: "Finish Arch", its pillars' colliders and the renderer "Arch" wearing the arch's shared mesh.</summary>
    public static GameObject Place(CityPlan plan, Mesh model, CityMaterials materials, Transform parent)
    {
        var site = plan.FinishArch;
        var root = new GameObject(CityNames.Objects.FinishArch, parent);
        root.Transform.Position = Shapes.At(site.Pose.Position, 0);
        root.Transform.Rotation = MathX.FromEuler(0, site.Pose.Yaw, 0);
        var kerb = plan.Description.KerbHeight;
        var half = HalfSpan(plan);
        foreach (var (name, x) in new[] { ("Left Pillar", -half), ("Right Pillar", half) })
        {
            var pillar = new GameObject(name, root.Transform);
            pillar.Transform.LocalPosition = new Vector3(x, 0, 0);
            var box = pillar.AddComponent<BoxCollider>();
            box.Center = new Vector3(0, (kerb + PillarHeight) * 0.5f, 0);
            box.Size = new Vector3(PillarSize + 0.3f, kerb + PillarHeight, PillarSize + 0.3f);
        }
        var arch = new GameObject("Arch", root.Transform);
        var renderer = arch.AddComponent<MeshRenderer>();
        renderer.Mesh = model;
        renderer.SharedMaterial = materials.Atlas;
        return root;
    }

    /// <summary>The arch's looks in its own frame, made once with the rest of the city's scenery.</summary>
    public static Mesh Model(CityPlan plan)
    {
        var kerb = plan.Description.KerbHeight;
        var half = HalfSpan(plan);
        var plain = new MeshBuilder();
        var banner = new MeshBuilder();
        var white = new Color(0.96f, 0.96f, 0.95f);
        var red = new Color(0.82f, 0.12f, 0.12f);
        foreach (var x in new[] { -half, half })
        {
            plain.AddBox(new Vector3(x, kerb + 0.15f, 0), new Vector3(PillarSize + 0.3f, 0.3f, PillarSize + 0.3f), new Color(0.6f, 0.6f, 0.6f));
            var bands = 6;
            var step = (PillarHeight - 0.3f) / bands;
            for (var i = 0; i < bands; i++)
                plain.AddBox(new Vector3(x, kerb + 0.3f + step * (i + 0.5f), 0), new Vector3(PillarSize, step, PillarSize), i % 2 == 0 ? red : white);
        }
        var inner = half - PillarSize * 0.5f;
        var t = BannerThickness * 0.5f;
        plain.AddBox(new Vector3(0, BannerTop + 0.1f, 0), new Vector3(inner * 2, 0.2f, BannerThickness + 0.1f), white);
        plain.AddBox(new Vector3(0, BannerBottom - 0.1f, 0), new Vector3(inner * 2, 0.2f, BannerThickness + 0.1f), white);
        // The banner reads the right way round from either side.
        var (uvMin, uvMax) = AtlasLayout.Banner;
        banner.AddQuad(new Vector3(-inner, BannerBottom, -t), new Vector3(-inner, BannerTop, -t), new Vector3(inner, BannerTop, -t), new Vector3(inner, BannerBottom, -t), Color.White, uvMin, uvMax);
        banner.AddQuad(new Vector3(inner, BannerBottom, t), new Vector3(inner, BannerTop, t), new Vector3(-inner, BannerTop, t), new Vector3(-inner, BannerBottom, t), Color.White, uvMin, uvMax);
        var mesh = SceneryChunks.AtlasPart(plain, banner)!;
        mesh.Name = "Finish arch";
        return mesh.MakeReadOnly();
    }

    private static float HalfSpan(CityPlan plan) => Vector2.Distance(plan.FinishArch.LeftPillar, plan.FinishArch.RightPillar) * 0.5f;
}
