using System.Numerics;
using Busway.Platform;

namespace Busway.Traffic;

/// <summary>Makes a visible wheel follow its physics wheel: suspension travel, steer and spin.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "The fields' and parameters' names in the game's design.")]
public sealed class Traffic_WheelMovement : Component
{
    public WheelCollider? TargetCollider;
    private Vector3 WheelPos;
    private Quaternion WheelRot;

    protected override void Update()
    {
        TargetCollider!.GetWorldPose(out WheelPos, out WheelRot);
        Transform.SetPositionAndRotation(WheelPos, WheelRot);
    }
}
