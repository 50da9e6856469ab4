using System.Numerics;

namespace Busway.TestDrive;

/// <summary>An oval loop: two straights joined by half circles, centred on the origin with the straights along Z.</summary>
public sealed class LoopTrack(float straight, float radius)
{
    public float Straight { get; } = straight;
    public float Radius { get; } = radius;
    public float Length => 2 * Straight + 2 * MathF.PI * Radius;

    /// <summary>The point and the driving direction at a distance along the loop (clockwise seen from above).</summary>
    public (Vector3 Point, Vector3 Direction) At(float s)
    {
        s = ((s % Length) + Length) % Length;
        var half = Straight / 2;
        var arc = MathF.PI * Radius;
        if (s < Straight) return (new Vector3(Radius, 0, -half + s), Vector3.UnitZ);
        s -= Straight;
        if (s < arc)
        {
            var a = s / Radius;
            return (new Vector3(Radius * MathF.Cos(a), 0, half + Radius * MathF.Sin(a)), new Vector3(-MathF.Sin(a), 0, MathF.Cos(a)));
        }
        s -= arc;
        if (s < Straight) return (new Vector3(-Radius, 0, half - s), -Vector3.UnitZ);
        s -= Straight;
        var b = s / Radius;
        return (new Vector3(-Radius * MathF.Cos(b), 0, -half - Radius * MathF.Sin(b)), new Vector3(MathF.Sin(b), 0, -MathF.Cos(b)));
    }
}
