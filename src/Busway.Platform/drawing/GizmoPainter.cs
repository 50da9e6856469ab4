using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Busway.Platform;

/// <summary>
/// Draws a gizmo pass into the main camera's view: first where the shapes are in sight, then faintly
/// through whatever hides them, so a designer sees the whole drawing without losing its depth.
/// </summary>
internal static class GizmoPainter
{
    private const float HiddenAlpha = 0.3f;

    public static void Draw(IReadOnlyList<GizmoShape> shapes)
    {
        if (shapes.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        // The view is mirrored, so the batch's faces reach OpenGL the wrong way round; draw both sides.
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableDepthTest();
        foreach (var s in shapes) DrawOne(s, 1f);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        foreach (var s in shapes) DrawOne(s, HiddenAlpha);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
    }

    private static void DrawOne(GizmoShape s, float alpha)
    {
        var c = s.Color;
        var color = new RlColor(c.R8, c.G8, c.B8, (byte)Math.Clamp(c.A * alpha * 255f, 0f, 255f));
        switch (s.Kind)
        {
            case GizmoKind.Line:
                Raylib.DrawLine3D(s.A, s.B, color);
                break;
            case GizmoKind.Rod:
                Raylib.DrawCylinderEx(s.A, s.B, s.Radius, s.Radius, 5, color);
                break;
            case GizmoKind.Sphere:
                Raylib.DrawSphereEx(s.A, s.B.X, 6, 8, color);
                break;
            case GizmoKind.WireSphere:
                Raylib.DrawSphereWires(s.A, s.B.X, 6, 12, color);
                break;
            case GizmoKind.Cube:
                Raylib.DrawCubeV(s.A, s.B, color);
                break;
            case GizmoKind.WireCube:
                Raylib.DrawCubeWiresV(s.A, s.B, color);
                break;
        }
    }
}
