using System.Numerics;

namespace Busway.Platform;

/// <summary>A point where two colliders touch, with the normal pointing toward the receiving body.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal);
