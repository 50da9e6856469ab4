using System.Numerics;

namespace Busway.World.Plan;

/// <summary>A lamp post by the kerb; its arm points along <see cref="Yaw"/>, out over the road.</summary>
public sealed record StreetLight(Vector2 Position, float Yaw);
