using System.Numerics;

namespace Busway.World.Plan;

/// <summary>A position on the ground with a yaw in degrees (see <see cref="GroundMath"/>).</summary>
public readonly record struct GroundPose(Vector2 Position, float Yaw)
{
    public Vector2 Forward => GroundMath.Direction(Yaw);

    public Vector2 Right => GroundMath.Right(Forward);

    /// <summary>A point given in the pose's own frame: metres ahead and metres to the right.</summary>
    public Vector2 Local(float ahead, float right) => Position + Forward * ahead + Right * right;
}
