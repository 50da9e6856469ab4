/*
 * Carries one planted tree from StreetFurniturePlanner; Position's Y is the ground's z.
 */
using System.Numerics;

namespace Busway.World.Plan;

public sealed record TreeSite(Vector2 Position, float Height);
