using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Busway.Platform;

/// <summary>
/// The interface fonts: a regular and a bold sans face found through fontconfig (or the usual
/// DejaVu folder), rasterised large and mipmapped so they stay smooth at any size. Without a
/// font file the game falls back to Raylib's built-in font.
/// </summary>
internal sealed class FontSet : IDisposable
{
    /// <summary>Pixel size the glyphs are rasterised at; smaller text samples the mipmaps.</summary>
    private const int AtlasSize = 64;

    private const string DejaVuFolder = "/usr/share/fonts/truetype/dejavu/";

    /// <summary>Printable ASCII, Latin-1 and the symbols the interface prints (€, arrows, quotes, dashes, ✓, ★, ▶).</summary>
    private static readonly int[] Codepoints = Enumerable.Range(32, 95)
        .Concat(Enumerable.Range(0xA0, 0x60))
        .Concat(new[] { 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2194, 0x2195, 0x2022, 0x2026, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2713, 0x2715, 0x2605, 0x2606, 0x25B6, 0x25C0 })
        .ToArray();

    private readonly bool _ownsRegular;
    private readonly bool _ownsBold;

    public FontSet(Log log)
    {
        (Regular, _ownsRegular) = Load(Find("DejaVu Sans", "DejaVuSans.ttf"), log);
        (Bold, _ownsBold) = Load(Find("DejaVu Sans:bold", "DejaVuSans-Bold.ttf"), log);
        if (!_ownsBold) Bold = Regular;
    }

    public Font Regular { get; }
    public Font Bold { get; }

    public Font For(bool bold) => bold ? Bold : Regular;

    public static Vector2 Measure(Font font, string text, float size) => Raylib.MeasureTextEx(font, text, size, 0);

    /// <summary>Draws zero-terminated UTF-8 text, as <see cref="TextBlock"/> keeps it.</summary>
    public static unsafe void Draw(Font font, byte[] utf8, Vector2 position, float size, Raylib_cs.Color color)
    {
        fixed (byte* p = utf8) Raylib.DrawTextEx(font, (sbyte*)p, position, size, 0, color);
    }

    public void Dispose()
    {
        if (_ownsRegular) Raylib.UnloadFont(Regular);
        if (_ownsBold) Raylib.UnloadFont(Bold);
    }

    private static (Font Font, bool Owned) Load(string? path, Log log)
    {
        if (path != null)
        {
            var font = Raylib.LoadFontEx(path, AtlasSize, Codepoints, Codepoints.Length);
            if (Raylib.IsFontValid(font) && font.Texture.Id != 0)
            {
                Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                return (font, true);
            }
            log.Warn($"could not load the font '{path}'; using the built-in font");
        }
        else
        {
            log.Warn("no TrueType font found (fontconfig or DejaVu); using the built-in font");
        }
        return (Raylib.GetFontDefault(), false);
    }

    /// <summary>Asks fontconfig for the file of a pattern, falling back to the DejaVu folder.</summary>
    private static string? Find(string pattern, string fallbackFile)
    {
        try
        {
            var info = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            info.ArgumentList.Add("-f");
            info.ArgumentList.Add("%{file}");
            info.ArgumentList.Add(pattern);
            using var process = Process.Start(info);
            if (process != null)
            {
                var output = process.StandardOutput.ReadToEnd().Trim();
                if (process.WaitForExit(3000) && process.ExitCode == 0 && IsFontFile(output)) return output;
            }
        }
        catch (System.ComponentModel.Win32Exception)
        {
        }
        var path = DejaVuFolder + fallbackFile;
        return File.Exists(path) ? path : null;
    }

    private static bool IsFontFile(string path) =>
        File.Exists(path) && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));
}
