using System.Collections.Concurrent;
using System.Numerics;
using Busway.Platform;

namespace Busway.World.Models;

/// <summary>
/// A car's stand-ins from afar, each one draw instead of a dozen, shared by every car of that kind
/// and paint: the merged mesh (body in its paint, glass, trim, lamps and the taxi sign with their
/// materials folded into the vertex colours, plain wheels at rest, no plates), and the blocks
/// (the body below the windows, the glasshouse with a painted roof, four tyres, the taxi sign).
/// </summary>
public static class CarDistantMesh
{
    private static readonly Color Tyre = Color.FromHex("#1C1D1F");
    private static readonly Color Glass = Color.FromHex("#2A3848");

    private static readonly ConcurrentDictionary<(CarKind, Color), Mesh> Cache = new();
    private static readonly ConcurrentDictionary<(CarKind, Color), Mesh> Blocks = new();

    public static Mesh For(CarShape shape, Color paint) => Cache.GetOrAdd((shape.Kind, paint), _ => Build(shape, paint).MakeReadOnly());

    public static Mesh FarFor(CarShape shape, Color paint) => Blocks.GetOrAdd((shape.Kind, paint), _ => BuildBlocks(shape, paint).MakeReadOnly());

    private static Mesh BuildBlocks(CarShape s, Color paint)
    {
        var b = new MeshBuilder();
        var sill = s.Rings[0];
        var waist = s.Rings[s.CabinBand];
        var roof = s.Rings[^1];
        var bonnet = s.Rings[s.CabinBand - 1];
        var open = BoxFaces.All & ~BoxFaces.Bottom;
        b.AddBox(new Vector3(0, (sill.Y + waist.Y) / 2, (bonnet.Front + bonnet.Rear) / 2),
            new Vector3(2 * sill.HalfWidth, waist.Y - sill.Y, bonnet.Front - bonnet.Rear), paint, faces: open);
        // The glasshouse runs halfway up the sloping screens; its roof is painted.
        var above = s.Rings[s.CabinBand + 1];
        float front = (waist.Front + above.Front) / 2, rear = (waist.Rear + above.Rear) / 2;
        Span<Color> faces = [Glass, Glass, paint, paint, Glass, Glass];
        b.AddBox(new Vector3(0, (waist.Y + roof.Y) / 2, (front + rear) / 2),
            new Vector3(waist.HalfWidth + roof.HalfWidth, roof.Y - waist.Y, front - rear), faces, faces: open);
        foreach (var (x, z) in new[] { (-1f, 1f), (1f, 1f), (-1f, -1f), (1f, -1f) })
            b.AddBox(new Vector3(x * s.TrackHalf, s.WheelRadius, z * s.Axle), new Vector3(s.WheelWidth, 2 * s.WheelRadius, 2 * s.WheelRadius), Tyre, faces: open);
        if (CarMeshBuilder.For(s).RoofSign is { } sign) MaterialBake.AppendBlock(b, sign, ModelMaterials.Display, Matrix4x4.Identity);
        return b.Build($"{s.Kind} blocks");
    }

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
