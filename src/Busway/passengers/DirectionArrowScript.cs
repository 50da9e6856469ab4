using System.Numerics;
using Busway.Platform;

namespace Busway.Passengers;

/// <summary>The 3D arrow over the bus that points at the current mission; it turns about the vertical axis only.</summary>
public sealed class DirectionArrowScript : Component
{
    /// <summary>The latest one woken in the running engine, until it is destroyed.</summary>
    public static DirectionArrowScript? Instance => Registry.Get<DirectionArrowScript>();

    public Transform? Target;
    public MeshRenderer Arrow = null!;

    protected override void Awake() => Registry.Register(this);

    protected override void LateUpdate()
    {
        if (Target == null || Target.GameObject.IsDestroyed)
        {
            Arrow.Enabled = false;
            return;
        }
        var here = Transform.Position;
        var at = new Vector3(Target.Position.X, here.Y, Target.Position.Z);
        if (Vector3.DistanceSquared(at, here) > 1e-6f) Transform.LookAt(at);
    }
}
