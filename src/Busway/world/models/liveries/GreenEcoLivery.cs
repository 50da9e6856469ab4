/*
 * Splits the body into green and lime along a wavy height, with a white strip on top of the green.
 * Paint settles roof, glazing and the dark skirt first, so the wave only colours what they leave.
 */
using System.Numerics;
using Busway.Platform;

namespace Busway.World.Models.Liveries;

/// <summary>Forest green below a rolling lime wave, a white edge between them: the hybrid fleet.</summary>
public sealed class GreenEcoLivery : LiveryDesign
{
    private static readonly Color Green = Color.FromHex("#23803F");
    private static readonly Color Lime = Color.FromHex("#8CCB4F");
    private static readonly Color White = Color.FromHex("#F3F7F0");
    private static readonly Color Dark = Color.FromHex("#17452A");

    public override string Name => "Eco Green";

    public override Color Paint(BusSurface surface, Vector3 p)
    {
        if (RoofLine(surface, p)) return White;
        if (Glazed(surface, p)) return Glazing;
        if (p.Y < 0.47f) return Dark;
        var along = surface is BusSurface.Front or BusSurface.Rear ? p.X * 2.2f : FromNose(p);
        // Two sines of different lengths keep the wave from looking regular; it stays within 0.69
        // to 1.03, clear of the skirt. Where along is 0 it is about 0.90.
        var wave = 0.86f + 0.12f * MathF.Sin(along * 1.15f) + 0.05f * MathF.Sin(along * 2.9f + 1f);
        if (p.Y < wave) return Green;
        if (p.Y < wave + 0.045f) return White;
        return Lime;
    }

    public override void Decorate(LiveryCanvas canvas) => SideText(canvas, "HYBRID", 0.52f, 0.17f, White);
}
