using System.Numerics;
using Busway.Platform;

namespace Busway.World.Models;

/// <summary>
/// Lets many figures share one set of meshes: shapes are built with a key colour per palette
/// slot, then baked so their uvs point at that slot's cell of a small texture. Each look is then
/// just a different eight-pixel texture on the same meshes.
/// </summary>
public static class Palette
{
    public const int Size = 8;

    public static Color Key(PaletteSlot slot) => new((int)slot / (float)Size, 0, 0);

    /// <summary>Builds the mesh with each vertex's key colour turned into its slot's uv and a white vertex colour.</summary>
    public static Mesh Bake(MeshBuilder b, string name)
    {
        var mesh = b.Build(name);
        var colors = mesh.Colors!;
        var uv = new Vector2[colors.Length];
        for (var i = 0; i < colors.Length; i++)
        {
            var slot = Math.Clamp((int)MathF.Round(colors[i].R * Size), 0, Size - 1);
            uv[i] = new Vector2((slot + 0.5f) / Size, 0.5f);
            colors[i] = Color.White;
        }
        mesh.Uv = uv;
        mesh.Colors = colors;
        return mesh;
    }

    public static Texture2D Texture(IReadOnlyList<Color> slots, string name)
    {
        if (slots.Count != Size) throw new ArgumentException($"a palette has {Size} colours, not {slots.Count}", nameof(slots));
        var t = new Texture2D(Size, 1, name) { PointFilter = true, Clamp = true };
        for (var i = 0; i < Size; i++) t.SetPixel(i, 0, slots[i]);
        return t;
    }
}
