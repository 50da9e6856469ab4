using System.Numerics;
using Busway.Platform;

namespace Busway.Traffic;

/// <summary>
/// One driver's use of the <see cref="TrafficSight"/>: the sight of its engine, and how far its
/// sensors sit from its origin, measured on its first look (they are fixed on the vehicle).
/// </summary>
internal sealed class SensorLook
{
    /// <summary>Added to the measured reach, for the rounding of the sensors' places as the vehicle turns.</summary>
    private const float Rounding = 0.01f;

    private TrafficSight? _sight;
    private float _offset = -1;

    public TrafficSight Sight => _sight ??= TrafficSight.Current;

    /// <summary>Whether the driver's three sensors, each looking <paramref name="length"/> metres ahead, might see anything they react to.</summary>
    public bool MaySee(Component driver, float length, Transform a, Transform b, Transform c)
    {
        var at = driver.Transform.Position;
        if (_offset < 0)
            _offset = MathF.Sqrt(MathF.Max(Vector3.DistanceSquared(a.Position, at), MathF.Max(Vector3.DistanceSquared(b.Position, at), Vector3.DistanceSquared(c.Position, at)))) + Rounding;
        return Sight.MaySeeAny(driver.GameObject, at, _offset + length);
    }
}
