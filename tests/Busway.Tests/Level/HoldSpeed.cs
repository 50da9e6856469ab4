using System.Numerics;
using Busway.Platform;

namespace Busway.Tests.Level;

/// <summary>Sets a body's velocity every frame, after physics and before the frame's late updates read it.</summary>
internal sealed class HoldSpeed : Component
{
    public Rigidbody Body = null!;
    public Vector3 Velocity;

    protected internal override void Update() => Body.Velocity = Velocity;
}
