using System.Numerics;

namespace Busway.Platform;

/// <summary>
/// A round window onto a large picture, for maps: it shows the part of <see cref="Picture"/> around
/// <see cref="Centre"/>, <see cref="Span"/> picture pixels across its diameter, turned
/// <see cref="Rotation"/> degrees clockwise, with lines and dots over it given in picture pixels
/// and cut off at the rim. The picture is drawn as it is (upload once, draw a window of it each
/// frame), so a map costs a textured disc and a few lines, whatever the picture shows.
/// </summary>
public sealed class MapView : Graphic
{
    public Texture2D? Picture { get; set; }

    /// <summary>The picture point (in pixels, origin top-left) at the middle of the window.</summary>
    public Vector2 Centre { get; set; }

    /// <summary>Picture pixels across the window's diameter: smaller zooms in.</summary>
    public float Span { get; set; } = 256f;

    /// <summary>Degrees the picture is turned clockwise on screen about the window's middle.</summary>
    public float Rotation { get; set; }

    /// <summary>Drawn where the window looks past the picture's edge.</summary>
    public Color Background { get; set; } = Color.Black;

    /// <summary>Polylines over the picture, drawn in order.</summary>
    public List<MapLine> Lines { get; } = new();

    /// <summary>Dots over the lines, drawn in order; refilled by their owner as things move.</summary>
    public List<MapDot> Dots { get; } = new();

    /// <summary>
    /// Where a picture point shows in the window, in window radii from its middle (x to the right,
    /// y down): inside the window when the length is at most 1.
    /// </summary>
    public Vector2 ToWindow(Vector2 picturePoint)
    {
        var d = (picturePoint - Centre) * (2f / Span);
        var a = Rotation * MathX.Deg2Rad;
        var (sin, cos) = MathF.SinCos(a);
        return new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
    }

    /// <summary>The picture point shown at a window point (the inverse of <see cref="ToWindow"/>).</summary>
    public Vector2 FromWindow(Vector2 windowPoint)
    {
        var a = -Rotation * MathX.Deg2Rad;
        var (sin, cos) = MathF.SinCos(a);
        var d = new Vector2(windowPoint.X * cos - windowPoint.Y * sin, windowPoint.X * sin + windowPoint.Y * cos);
        return Centre + d * (Span * 0.5f);
    }
}
