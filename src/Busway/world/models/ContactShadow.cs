using System.Collections.Concurrent;
using System.Numerics;
using Busway.Platform;

namespace Busway.World.Models;

/// <summary>
/// A soft dark patch on the ground under a model, so vehicles and people sit on the road instead
/// of floating above it. One transparent quad, its mesh shared per size.
/// </summary>
public static class ContactShadow
{
    private const float Height = 0.035f;

    private static readonly Lazy<Material> SharedMaterial = new(() => new Material("Contact shadow")
    {
        Color = new Color(0, 0, 0, 0.55f),
        MainTexture = SoftPatch().MakeReadOnly(),
        Unlit = true,
        Transparent = true,
    }.MakeReadOnly());

    private static readonly ConcurrentDictionary<(float, float), Mesh> Meshes = new();

    /// <summary>Adds a "Shadow" child lying on the ground under the parent's origin, width along X and length along Z.</summary>
    public static Transform Add(Transform parent, float width, float length)
    {
        var r = new GameObject("Shadow", parent).AddComponent<MeshRenderer>();
        r.Mesh = Meshes.GetOrAdd((width, length), k =>
        {
            var b = new MeshBuilder();
            b.AddPlane(new Vector3(0, Height, 0), new Vector2(k.Item1, k.Item2), Color.White);
            return b.Build("Contact shadow").MakeReadOnly();
        });
        r.SharedMaterial = SharedMaterial.Value;
        return r.Transform;
    }

    /// <summary>Opaque in the middle, fading out over the outer third towards every edge.</summary>
    private static Texture2D SoftPatch()
    {
        const int size = 32;
        var t = new Texture2D(size, size, "Contact shadow") { Clamp = true };
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var u = MathF.Abs((x + 0.5f) / size * 2 - 1);
                var v = MathF.Abs((y + 0.5f) / size * 2 - 1);
                var edge = MathF.Max(u, v) * 0.6f + MathF.Sqrt(u * u + v * v) * 0.4f;
                var a = Math.Clamp((1 - edge) / 0.4f, 0f, 1f);
                t.SetPixel(x, y, new Color(1, 1, 1, a * a * (3 - 2 * a)));
            }
        return t;
    }
}
