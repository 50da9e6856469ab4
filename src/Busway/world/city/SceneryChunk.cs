using Busway.Platform;

namespace Busway.World.City;

/// <summary>
/// One chunk of the city's scenery: its object's name, its merged mesh, the surface each submesh is
/// drawn with, and whether it is the whole chunk or its version for one band of distance.
/// </summary>
internal sealed record SceneryChunk(string Name, Mesh Mesh, IReadOnlyList<Surface> Surfaces, SceneryDetail Detail);
