using System.Numerics;

namespace Busway.World.Plan;

/// <summary>An axis-aligned rectangle on the ground.</summary>
public readonly record struct GroundRect(Vector2 Min, Vector2 Max)
{
    public Vector2 Centre => (Min + Max) * 0.5f;

    public Vector2 Size => Max - Min;

    public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;

    /// <summary>The rectangle shrunk by the margin on every side.</summary>
    public GroundRect Inset(float margin) => new(Min + new Vector2(margin), Max - new Vector2(margin));
}
