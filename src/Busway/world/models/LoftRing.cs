namespace Busway.World.Models;

/// <summary>
/// One horizontal outline of a lofted shell: a rounded rectangle at height Y, from Rear to Front
/// along Z and ±HalfWidth along X, its corners rounded by Radius (clamped to fit).
/// </summary>
public readonly record struct LoftRing(float Y, float HalfWidth, float Front, float Rear, float Radius);
