/*
 * Lays gold lines over black, with roof and glazing tested first so that no line crosses them. The
 * front gets its chevron in addition to the level pinstripes shared by all surfaces.
 */
using System.Numerics;
using Busway.Platform;

namespace Busway.World.Models.Liveries;

/// <summary>The night service: gloss black with gold pinstripes and a gold chevron on the nose.</summary>
public sealed class NightGoldLivery : LiveryDesign
{
    private static readonly Color Black = Color.FromHex("#16171A");
    private static readonly Color Gold = Color.FromHex("#D6AF45");
    private static readonly Color Roof = Color.FromHex("#26282C");

    public override string Name => "Night Gold";

    public override Color Paint(BusSurface surface, Vector3 p)
    {
        if (RoofLine(surface, p)) return Roof;
        if (Glazed(surface, p)) return Glazing;
        if (surface == BusSurface.Front)
        {
            // Subtracting a share of |X| makes each band a V rising outwards: the 0.6 to 0.66 band
            // sits at that height at X = 0 and at 0.92 to 0.98 at X = ±1.
            var v = p.Y - 0.32f * MathF.Abs(p.X);
            if (Between(v, 0.6f, 0.66f) || Between(v, 0.71f, 0.73f)) return Gold;
        }
        if (Between(p.Y, 1.0f, 1.035f) || Between(p.Y, 1.1f, 1.115f) || Between(p.Y, 2.83f, 2.85f)) return Gold;
        return Black;
    }

    public override void Decorate(LiveryCanvas canvas) => SideText(canvas, "NIGHT SERVICE", 0.7f, 0.17f, Gold);
}
