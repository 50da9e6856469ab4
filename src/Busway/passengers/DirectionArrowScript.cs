using System.Numerics;
using Busway.Level.Minimap;
using Busway.Platform;

namespace Busway.Passengers;

/// <summary>
/// The 3D arrow over the bus that points at the current mission; it turns about the vertical axis
/// only. The minimap shows the way to the same target.
/// </summary>
public sealed class DirectionArrowScript : Component, IMapGuide
{
    // One per engine: each engine runs on its own thread (the tests run several at once).
    [ThreadStatic] public static DirectionArrowScript? Instance;

    public Transform? Target;
    public MeshRenderer Arrow = null!;

    Transform? IMapGuide.Target => Target;

    protected override void Awake()
    {
        Instance = this;
        MiniMap.Guide = this;
    }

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
