using System.Numerics;

namespace Busway.Platform;

/// <summary>One uploaded piece of a renderer's mesh waiting to be drawn: its material and the GPU picture it samples, its world matrix, its sort distance and its place in the order it was listed.</summary>
internal readonly record struct PartDraw(Raylib_cs.Mesh Mesh, Material Material, uint Texture, Matrix4x4 Transform, float Distance, bool GivesWay, int Order);
