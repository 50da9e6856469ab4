using System.Collections.Concurrent;
using System.Numerics;
using Busway.Platform;

namespace Busway.World.Models;

/// <summary>
/// A car as one mesh for seeing from afar: body in its paint, glass, trim, lamps and the taxi sign
/// with their materials folded into the vertex colours, and plain wheels at rest; the plates are
/// left out. One draw instead of a dozen, shared by every car of that kind and paint.
/// </summary>
public static class CarDistantMesh
{
    private static readonly ConcurrentDictionary<(CarKind, Color), Mesh> Cache = new();

    public static Mesh For(CarShape shape, Color paint) => Cache.GetOrAdd((shape.Kind, paint), _ => Build(shape, paint).MakeReadOnly());

    private static Mesh Build(CarShape shape, Color paint)
    {
        var parts = CarMeshBuilder.For(shape);
        var b = new MeshBuilder();
        MaterialBake.Append(b, parts.Body, ModelMaterials.Paint(paint), Matrix4x4.Identity);
        MaterialBake.Append(b, parts.Glass, ModelMaterials.Glass, Matrix4x4.Identity);
        MaterialBake.Append(b, parts.Trim, ModelMaterials.Trim, Matrix4x4.Identity);
        MaterialBake.Append(b, parts.Lamps, ModelMaterials.Lamps, Matrix4x4.Identity);
        if (parts.RoofSign != null) MaterialBake.Append(b, parts.RoofSign, ModelMaterials.Display, Matrix4x4.Identity);
        foreach (var (x, z) in new[] { (-1f, 1f), (1f, 1f), (-1f, -1f), (1f, -1f) })
        {
            var wheel = WheelMeshes.Plain(shape.WheelRadius, shape.WheelWidth, x > 0);
            b.Append(wheel, Matrix4x4.CreateTranslation(x * shape.TrackHalf, shape.WheelRadius, z * shape.Axle));
        }
        return b.Build($"{shape.Kind} from afar");
    }
}
