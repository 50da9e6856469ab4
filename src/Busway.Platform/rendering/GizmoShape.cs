using System.Numerics;

namespace Busway.Platform;

/// <summary>
/// One recorded gizmo: a line or rod from <see cref="A"/> to <see cref="B"/> (a rod <see cref="Radius"/>
/// thick), or a sphere or box centred at <see cref="A"/> (<see cref="B"/> holds the box's size, or the
/// sphere's radius in its x).
/// </summary>
public readonly record struct GizmoShape(GizmoKind Kind, Vector3 A, Vector3 B, Color Color, float Radius = 0f);
