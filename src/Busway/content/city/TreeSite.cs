/*
 * Pairs the ground position of a tree with its height.
 */
using System.Numerics;

namespace Busway.Content.City;

public sealed record TreeSite(Vector2 Position, float Height);
