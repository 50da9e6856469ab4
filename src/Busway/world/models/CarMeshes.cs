using Busway.Platform;

namespace Busway.World.Models;

/// <summary>The meshes of one car shape, shared by every car of that kind whatever its paint.</summary>
public sealed record CarMeshes(Mesh Body, Mesh Glass, Mesh Trim, Mesh Lamps, Mesh Plates, Mesh? RoofSign, Mesh BackLight);
