/*
 * Colours the body by height bands, with the first matching test in Paint deciding. Roof and
 * glazing therefore override the bands, and yellow is whatever no earlier test claimed. Decorate
 * adds the side lettering in the skirt's charcoal.
 */
using System.Numerics;
using Busway.Platform;

namespace Busway.World.Models.Liveries;

/// <summary>The city's classic: sunflower yellow with a charcoal skirt, a white roof and a fine white belt line.</summary>
public sealed class CityYellowLivery : LiveryDesign
{
    private static readonly Color Yellow = Color.FromHex("#F4B41A");
    private static readonly Color Charcoal = Color.FromHex("#2F3338");
    private static readonly Color Roof = Color.FromHex("#EEF0F1");
    private static readonly Color White = Color.FromHex("#FAFAF5");

    public override string Name => "City Yellow";

    public override Color Paint(BusSurface surface, Vector3 p)
    {
        if (RoofLine(surface, p)) return Roof;
        if (Glazed(surface, p)) return Glazing;
        if (p.Y < 0.47f) return Charcoal;
        // A thin second charcoal line; heights from 0.47 up to 0.56 fall through and stay yellow,
        // which separates it from the skirt.
        if (Between(p.Y, 0.56f, 0.6f)) return Charcoal;
        if (surface is BusSurface.Left or BusSurface.Right && Between(p.Y, 1.14f, 1.18f)) return White;
        // The nose carries its belt line lower than the sides, stopping short of the edges at X =
        // ±1.
        if (surface == BusSurface.Front && Between(p.Y, 0.97f, 1.0f) && MathF.Abs(p.X) < 1.0f) return White;
        return Yellow;
    }

    public override void Decorate(LiveryCanvas canvas) => SideText(canvas, "BUSWAY", 0.72f, 0.34f, Charcoal);
}
