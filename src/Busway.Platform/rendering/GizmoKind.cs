namespace Busway.Platform;

/// <summary>The shapes a gizmo pass can draw.</summary>
public enum GizmoKind
{
    Line,
    /// <summary>A line drawn as a thin rod, for lines that must show from afar.</summary>
    Rod,
    Sphere,
    WireSphere,
    Cube,
    WireCube,
}
