using System.Numerics;
using Busway.Platform;

namespace Busway.Traffic;

/// <summary>
/// Makes a visible wheel follow its physics wheel: suspension travel, steer and spin. Nothing but the
/// picture reads the visible wheel, so it is posed only when it may be seen.
/// </summary>
[PictureOnly]
[System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "The fields' and parameters' names in the game's design.")]
public sealed class Traffic_WheelMovement : Component
{
    public WheelCollider? TargetCollider;
    private Vector3 WheelPos;
    private Quaternion WheelRot;
    private DeferredPose? _pose;

    protected override void Update() => (_pose ??= new DeferredPose(this, Follow)).Request();

    protected override void OnDisable() => _pose?.PoseIfStale();

    private void Follow()
    {
        TargetCollider!.GetWorldPose(out WheelPos, out WheelRot);
        Transform.SetPositionAndRotation(WheelPos, WheelRot);
    }
}
