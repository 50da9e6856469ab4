using Busway.Platform;

namespace Busway.World.City;

/// <summary>One chunk of the city's scenery: its object's name, its merged mesh and the surface each submesh is drawn with.</summary>
internal sealed record SceneryChunk(string Name, Mesh Mesh, IReadOnlyList<Surface> Surfaces);
