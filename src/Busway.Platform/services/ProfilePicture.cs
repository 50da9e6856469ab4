using System.Text;

namespace Busway.Platform;

/// <summary>
/// A profile picture made from a name: a symmetric five-by-five pattern in a colour of the name's
/// own on a pale ground, the same for the same name every time.
/// </summary>
public static class ProfilePicture
{
    public const int Size = 160;
    private const int Cells = 5;

    public static Texture2D For(string name)
    {
        var hash = Fnv1a(Encoding.UTF8.GetBytes(name ?? ""));
        var hue = (hash >> 24) / 256f;
        var ink = FromHsv(hue, 0.62f, 0.78f);
        var ground = FromHsv(hue, 0.10f, 0.96f);
        var texture = new Texture2D(Size, Size, "Profile picture") { Clamp = true };
        texture.Fill(ground);
        const int margin = Size / 10;
        const int cell = (Size - 2 * margin) / Cells;
        for (var row = 0; row < Cells; row++)
            for (var col = 0; col < (Cells + 1) / 2; col++)
            {
                // Bits 0 to 14 of the hash choose the left half and the middle column; the right half mirrors them.
                if ((hash >> (row * 3 + col) & 1) == 0) continue;
                texture.FillRect(margin + col * cell, margin + row * cell, cell, cell, ink);
                texture.FillRect(margin + (Cells - 1 - col) * cell, margin + row * cell, cell, cell, ink);
            }
        return texture;
    }

    private static uint Fnv1a(byte[] bytes)
    {
        var h = 2166136261u;
        foreach (var b in bytes) h = (h ^ b) * 16777619u;
        return h;
    }

    private static Color FromHsv(float h, float s, float v)
    {
        var i = (int)(h * 6) % 6;
        var f = h * 6 - MathF.Floor(h * 6);
        float p = v * (1 - s), q = v * (1 - f * s), t = v * (1 - (1 - f) * s);
        return i switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }
}
