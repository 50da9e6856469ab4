/*
 * Picks a body colour for each point from its surface and height, and letters the sides. Paint
 * runs as a chain of early returns, so roof and glazing win over the height bands, which are
 * tested from the skirt upwards.
 */
using System.Numerics;
using Busway.Platform;

namespace Busway.World.Models.Liveries;

/// <summary>White above, deep blue below, the blue sweeping up towards the back with a sky-blue edge.</summary>
public sealed class BlueWhiteLivery : LiveryDesign
{
    private static readonly Color White = Color.FromHex("#F6F8FB");
    private static readonly Color Blue = Color.FromHex("#1B4E9E");
    private static readonly Color Sky = Color.FromHex("#56A8E8");
    private static readonly Color Navy = Color.FromHex("#13284C");

    public override string Name => "Harbour Blue";

    public override Color Paint(BusSurface surface, Vector3 p)
    {
        if (RoofLine(surface, p)) return White;
        if (Glazed(surface, p)) return Glazing;
        if (p.Y < 0.47f) return Navy;
        // Top of the blue: on the front it dips to 0.78 at X = 0 and reaches 0.9 at X = ±1; the
        // sides climb from 0.92 to 1.92, close to the rear's 1.9.
        var edge = surface switch
        {
            BusSurface.Front => 0.9f - 0.12f * (1 - p.X * p.X),
            BusSurface.Rear => 1.9f,
            _ => 0.92f + 1.0f * SmoothStep(5.5f, 11.4f, FromNose(p)),
        };
        if (p.Y < edge) return Blue;
        if (p.Y < edge + 0.07f) return Sky;
        return White;
    }

    public override void Decorate(LiveryCanvas canvas) => SideText(canvas, "HARBOUR", 0.6f, 0.22f, White);
}
