using System.Numerics;
using Busway.Platform;

namespace Busway.Cameras;

/// <summary>
/// Follows a vehicle from behind and above, easing after it so turns and stops feel smooth. It
/// pulls in when a wall or a building stands between it and the vehicle and never drops below
/// the ground under it. A crash shake on the same object is added on top.
/// </summary>
public sealed class ChaseCamera : Component
{
    public Transform? Target;
    public float Distance = 13.5f;
    public float Height = 5.2f;
    public float LookHeight = 1.8f;
    public float LookAhead = 4f;
    public float FollowRate = 5f;
    public float TurnRate = 3.5f;
    /// <summary>Layers the camera keeps clear of (the vehicle's own layer left out).</summary>
    [LayerMask] public int ObstacleMask = Physics.DefaultRaycastLayers;

    private Vector3 _position;
    private float _heading;
    private bool _placed;

    /// <summary>Jumps straight to the resting place behind the target (after a teleport or a level start).</summary>
    public void Snap()
    {
        if (Target == null) return;
        _heading = Target.EulerAngles.Y;
        _position = Desired();
        _placed = true;
        Place();
    }

    protected override void LateUpdate()
    {
        if (Target == null) return;
        if (!_placed)
        {
            Snap();
            return;
        }
        var dt = Time.DeltaTime;
        var targetHeading = Target.EulerAngles.Y;
        _heading += MathX.DeltaAngle(_heading, targetHeading) * (1f - MathF.Exp(-TurnRate * dt));
        _position = MathX.Damp(_position, Desired(), FollowRate, dt);
        Place();
    }

    private Vector3 Desired()
    {
        var back = Vector3.Transform(-Vector3.UnitZ, MathX.FromEuler(0, _heading, 0));
        return Target!.Position + back * Distance + Vector3.UnitY * Height;
    }

    private void Place()
    {
        var pivot = Target!.Position + Vector3.UnitY * LookHeight;
        var wanted = _position;
        var toCamera = wanted - pivot;
        var length = toCamera.Length();
        if (length > 0.01f && Physics.Raycast(pivot, toCamera / length, out var hit, length, ObstacleMask))
            wanted = pivot + toCamera / length * MathF.Max(1.5f, hit.Distance - 0.4f);
        if (Physics.Raycast(wanted + Vector3.UnitY * 30f, -Vector3.UnitY, out var ground, 60f, ObstacleMask))
            wanted.Y = MathF.Max(wanted.Y, ground.Point.Y + 0.8f);

        var shake = GetComponent<CameraShake>()?.Offset ?? Vector3.Zero;
        var forward = Vector3.Transform(Vector3.UnitZ, MathX.FromEuler(0, _heading, 0));
        var look = pivot + forward * LookAhead;
        Transform.Position = wanted;
        Transform.LookAt(look);
        Transform.Position = wanted + Transform.TransformDirection(shake);
    }
}
