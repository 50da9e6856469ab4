/*
 * Turns the rings of a CarShape into one set of read-only meshes and keeps it per car kind for the
 * life of the process. For is the way in: on the first request for a kind, Build makes one loft
 * from the rings and hands it to the helpers, which ask it for the body's outline at a height and
 * place their parts against that. Each helper only appends to the MeshBuilder it is given, so
 * parts sharing a material end up in one mesh. BackLightPositions stands apart because the brake
 * lights are separate objects: CarModels places them with it, and the tail glass here uses the
 * same points.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Busway.Platform;

namespace Busway.World.Models;

/// <summary>
/// Builds a car shape's meshes from its loft: the painted body with arches, glass laid over the
/// glasshouse with the corners left as pillars, dark trim, lamps and plates.
/// </summary>
public static class CarMeshBuilder
{
    private static readonly Color Well = Color.FromHex("#151618");
    private static readonly Color Rubber = Color.FromHex("#1D1F22");
    private static readonly Color Bumper = Color.FromHex("#2C2F33");
    private static readonly Color Grille = Color.FromHex("#17191B");
    private static readonly Color Seam = Color.FromHex("#2A2C2F");
    private static readonly Color TailGlass = Color.FromHex("#5A1010");
    private static readonly Color Headlight = Color.FromHex("#FFF6DC");
    private static readonly Color Amber = Color.FromHex("#FFA020");
    private static readonly Color Brake = Color.FromHex("#FF2626");
    private static readonly Color SignBase = Color.FromHex("#F2F2EE");

    /// <summary>
    /// How far glass and the rear plate stand off the paint, in metres, so that they don't lie in
    /// the same plane as the body and flicker against it.
    /// </summary>
    private const float Lift = 0.005f;

    private static readonly ConcurrentDictionary<CarKind, CarMeshes> Cache = new();

    /// <summary>
    /// The key is the kind alone, so a second shape with the same Kind but other measurements would
    /// get the first one's meshes. Threads that ask at the same moment may each run Build, but
    /// GetOrAdd stores one result and hands that to all of them.
    /// </summary>
    public static CarMeshes For(CarShape shape) => Cache.GetOrAdd(shape.Kind, _ => Build(shape));

    /// <summary>Where each back light sits on the car (left first), just behind the tail lamp glass.</summary>
    public static Vector3[] BackLightPositions(CarShape shape)
    {
        var loft = new Loft(shape.Rings);
        var ring = loft.At(shape.LampHeight + 0.02f);
        // Taking off the corner radius keeps the lamp on the flat part of the tail, with its
        // centre 0.1 in from where the corner starts to curve.
        var x = ring.HalfWidth - ring.Radius - 0.1f;
        return new[] { new Vector3(-x, shape.LampHeight + 0.02f, ring.Rear - 0.012f), new Vector3(x, shape.LampHeight + 0.02f, ring.Rear - 0.012f) };
    }

    private static CarMeshes Build(CarShape s)
    {
        var loft = new Loft(s.Rings);
        var arches = new[] { new WheelArch(-s.Axle, s.WheelRadius, s.ArchRadius), new WheelArch(s.Axle, s.WheelRadius, s.ArchRadius) };
        var name = s.Kind.ToString();

        var body = new MeshBuilder();
        // The flat sides of the lowest band are left out because ArchPanel fills the same area
        // below, with the wheel arches cut into it. Writing both would close the arches again.
        foreach (var f in loft.Faces())
            if (!(f.Band == 0 && !f.IsCorner && f.Side is LoftSide.Left or LoftSide.Right)) FaceWriter.Write(body, f, Color.White);
        // The panel spans the straight run between the rounded corners: on the hatchback from
        // -1.92 + 0.3 = -1.62 to 1.95 - 0.3 = 1.65, and from height 0.2 to 0.68. It takes its
        // width and ends from ring 0 only, so ring 1 must have the same outline or a gap opens
        // along the top.
        var bottom = s.Rings[0];
        foreach (var right in new[] { false, true })
            ArchPanel.Add(body, bottom.HalfWidth, right, bottom.Rear + bottom.Radius, bottom.Front - bottom.Radius, bottom.Y, s.Rings[1].Y, arches, Color.White);

        var trim = new MeshBuilder();
        ArchPanel.AddWells(trim, bottom.HalfWidth, bottom.Y, 0.28f, arches, Well, Rubber, 0.035f);
        Bumpers(trim, s, loft);
        FrontAndBack(trim, s, loft);
        DoorSeams(trim, s, loft);

        var lamps = new MeshBuilder();
        var front = loft.At(s.LampHeight + 0.04f);
        var lampX = front.HalfWidth - front.Radius - 0.13f;
        foreach (var side in new[] { -1f, 1f })
        {
            lamps.AddBox(new Vector3(side * lampX, s.LampHeight + 0.04f, front.Front + 0.004f), new Vector3(0.24f, 0.08f, 0.01f), Headlight);
            // The headlight reaches 0.12 out from its centre and the amber lamp starts at 0.15 -
            // 0.03 = 0.12, so the two meet edge to edge. Change one width and the 0.15 has to
            // follow.
            lamps.AddBox(new Vector3(side * (lampX + 0.15f), s.LampHeight + 0.02f, front.Front - 0.01f), new Vector3(0.06f, 0.04f, 0.03f), Amber);
        }

        var plates = new MeshBuilder();
        Plate(plates, ModelSigns.FrontPlate, loft.At(0.33f).Front + 0.035f, 0.33f, true);
        // At 0.55 the plate's lower edge is at 0.50, above the top of the rear bumper (0.48 on the
        // van, the highest), so it only has to clear the body by Lift.
        Plate(plates, ModelSigns.RearPlate, loft.At(0.55f).Rear - Lift, 0.55f, false);

        var back = new MeshBuilder();
        // Built around the origin, because each brake light object is moved to its place by its
        // own transform.
        back.AddBox(Vector3.Zero, new Vector3(0.22f, 0.1f, 0.01f), Brake);

        // Every car of a kind shares these, in every scene, so none may change.
        static Mesh Shared(MeshBuilder b, string meshName) => b.Build(meshName).MakeReadOnly();
        // Only the taxi has a roof sign; for other kinds it is null and CarModels adds no object
        // for it.
        return new CarMeshes(Shared(body, name + " body"), Shared(Glass(s, loft), name + " glass"), Shared(trim, name + " trim"), Shared(lamps, name + " lamps"),
            Shared(plates, name + " plates"), s.Kind == CarKind.Taxi ? RoofSign(s).MakeReadOnly() : null, Shared(back, "Back light"));
    }

    /// <summary>Glass over the glasshouse band; the middle faces of each rounded corner stay painted as pillars.</summary>
    private static MeshBuilder Glass(CarShape s, Loft loft)
    {
        var b = new MeshBuilder();
        // The glass stops short of the band's edges, leaving a painted strip as the frame: on the
        // hatchback it runs from 0.96 to 1.355 within a band from 0.93 to 1.38.
        float y0 = s.Rings[s.CabinBand].Y + 0.03f, y1 = s.Rings[s.CabinBand + 1].Y - 0.025f;
        foreach (var f in loft.Faces())
        {
            if (f.Band != s.CabinBand || f.Segment is 1 or 2) continue;
            var q = Shapes.Slice(f, y0, y1, Lift);
            var sides = f.Side is LoftSide.Left or LoftSide.Right;
            if (s.CabOnlyWindows && sides && f.Center.Z < 0) continue;
            if (!f.IsCorner && sides)
            {
                // Side glass: a pillar between the doors, and on a van glass only by the cab.
                var z0 = q[0].Z;
                var dz = q[3].Z - z0;
                // Turns a position along the car into a fraction of the way from q[0] to q[3], as
                // Shapes.Across takes it. Positions beyond the face clamp to its edge.
                float T(float z) => Math.Clamp((z - z0) / dz, 0f, 1f);
                if (s.CabOnlyWindows)
                {
                    Pane(b, Shapes.Across(q, T(0.45f), 1), f.Normals[0], y0, y1);
                    continue;
                }
                // The middle is taken from the glasshouse's upper ring, which is set further back
                // than the lower one: (-0.23 - 1.65) / 2 = -0.94 on the hatchback.
                var mid = (s.Rings[s.CabinBand + 1].Front + s.Rings[s.CabinBand + 1].Rear) / 2;
                Pane(b, Shapes.Across(q, 0, T(mid - 0.05f)), f.Normals[0], y0, y1);
                Pane(b, Shapes.Across(q, T(mid + 0.05f), 1), f.Normals[0], y0, y1);
                continue;
            }
            if (s.CabOnlyWindows && f.Side == LoftSide.Rear)
            {
                if (f.IsCorner) continue;
                var x0 = q[0].X;
                var dx = q[3].X - x0;
                float T(float x) => Math.Clamp((x - x0) / dx, 0f, 1f);
                // The van's rear windows start 0.25 above the usual sill, at 1.38 instead of 1.13.
                // Pane still gets the full y0 and y1, so the texture keeps the scale of the other
                // panes and v ends at about 0.69 at the lower edge, not 1.
                var upper = Shapes.Slice(f, y0 + 0.25f, y1, Lift);
                Pane(b, Shapes.Across(upper, T(-0.65f), T(-0.07f)), f.Normals[0], y0, y1);
                Pane(b, Shapes.Across(upper, T(0.07f), T(0.65f)), f.Normals[0], y0, y1);
                continue;
            }
            Pane(b, q, f.Normals[0], y0, y1);
        }
        return b;
    }

    /// <summary>
    /// Adds one quad whose points must run round its edge, with q[0] and q[1] on one upright and
    /// q[2] and q[3] on the other. u goes from 0 to 1 between the uprights, and v from 0 at y1 down
    /// to 1 at y0; y1 must differ from y0.
    /// </summary>
    private static void Pane(MeshBuilder b, Vector3[] q, Vector3 normal, float y0, float y1)
    {
        var first = b.VertexCount;
        for (var i = 0; i < 4; i++)
            b.AddVertex(q[i], normal, new Vector2(i is 0 or 1 ? 0 : 1, (y1 - q[i].Y) / (y1 - y0)), Color.White);
        b.AddTriangle(first, first + 1, first + 2);
        b.AddTriangle(first, first + 2, first + 3);
    }

    private static void Bumpers(MeshBuilder b, CarShape s, Loft loft)
    {
        var low = s.Rings[0].Y + 0.03f;
        var r = loft.At(low);
        // The bumpers wrap round the corners but stop short of the wheel arches.
        var clear = s.Axle + s.ArchRadius + 0.04f;
        // On the hatchback clear is 1.23 + 0.36 + 0.04 = 1.63, so the front bumper runs from there
        // to 1.985, which is 0.035 ahead of the body.
        foreach (var (front, rear) in new[] { (r.Front + 0.035f, clear), (-clear, r.Rear - 0.035f) })
        {
            FaceWriter.WriteAll(b, new Loft(new LoftRing[]
            {
                new(low, r.HalfWidth + 0.01f, front - 0.015f, rear, r.Radius + 0.02f),
                new(low + 0.03f, r.HalfWidth + 0.02f, front, rear, r.Radius + 0.03f),
                new(low + 0.17f, r.HalfWidth + 0.02f, front, rear, r.Radius + 0.03f),
                new(low + 0.2f, r.HalfWidth + 0.01f, front - 0.015f, rear, r.Radius + 0.02f),
            }, 2), Bumper);
        }
    }

    private static void FrontAndBack(MeshBuilder b, CarShape s, Loft loft)
    {
        var y = s.LampHeight + 0.02f;
        var front = loft.At(y);
        // The headlights' inner edges lie 0.25 in from the start of the corner, so 0.28 leaves a
        // gap of about 0.03 beside the grille.
        var grilleHalf = front.HalfWidth - front.Radius - 0.28f;
        var zf = front.Front + 0.003f;
        Shapes.Quad(b, new Vector3(-grilleHalf, y - 0.07f, zf), new Vector3(-grilleHalf, y + 0.04f, zf), new Vector3(grilleHalf, y + 0.04f, zf), new Vector3(grilleHalf, y - 0.07f, zf), Vector3.UnitZ, Grille);
        // The glass sits 0.006 nearer the body than the brake light and is 0.01 larger all round,
        // so a lit brake light covers all but a rim of it.
        foreach (var p in BackLightPositions(s)) b.AddBox(p with { Z = p.Z + 0.006f }, new Vector3(0.24f, 0.12f, 0.01f), TailGlass);
        var mirror = loft.At(s.Rings[s.CabinBand].Y + 0.06f);
        foreach (var side in new[] { -1f, 1f })
            b.AddBox(new Vector3(side * (mirror.HalfWidth + 0.07f), mirror.Y, mirror.Front - 0.12f), new Vector3(0.12f, 0.09f, 0.07f), Bumper);
    }

    /// <summary>Thin dark lines where the doors meet the body, on the flat lower sides.</summary>
    private static void DoorSeams(MeshBuilder b, CarShape s, Loft loft)
    {
        float y0 = s.Rings[0].Y + 0.12f, y1 = s.Rings[2].Y;
        var x = loft.At(y1).HalfWidth + 0.004f;
        var cabin = s.Rings[s.CabinBand];
        var seams = s.Kind switch
        {
            CarKind.Hatchback => new[] { cabin.Front - 0.05f, -0.5f },
            CarKind.Van => new[] { cabin.Front - 0.05f, 0.72f, -0.7f },
            _ => new[] { cabin.Front - 0.05f, -0.05f, -1.0f },
        };
        foreach (var side in new[] { -1f, 1f })
            foreach (var z in seams)
            {
                // A seam too close to an axle would cross the open arch, so it is dropped. On the
                // sedan the limit is 0.38 + 0.02 = 0.40: the seam at -1.0 is 0.36 from the axle
                // and goes, while the one at 0.87 is 0.49 away and stays.
                if (MathF.Abs(MathF.Abs(z) - s.Axle) < s.ArchRadius + 0.02f) continue;
                // Just outside the arch the seam starts at ring 1, above the arch's crown, instead
                // of near the sill.
                var bottom = MathF.Abs(MathF.Abs(z) - s.Axle) < s.ArchRadius + 0.1f ? s.Rings[1].Y : y0;
                Shapes.Quad(b, new Vector3(side * x, bottom, z - 0.006f), new Vector3(side * x, y1, z - 0.006f), new Vector3(side * x, y1, z + 0.006f), new Vector3(side * x, bottom, z + 0.006f), new Vector3(side, 0, 0), Seam);
            }
    }

    private static void Plate(MeshBuilder b, (int X, int Y, int W, int H) region, float z, float y, bool front)
    {
        var (min, max) = ModelSigns.Uv(region);
        var outward = front ? Vector3.UnitZ : -Vector3.UnitZ;
        // The car's right is +X, so someone facing its nose has +X on their left. Starting from
        // that side keeps the lettering from being mirrored; at the tail it is the other way
        // round.
        var left = front ? 0.23f : -0.23f;
        Shapes.Quad(b, new Vector3(left, y - 0.05f, z), new Vector3(left, y + 0.05f, z), new Vector3(-left, y + 0.05f, z), new Vector3(-left, y - 0.05f, z), outward, Color.White,
            new[] { new Vector2(min.X, max.Y), min, new Vector2(max.X, min.Y), max });
    }

    /// <summary>The lit taxi sign on the roof, reading TAXI front and back.</summary>
    private static Mesh RoofSign(CarShape s)
    {
        var top = s.Rings[^1];
        var c = new Vector3(0, top.Y + 0.08f, (top.Front + top.Rear) / 2);
        var b = new MeshBuilder();
        var (min, max) = ModelSigns.Uv(ModelSigns.TaxiSign);
        var uv = new[] { new Vector2(min.X, max.Y), min, new Vector2(max.X, min.Y), max };
        // Multiplying x by dir swaps left and right for the rear face, so both faces read the
        // right way round.
        foreach (var dir in new[] { 1f, -1f })
        {
            var z = c.Z + dir * 0.081f;
            Shapes.Quad(b, new Vector3(dir * 0.24f, c.Y - 0.06f, z), new Vector3(dir * 0.24f, c.Y + 0.06f, z), new Vector3(-dir * 0.24f, c.Y + 0.06f, z), new Vector3(-dir * 0.24f, c.Y - 0.06f, z), new Vector3(0, 0, dir), Color.White, uv);
        }
        b.AddBox(c with { Y = c.Y + 0.075f }, new Vector3(0.5f, 0.02f, 0.17f), SignBase);
        // The base reaches 0.09 below the sign's centre, which is 0.08 above the roof, so it sinks
        // 0.01 into the roof and leaves no gap.
        b.AddBox(c with { Y = c.Y - 0.075f }, new Vector3(0.5f, 0.03f, 0.17f), SignBase);
        return b.Build("Taxi sign");
    }
}
