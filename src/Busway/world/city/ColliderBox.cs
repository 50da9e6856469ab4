using System.Numerics;

namespace Busway.World.City;

/// <summary>
/// One static collider of the city, in world space, and the object ("Sidewalks", "Buildings", ...) it
/// is gathered on. A box unless <see cref="Post"/>: then a round, frictionless post standing in it.
/// </summary>
internal readonly record struct ColliderBox(string Group, Vector3 Min, Vector3 Max, bool Post = false);
