using System.Numerics;
using Busway.Platform;

namespace Busway.World.Models.Liveries;

/// <summary>Cream with two red bands, a broad one along the panels and a thin one under the windows, and a red nose.</summary>
public sealed class RedStripesLivery : LiveryDesign
{
    private static readonly Color Cream = Color.FromHex("#F4EFE4");
    private static readonly Color Red = Color.FromHex("#C4232B");
    private static readonly Color Maroon = Color.FromHex("#5C1518");

    public override string Name => "Red Line";

    public override Color Paint(BusSurface surface, Vector3 p)
    {
        if (RoofLine(surface, p)) return Cream;
        if (Glazed(surface, p)) return Glazing;
        if (p.Y < 0.47f) return Maroon;
        if (surface == BusSurface.Front && p.Y < 0.98f) return Red;
        if (Between(p.Y, 0.68f, 0.98f) || Between(p.Y, 1.06f, 1.14f)) return Red;
        return Cream;
    }

    public override void Decorate(LiveryCanvas canvas) => SideText(canvas, "CITY LINE", 0.73f, 0.2f, Cream);
}
