using System.Numerics;

namespace Busway.World.City;

/// <summary>One static box of the city, in world space, and the object ("Sidewalks", "Buildings", ...) it is gathered on.</summary>
internal readonly record struct ColliderBox(string Group, Vector3 Min, Vector3 Max);
