using System.Numerics;
using Busway.Platform;

namespace Busway.World.Models;

/// <summary>
/// A tall road cone on a weighted base with ten amber lamps up its front. The cone's child 0
/// ("Lamps") holds the ten lamp mounts in order from the bottom; each mount's child 0 ("Light")
/// is the glowing lamp that a chaser switches on and off. Face the front towards the traffic.
/// </summary>
public static class TallConeModel
{
    public const int LampCount = 10;
    private const float Bottom = 0.07f, Top = 1.2f, BaseRadius = 0.2f, TopRadius = 0.045f;

    private static readonly Color Orange = Color.FromHex("#F2580C");
    private static readonly Color White = Color.FromHex("#F4F4F0");
    private static readonly Color Rubber = Color.FromHex("#1E1F21");
    private static readonly Color Lens = Color.FromHex("#6A3C08");
    private static readonly Color Glow = Color.FromHex("#FFB22E");

    private static readonly Lazy<Mesh> ConeMesh = new(() => BuildCone().MakeReadOnly());
    private static readonly Lazy<Mesh> MountMesh = new(() => BuildMount().MakeReadOnly());
    private static readonly Lazy<Mesh> LightMesh = new(() => BuildLight().MakeReadOnly());

    public static GameObject Build(Transform? parent)
    {
        var root = new GameObject("Tall Cone", parent);
        var body = root.AddComponent<MeshRenderer>();
        body.Mesh = ConeMesh.Value;
        body.SharedMaterial = ModelMaterials.Trim;
        var lamps = new GameObject("Lamps", root.Transform);
        for (var i = 0; i < LampCount; i++)
        {
            var y = 0.17f + i * (Top - 0.2f - 0.17f) / (LampCount - 1);
            var mount = new GameObject($"Lamp {i}", lamps.Transform);
            mount.Transform.LocalPosition = new Vector3(0, y, RadiusAt(y));
            var m = mount.AddComponent<MeshRenderer>();
            m.Mesh = MountMesh.Value;
            m.SharedMaterial = ModelMaterials.Trim;
            var light = new GameObject("Light", mount.Transform);
            var l = light.AddComponent<MeshRenderer>();
            l.Mesh = LightMesh.Value;
            l.SharedMaterial = ModelMaterials.Lamps;
        }
        return root;
    }

    private static float RadiusAt(float y) => BaseRadius + (TopRadius - BaseRadius) * (y - Bottom) / (Top - Bottom);

    private static Mesh BuildCone()
    {
        var b = new MeshBuilder();
        Shapes.RoundedBox(b, new Vector3(0, Bottom / 2, 0), new Vector3(0.56f, Bottom, 0.56f), 0.06f, Rubber);
        // Orange with two white reflective collars.
        float[] cuts = { Bottom, 0.42f, 0.54f, 0.8f, 0.9f, Top };
        for (var i = 0; i + 1 < cuts.Length; i++)
        {
            float y0 = cuts[i], y1 = cuts[i + 1];
            b.AddCylinder(new Vector3(0, (y0 + y1) / 2, 0), RadiusAt(y0), RadiusAt(y1), y1 - y0, 14, i % 2 == 1 ? White : Orange, caps: false);
        }
        b.AddCylinder(new Vector3(0, Top + 0.015f, 0), TopRadius, TopRadius * 0.8f, 0.03f, 10, Rubber);
        return b.Build("Tall cone");
    }

    /// <summary>The lamp's housing and its dark lens, as it looks switched off.</summary>
    private static Mesh BuildMount()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, 0, 0.004f), new Vector3(0.06f, 0.05f, 0.02f), Rubber);
        b.AddSphere(new Vector3(0, 0, 0.016f), 0.019f, 6, 3, Lens);
        return b.Build("Cone lamp mount");
    }

    private static Mesh BuildLight()
    {
        var b = new MeshBuilder();
        b.AddSphere(new Vector3(0, 0, 0.018f), 0.022f, 6, 3, Glow);
        return b.Build("Cone lamp light");
    }
}
