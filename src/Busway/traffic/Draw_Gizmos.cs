using System.Numerics;
using Busway.Platform;

namespace Busway.Traffic;

/// <summary>A half-transparent red box along the world axes, shown in the designer's network view to mark an area.</summary>
public sealed class Draw_Gizmos : Component
{
    public static readonly Color BoxColor = new(1, 0, 0, 0.5f);

    /// <summary>The box's size along the world axes.</summary>
    public Vector3 length;

    /// <summary>The box centre's offset from the object, in world axes.</summary>
    public Vector3 PositionOffset;

    protected override void OnDrawGizmos()
    {
        Gizmos.Color = BoxColor;
        Gizmos.DrawCube(Transform.Position + PositionOffset, length);
    }
}
