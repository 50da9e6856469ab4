using System.Numerics;

namespace Busway.Platform;

/// <summary>
/// Designer drawings over the 3D view. While <see cref="Visible"/> is on, every live component's
/// OnDrawGizmos runs once a drawn frame and calls these to record lines, spheres and boxes in world
/// space, in the current <see cref="Color"/>; the window draws them over the main camera's view. Calls
/// outside that pass draw nothing. The view stays on or off across scene loads.
/// </summary>
public static class Gizmos
{
    public static bool Visible
    {
        get => Engine.Current is { } e && GizmoList.For(e).Visible;
        set => GizmoList.For(Engine.Require()).Visible = value;
    }

    public static Color Color
    {
        get => GizmoList.For(Engine.Require()).Color;
        set => GizmoList.For(Engine.Require()).Color = value;
    }

    public static void DrawLine(Vector3 from, Vector3 to) => Add(GizmoKind.Line, from, to);

    /// <summary>A line drawn as a rod of the given radius, which stays visible at a distance where a line thins to nothing.</summary>
    public static void DrawRod(Vector3 from, Vector3 to, float radius)
    {
        if (Recorder() is { } list) list.Shapes.Add(new GizmoShape(GizmoKind.Rod, from, to, list.Color, radius));
    }

    public static void DrawSphere(Vector3 center, float radius) => Add(GizmoKind.Sphere, center, new Vector3(radius, 0, 0));

    public static void DrawWireSphere(Vector3 center, float radius) => Add(GizmoKind.WireSphere, center, new Vector3(radius, 0, 0));

    /// <summary>A solid box along the world axes.</summary>
    public static void DrawCube(Vector3 center, Vector3 size) => Add(GizmoKind.Cube, center, size);

    public static void DrawWireCube(Vector3 center, Vector3 size) => Add(GizmoKind.WireCube, center, size);

    /// <summary>Every triangle edge of the mesh, placed at the position and rotation given.</summary>
    public static void DrawWireMesh(Mesh mesh, Vector3 position, Quaternion rotation)
    {
        var list = Recorder();
        if (list == null) return;
        var v = mesh.Vertices;
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            var indices = mesh.GetIndices(s);
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                var a = position + Vector3.Transform(v[indices[i]], rotation);
                var b = position + Vector3.Transform(v[indices[i + 1]], rotation);
                var c = position + Vector3.Transform(v[indices[i + 2]], rotation);
                list.Shapes.Add(new GizmoShape(GizmoKind.Line, a, b, list.Color));
                list.Shapes.Add(new GizmoShape(GizmoKind.Line, b, c, list.Color));
                list.Shapes.Add(new GizmoShape(GizmoKind.Line, c, a, list.Color));
            }
        }
    }

    private static void Add(GizmoKind kind, Vector3 a, Vector3 b)
    {
        if (Recorder() is { } list) list.Shapes.Add(new GizmoShape(kind, a, b, list.Color));
    }

    private static GizmoList? Recorder() => Engine.Current is { } e && GizmoList.For(e) is { Recording: true } list ? list : null;
}
