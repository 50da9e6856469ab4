using System.Numerics;

namespace Busway.Platform;

/// <summary>
/// A round marker on a <see cref="MapView"/> at a picture point, its radius in reference pixels,
/// with an optional ring. One pinned to the rim stays on the window's edge, in its direction,
/// when it lies outside; others outside are not drawn.
/// </summary>
public readonly record struct MapDot(Vector2 At, float Radius, Color Color, Color? Ring = null, bool PinToRim = false);
