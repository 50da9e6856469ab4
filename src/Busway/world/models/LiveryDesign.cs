using System.Numerics;
using Busway.Platform;

namespace Busway.World.Models;

/// <summary>
/// One bus livery, painted as a function of the point on the body: each design says what colour
/// the paint is at (x, y, z) on a surface. The glazed band behind the windows is black on every
/// design, so the pillars between panes read as part of the glass.
/// </summary>
public abstract class LiveryDesign
{
    protected static readonly Color Glazing = Color.FromHex("#111316");

    public abstract string Name { get; }

    public abstract Color Paint(BusSurface surface, Vector3 p);

    /// <summary>Writing and emblems laid over the paint, drawn in the texture's own pixel space.</summary>
    public virtual void Decorate(LiveryCanvas canvas) { }

    /// <summary>The glazed band: side windows, the windscreen with its destination display, the rear window.</summary>
    protected static bool Glazed(BusSurface s, Vector3 p) => s switch
    {
        BusSurface.Left or BusSurface.Right => p.Y > BusShellSize.BeltLine - 0.05f && p.Y < BusShellSize.WindowTop + 0.05f,
        BusSurface.Front => p.Y > 1.04f && p.Y < 2.95f && MathF.Abs(p.X) < 1.16f,
        BusSurface.Rear => p.Y > 1.88f && p.Y < BusShellSize.WindowTop + 0.05f && MathF.Abs(p.X) < 1.06f,
        _ => false,
    };

    /// <summary>Height at which the sides turn into the roof's curve; paint above it counts as roof.</summary>
    protected static bool RoofLine(BusSurface s, Vector3 p) => s == BusSurface.Roof || p.Y > 2.96f;

    /// <summary>Lettering on both sides in the clear panel between the front wheels and the middle door.</summary>
    protected static void SideText(LiveryCanvas c, string text, float baseline, float letterHeight, Color color)
    {
        c.Text(BusSurface.Left, text, 3.6f, baseline, letterHeight, color);
        c.Text(BusSurface.Right, text, 7.15f, baseline, letterHeight, color);
    }

    protected static bool Between(float v, float a, float b) => v >= a && v < b;

    protected static float SmoothStep(float a, float b, float v)
    {
        var t = Math.Clamp((v - a) / (b - a), 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    /// <summary>Distance along the bus from the nose backwards, the same on both sides.</summary>
    protected static float FromNose(Vector3 p) => BusShellSize.HalfLength - p.Z;
}
