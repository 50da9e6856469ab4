using System.Numerics;
using Busway.Platform;

namespace Busway.World.Models.Liveries;

/// <summary>Slate grey panels under a bright orange band, cut by three white slashes towards the back.</summary>
public sealed class OrangeGreyLivery : LiveryDesign
{
    private static readonly Color Orange = Color.FromHex("#F2761B");
    private static readonly Color Slate = Color.FromHex("#5C636B");
    private static readonly Color White = Color.FromHex("#F4F4F2");
    private static readonly Color Roof = Color.FromHex("#D8DBDE");
    private static readonly Color Dark = Color.FromHex("#33383E");

    public override string Name => "Metro Orange";

    public override Color Paint(BusSurface surface, Vector3 p)
    {
        if (RoofLine(surface, p)) return Roof;
        if (Glazed(surface, p)) return Glazing;
        if (p.Y < 0.47f) return Dark;
        if (surface is BusSurface.Left or BusSurface.Right)
        {
            // Slashes lean forward at the top, three of them ahead of the rear wheels.
            var slant = FromNose(p) - 7.6f + 0.55f * p.Y;
            if (slant > 0 && slant < 1.6f && slant % 0.55f < 0.2f) return White;
        }
        if (surface == BusSurface.Front) return p.Y > 0.62f ? Orange : Slate;
        return p.Y > 0.9f ? Orange : Slate;
    }

    public override void Decorate(LiveryCanvas canvas) => SideText(canvas, "METRO", 0.96f, 0.2f, White);
}
