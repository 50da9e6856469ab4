using System.Numerics;

namespace Busway.Platform;

/// <summary>A polyline on a <see cref="MapView"/>: points in picture pixels, width in reference pixels.</summary>
public sealed class MapLine
{
    public List<Vector2> Points { get; } = new();
    public float Width { get; set; } = 6f;
    public Color Color { get; set; } = Color.White;
}
