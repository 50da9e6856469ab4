using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Busway.Platform;

/// <summary>
/// Textured triangles in screen space through Raylib's own batch, with the interface's other
/// shapes: each is turned to face the viewer (Raylib's 2D order, as its circles are wound), so
/// back-face culling stays on and the batch need not be drawn out around them.
/// </summary>
internal static class TexturedTriangles
{
    /// <summary>Begin opens a new draw when the mode changes, which resets its texture: bind after it.</summary>
    public static void Begin(uint textureId, RlColor color)
    {
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(textureId);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
    }

    /// <summary>One triangle, screen points with their texture coordinates, in whichever order they come.</summary>
    public static void Triangle(Vector2 a, Vector2 ta, Vector2 b, Vector2 tb, Vector2 c, Vector2 tc)
    {
        Vertex(a, ta);
        if (FacesViewer(a, b, c))
        {
            Vertex(b, tb);
            Vertex(c, tc);
        }
        else
        {
            Vertex(c, tc);
            Vertex(b, tb);
        }
    }

    /// <summary>
    /// Ends the triangles and hands the batch back with its plain white picture, so the untextured
    /// triangles Raylib draws next (thick lines) do not pick this picture up.
    /// </summary>
    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
    }

    /// <summary>True when a→b→c runs the way Raylib winds its own shapes on screen (y down): against the clock as seen.</summary>
    internal static bool FacesViewer(Vector2 a, Vector2 b, Vector2 c)
    {
        var ab = b - a;
        var ac = c - a;
        return ab.X * ac.Y - ab.Y * ac.X <= 0;
    }

    private static void Vertex(Vector2 p, Vector2 t)
    {
        Rlgl.TexCoord2f(t.X, t.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
