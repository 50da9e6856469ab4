using System.Numerics;
using Busway.Platform;

namespace Busway.Passengers;

/// <summary>Keeps the direction arrow floating over the bus roof, bobbing gently so the eye finds it; nothing reads where it floats.</summary>
[PictureOnly]
public sealed class ArrowMount : Component
{
    public Transform? Bus;
    public float Height = 4.6f;

    protected override void LateUpdate()
    {
        if (Bus == null) return;
        var bob = 0.15f * MathF.Sin(Time.GameTime * 3f);
        Transform.Position = Bus.Position + new Vector3(0, Height + bob, 0) + Bus.Forward * 2f;
    }
}
