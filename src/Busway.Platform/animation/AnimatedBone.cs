using System.Numerics;

namespace Busway.Platform;

/// <summary>One transform an animator drives: its rest pose, the pose a cross-fade starts from and the clip's target.</summary>
internal struct AnimatedBone
{
    public Transform Transform;
    public Vector3 RestPosition;
    public Quaternion RestRotation;
    public Vector3 FromPosition;
    public Quaternion FromRotation;
    public Vector3 TargetPosition;
    public Quaternion TargetRotation;
}
