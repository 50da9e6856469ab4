using Busway.Platform;

namespace Busway.World.Models;

/// <summary>
/// The bus's painted shell: a loft of rounded rings from the skirt to the roof, the nose leaning
/// back above the arches, the roof edge curving over, and flat lower side panels with the wheel
/// arches cut out. Every vertex is white and carries livery uvs, so the texture is the paint.
/// </summary>
public static class BusShell
{
    private const float R = BusShellSize.CornerRadius;
    private const float W = BusShellSize.HalfWidth;
    private const float L = BusShellSize.HalfLength;

    public static readonly WheelArch[] Arches =
    {
        new(BusDimensions.RearAxle, BusShellSize.WheelCenterY, BusShellSize.ArchRadius),
        new(BusDimensions.FrontAxle, BusShellSize.WheelCenterY, BusShellSize.ArchRadius),
    };

    public static readonly Loft Loft = new(new LoftRing[]
    {
        new(BusShellSize.Bottom, W, L, -L, R),
        new(BusShellSize.ArchBand, W, L, -L, R),
        new(2.0f, W, BusShellSize.FrontAt(2.0f), -L, R),
        new(BusShellSize.RakeTop, W, BusShellSize.FrontAt(BusShellSize.RakeTop), -L + 0.015f, R),
        new(3.02f, W - 0.03f, L - 0.2f, -L + 0.05f, R - 0.03f),
        new(3.075f, W - 0.095f, L - 0.27f, -L + 0.115f, R - 0.08f),
        new(BusShellSize.RoofY, W - 0.185f, L - 0.36f, -L + 0.2f, R - 0.14f),
    });

    private static readonly Lazy<Mesh> Cached = new(() => Build().MakeReadOnly());

    public static Mesh Mesh => Cached.Value;

    private static Mesh Build()
    {
        var b = new MeshBuilder();
        foreach (var f in Loft.Faces())
        {
            // The straight flanks of the lowest band are replaced by the panels with arches.
            if (f.Band == 0 && !f.IsCorner && f.Side is LoftSide.Left or LoftSide.Right) continue;
            var surface = Surface(f.Side);
            var bottom = f.Side == LoftSide.Bottom;
            FaceWriter.Write(b, f, Color.White, p => LiveryLayout.Uv(surface, bottom ? p with { Y = BusShellSize.Bottom + 0.01f } : p));
        }
        foreach (var right in new[] { false, true })
        {
            var surface = right ? BusSurface.Right : BusSurface.Left;
            ArchPanel.Add(b, W, right, -L + R, L - R, BusShellSize.Bottom, BusShellSize.ArchBand, Arches, Color.White, p => LiveryLayout.Uv(surface, p));
        }
        return b.Build("Bus body");
    }

    private static BusSurface Surface(LoftSide side) => side switch
    {
        LoftSide.Right => BusSurface.Right,
        LoftSide.Left or LoftSide.Bottom => BusSurface.Left,
        LoftSide.Front => BusSurface.Front,
        LoftSide.Rear => BusSurface.Rear,
        _ => BusSurface.Roof,
    };
}
