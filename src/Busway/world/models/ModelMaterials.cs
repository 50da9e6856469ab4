using System.Collections.Concurrent;
using Busway.Platform;

namespace Busway.World.Models;

/// <summary>
/// The few materials all the models share, read-only since every scene uses them: glass,
/// vertex-coloured trim, glowing lamps, the sign texture (lit and unlit), car paints by colour;
/// and the bus livery, which each bus gets its own of.
/// </summary>
public static class ModelMaterials
{
    private static readonly Lazy<Material> GlassMaterial = new(() => new Material("Glass") { MainTexture = GlassTexture() }.MakeReadOnly());
    private static readonly Lazy<Material> TrimMaterial = new(() => new Material("Trim").MakeReadOnly());
    private static readonly Lazy<Material> LampMaterial = new(() => new Material("Lamps") { Unlit = true }.MakeReadOnly());
    private static readonly Lazy<Material> DisplayMaterial = new(() => new Material("Display") { MainTexture = ModelSigns.Texture, Unlit = true }.MakeReadOnly());
    private static readonly ConcurrentDictionary<Color, Material> Paints = new();
    private static readonly Lazy<Material> PlateMaterial = new(() => new Material("Plates") { MainTexture = ModelSigns.Texture }.MakeReadOnly());

    public static Material Glass => GlassMaterial.Value;

    /// <summary>The bus's own windows: the same tint, but see-through, so the seated passengers show.</summary>
    public static Material CabinGlass => CabinGlassMaterial.Value;

    private static readonly Lazy<Material> CabinGlassMaterial = new(() => new Material("Cabin glass") { MainTexture = GlassTexture(), Color = Color.White.WithAlpha(0.55f), Transparent = true }.MakeReadOnly());
    public static Material Trim => TrimMaterial.Value;
    public static Material Lamps => LampMaterial.Value;
    public static Material Display => DisplayMaterial.Value;
    public static Material Plates => PlateMaterial.Value;

    /// <summary>The body's material for a livery; the garage swaps its texture to repaint the bus.</summary>
    public static Material Livery(Texture2D livery) => new("Bus livery") { MainTexture = livery };

    /// <summary>One shared paint material per colour, for car bodies and scooters.</summary>
    public static Material Paint(Color color) => Paints.GetOrAdd(color, c => new Material($"Paint {c}") { Color = c }.MakeReadOnly());

    /// <summary>Tinted glass: the sky's reflection fading down into the dark cabin, with a soft diagonal glint.</summary>
    private static Texture2D GlassTexture()
    {
        const int size = 64;
        var t = new Texture2D(size, size, "Bus glass");
        var top = Color.FromHex("#5E7487");
        var mid = Color.FromHex("#243241");
        var bottom = Color.FromHex("#141C25");
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var v = y / (float)(size - 1);
                var c = v < 0.45f ? Color.Lerp(top, mid, v / 0.45f) : Color.Lerp(mid, bottom, (v - 0.45f) / 0.55f);
                var glint = MathF.Abs((x + y * 0.8f) / size - 0.55f);
                if (glint < 0.08f) c = Color.Lerp(c, Color.FromHex("#8FA3B5"), 0.35f * (1 - glint / 0.08f));
                t.SetPixel(x, y, c);
            }
        return t.MakeReadOnly();
    }
}
