using System.Numerics;
using Busway.Platform;

namespace Busway.Level.Minimap;

/// <summary>The minimap's opening tip: it hides itself once the bus has driven off, which reveals the map in full.</summary>
public sealed class MapTip : Component
{
    /// <summary>Metres the bus drives from where the tip first saw it before the tip goes.</summary>
    public float Metres = 20f;

    private Vector3? _from;

    protected override void LateUpdate()
    {
        var bus = GamePlay.instance?._currentCar?.Transform;
        if (bus == null) return;
        _from ??= bus.Position;
        var moved = bus.Position - _from.Value;
        if (new Vector2(moved.X, moved.Z).Length() >= Metres) GameObject.SetActive(false);
    }
}
