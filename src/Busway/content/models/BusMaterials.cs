using Busway.Platform;

namespace Busway.Content.Models;

/// <summary>The materials every bus shares besides its livery: glass, vertex-coloured trim, glowing lamps, and the sign texture.</summary>
public static class BusMaterials
{
    private static readonly Lazy<Material> GlassMaterial = new(() => new Material("Bus glass") { MainTexture = GlassTexture() });
    private static readonly Lazy<Material> TrimMaterial = new(() => new Material("Bus trim"));
    private static readonly Lazy<Material> LampMaterial = new(() => new Material("Bus lamps") { Unlit = true });
    private static readonly Lazy<Material> DisplayMaterial = new(() => new Material("Bus display") { MainTexture = BusSigns.Texture, Unlit = true });
    private static readonly Lazy<Material> PlateMaterial = new(() => new Material("Bus plates") { MainTexture = BusSigns.Texture });

    public static Material Glass => GlassMaterial.Value;
    public static Material Trim => TrimMaterial.Value;
    public static Material Lamps => LampMaterial.Value;
    public static Material Display => DisplayMaterial.Value;
    public static Material Plates => PlateMaterial.Value;

    /// <summary>The body's material for a livery; the garage swaps its texture to repaint the bus.</summary>
    public static Material Livery(Texture2D livery) => new("Bus livery") { MainTexture = livery };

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
        return t;
    }
}
