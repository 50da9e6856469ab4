using System.Numerics;

namespace Busway.Traffic;

/// <summary>A marker the network view draws as a wire shape in its pose: a spawn point when its name says "Spawn".</summary>
public sealed record NetworkViewMarker(string Name, Vector3 Position, Quaternion Rotation);
