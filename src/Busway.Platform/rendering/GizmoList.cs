namespace Busway.Platform;

/// <summary>One engine's gizmo state: whether the gizmo view is on, and the shapes of the latest pass.</summary>
internal sealed class GizmoList
{
    public readonly List<GizmoShape> Shapes = new();
    public bool Visible;
    public bool Recording;
    public Color Color = Platform.Color.White;

    public static GizmoList For(Engine engine) => EngineLocal<GizmoList>.For(engine);
}
