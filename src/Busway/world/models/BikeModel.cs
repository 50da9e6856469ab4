using System.Collections.Concurrent;
using System.Numerics;
using Busway.Platform;

namespace Busway.World.Models;

/// <summary>
/// The traffic bike: a motor scooter with a helmeted rider. The root sits on the ground midway
/// between the wheels facing +Z; the wheels are the children "Wheel F" and "Wheel R", the brake
/// light "BackLight" starts switched off, and the rider ("Rider") is a passenger figure playing
/// its "Ride" state. From afar the stand-ins of <see cref="VehicleDetail"/> are drawn instead, the
/// rider fixed in the first pose of its ride.
/// </summary>
public static class BikeModel
{
    /// <summary>
    /// Axle is each wheel's distance from the root along Z, so the wheels stand 1.24 m apart.
    /// Centred WheelRadius above the ground, they just touch it.
    /// </summary>
    public const float WheelRadius = 0.22f, Axle = 0.62f;
    private const float WheelWidth = 0.11f;

    private static readonly Vector3 SeatFront = new(0, 0.84f, -0.18f);
    /// <summary>
    /// Grip and FootRest are given for the right side in the scooter's space; the left side mirrors
    /// them in X.
    /// </summary>
    private static readonly Vector3 Grip = new(0.3f, 1.08f, 0.44f);
    private static readonly Vector3 FootRest = new(0.12f, 0.33f, 0.22f);

    private static readonly Color Dark = Color.FromHex("#1D1F22");
    private static readonly Color Steel = Color.FromHex("#8F969D");
    private static readonly Color TailGlass = Color.FromHex("#5A1010");

    /// <summary>
    /// Read-only because all bikes share the instance. Lazy lets one thread build it while others
    /// wait, and BuildStandIns recognises the body, trim and lamps by comparing against these
    /// instances.
    /// </summary>
    private static readonly Lazy<Mesh> BodyMesh = new(() => BuildBody().MakeReadOnly());
    private static readonly Lazy<Mesh> TrimMesh = new(() => BuildTrim().MakeReadOnly());
    private static readonly Lazy<Mesh> LampMesh = new(() => BuildLamps().MakeReadOnly());
    private static readonly Lazy<Mesh> BrakeMesh = new(() => BuildBrake().MakeReadOnly());
    private static readonly Lazy<Mesh> HelmetMesh = new(() => BuildHelmet().MakeReadOnly());
    /// <summary>
    /// The pose depends on the figure's build and scale alone, so riders alike in both share a
    /// clip.
    /// </summary>
    private static readonly ConcurrentDictionary<(FigureBuild, float), ProceduralClip> RideClips = new();
    /// <summary>
    /// Paint is in the key because it is baked into the blocks, the variant because it changes the
    /// rider. Threads that miss together may each build a pair, but all receive the one that was
    /// stored.
    /// </summary>
    private static readonly ConcurrentDictionary<(Color, int), (Mesh Distant, Mesh Far)> StandIns = new();

    public static GameObject Build(Color paint, Transform? parent, int riderVariant = 0)
    {
        var root = new GameObject("Scooter", parent);
        var paintMaterial = ModelMaterials.Paint(paint);
        Part(root.Transform, ModelNames.Parts.Body, BodyMesh.Value, paintMaterial);
        Part(root.Transform, "Trim", TrimMesh.Value, ModelMaterials.Trim);
        Part(root.Transform, "Lamps", LampMesh.Value, ModelMaterials.Lamps);
        foreach (var (name, z) in new[] { (ModelNames.Parts.WheelFront, Axle), (ModelNames.Parts.WheelRear, -Axle) })
            Part(root.Transform, name, WheelMeshes.Get(WheelRadius, WheelWidth, true), ModelMaterials.Trim).LocalPosition = new Vector3(0, WheelRadius, z);
        var brake = Part(root.Transform, ModelNames.Parts.BackLight, BrakeMesh.Value, ModelMaterials.Lamps);
        // The tail glass in the trim ends at z −0.915. Centred there and 0.01 deep, the brake
        // light stands 0.005 proud of it.
        brake.LocalPosition = new Vector3(0, 0.66f, -0.915f);
        brake.GameObject.SetActive(false);

        ContactShadow.Add(root.Transform, 0.6f, 2.0f);

        // Look and figure must come from the same variant, since the ride pose is fitted to this
        // shape and scale.
        var look = FigureLook.FromVariant(riderVariant);
        var shape = FigureShape.For(look.Build);
        var rider = PassengerFigure.Build(root.Transform, riderVariant);
        rider.Name = ModelNames.Parts.Rider;
        // The scooter's shadow covers the rider's.
        rider.Transform.Find(FigureBones.Shadow)!.GameObject.SetActive(false);
        // The figure's origin goes on the ground below the seat's front. RideClip measures from
        // the same point, so the two must change together.
        rider.Transform.LocalPosition = new Vector3(0, 0, SeatFront.Z);
        var head = rider.Transform.Find(FigureBones.Hips)!.Find(FigureBones.Spine)!.Find(FigureBones.Head)!;
        Part(head, "Helmet", HelmetMesh.Value, ModelMaterials.Paint(Color.Lerp(paint, Color.White, 0.15f)));
        var animator = rider.GetComponent<Animator>()!;
        animator.AddState(ModelNames.States.Ride, RideClips.GetOrAdd((look.Build, look.Scale), _ => RideClip(shape, look.Scale)));
        // Without a fade the rider goes straight into the riding pose, which BuildStandIns reads
        // below.
        animator.CrossFadeDuration = 0;
        animator.Play(ModelNames.States.Ride);

        var (distantMesh, farMesh) = StandIns.GetOrAdd((paint, riderVariant), _ => BuildStandIns(root, paint));
        var parts = root.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        var distant = VehicleDetail.AddStandIns(root.Transform, distantMesh, farMesh);
        foreach (var part in parts)
        {
            // Neither the brake light nor the shadow is merged into the distant mesh, so they are
            // registered apart from the parts it replaces.
            if (part.GameObject.Name is ModelNames.Parts.BackLight or "Shadow") VehicleDetail.NotFar(part, distant);
            else VehicleDetail.NearOnly(part, distant);
        }
        return root;
    }

    /// <summary>
    /// Climbs from the part and stops short of the root, whose own switch does not count. The part
    /// must lie under the root, or the climb runs past the top of the tree and throws.
    /// </summary>
    private static bool ShownUnder(Transform root, Transform part)
    {
        for (var t = part; t != root; t = t.Parent!)
            if (!t.GameObject.ActiveSelf) return false;
        return true;
    }

    /// <summary>
    /// The scooter and its posed rider merged into one mesh, plain wheels in place of the full ones;
    /// and as blocks: the cowl, the leg shield, the floorboard, the tyres, and a block for each limb.
    /// </summary>
    private static (Mesh, Mesh) BuildStandIns(GameObject root, Color paint)
    {
        var distant = new MeshBuilder();
        var far = new MeshBuilder();
        var toRoot = root.Transform.WorldToLocal;
        // The model may be built inside an inactive scene, so what counts is each part's own switch.
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var name = r.GameObject.Name;
            if (name is "Shadow" || !ShownUnder(root.Transform, r.Transform)) continue;
            // Going through world space and back gives the part's place relative to the root, so
            // it does not matter where the first bike of this paint was built.
            var placement = r.Transform.LocalToWorld * toRoot;
            if (name is ModelNames.Parts.WheelFront or ModelNames.Parts.WheelRear)
            {
                distant.Append(WheelMeshes.Plain(WheelRadius, WheelWidth, true), placement);
                // A tyre becomes a 0.11 × 0.44 × 0.44 box without its underside.
                far.AddBox(placement.Translation, new Vector3(WheelWidth, 2 * WheelRadius, 2 * WheelRadius), Dark, faces: BoxFaces.All & ~BoxFaces.Bottom);
                continue;
            }
            MaterialBake.Append(distant, r.Mesh!, r.SharedMaterial, placement);
            // These three are replaced by the hand-placed blocks below; the parts that get past
            // here, such as the rider's limbs and the helmet, become a block each.
            if (r.Mesh == BodyMesh.Value || r.Mesh == TrimMesh.Value || r.Mesh == LampMesh.Value) continue;
            MaterialBake.AppendBlock(far, r.Mesh!, r.SharedMaterial, placement);
        }
        var open = BoxFaces.All & ~BoxFaces.Bottom;
        // Spans y 0.28 to 0.76 and z −0.9 to 0, close to the cowl's loft in BuildBody. The blocks
        // repeat the model's measurements by hand, so they must follow when it changes.
        far.AddBox(new Vector3(0, 0.52f, -0.45f), new Vector3(0.36f, 0.48f, 0.9f), paint, faces: open);
        far.AddBox(new Vector3(0, 0.68f, 0.52f), new Vector3(0.44f, 0.76f, 0.08f), paint, faces: open);
        far.AddBox(new Vector3(0, 0.3f, 0.22f), new Vector3(0.36f, 0.05f, 0.56f), Dark, faces: open);
        return (distant.Build("Scooter from afar").MakeReadOnly(), far.Build("Scooter blocks").MakeReadOnly());
    }

    /// <summary>
    /// Returns the transform so that callers can place the part; without that it stays at its
    /// parent's origin.
    /// </summary>
    private static Transform Part(Transform parent, string name, Mesh mesh, Material material)
    {
        var r = new GameObject(name, parent).AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        return r.Transform;
    }

    /// <summary>
    /// Seated on the scooter leaning forward, feet on the floorboard, hands on the grips, with a
    /// little sway and a look around. Reaches are worked out for the figure's build and scale.
    /// </summary>
    private static ProceduralClip RideClip(FigureShape s, float scale)
    {
        // Everything in the figure's own (unscaled) space, origin under the seat's front.
        var origin = new Vector3(0, 0, SeatFront.Z);
        // Undoes the rider's placement and scale. At a scale of 0.9 the seat's front becomes (0,
        // 0.84 / 0.9 = 0.933, 0).
        Vector3 Local(Vector3 p) => (p - origin) / scale;
        var hips = new Vector3(0, Local(SeatFront).Y + 0.09f, -0.02f);
        var lean = 25f;
        var spineRot = MathX.FromEuler(lean, 0, 0);
        var spineOrigin = hips + new Vector3(0, s.SpineOffset, 0);
        var poses = new List<(string Bone, Quaternion Rotation)>();
        foreach (var side in new[] { -1f, 1f })
        {
            var hipJoint = s.HipJoint with { X = side * s.HipJoint.X };
            // The target is the ankle, so its height is added to the footrest. The clip moves the
            // hips but does not turn them, so subtracting their position is enough to reach hip
            // space.
            var ankle = Local(FootRest with { X = side * FootRest.X }) + new Vector3(0, FigureShape.AnkleHeight, 0) - hips;
            // The shin is shortened by the same ankle height to match that target. The last vector
            // steers the knees forward and a little up.
            var (thigh, shin) = TwoBoneIk.Solve(hipJoint, ankle, s.ThighLength, s.ShinLength - FigureShape.AnkleHeight, Vector3.UnitZ + 0.3f * Vector3.UnitY);
            poses.Add((side < 0 ? FigureBones.LegL : FigureBones.LegR, thigh));
            poses.Add((side < 0 ? FigureBones.ShinL : FigureBones.ShinR, shin));
            // Cancels the turns of thigh and shin, which leaves the foot level on the board.
            poses.Add((side < 0 ? FigureBones.FootL : FigureBones.FootR, Quaternion.Inverse(thigh * shin)));

            var shoulder = s.Shoulder with { X = side * s.Shoulder.X };
            // The arms hang from the leaning spine, so the grip must be turned back by the lean as
            // well as shifted.
            var grip = Vector3.Transform(Local(Grip with { X = side * Grip.X }) - spineOrigin, Quaternion.Inverse(spineRot));
            // The forearm counts 0.05 longer, so the grip falls past its end, in the hand. The
            // elbows are steered outward, down and back.
            var (upper, fore) = TwoBoneIk.Solve(shoulder, grip, s.UpperArmLength, s.ForearmLength + 0.05f, new Vector3(side * 0.6f, -1f, -0.4f));
            poses.Add((side < 0 ? FigureBones.ArmL : FigureBones.ArmR, upper));
            poses.Add((side < 0 ? FigureBones.ForearmL : FigureBones.ForearmR, fore));
        }
        // The clip moves the hips by an offset from their standing height, not to an absolute
        // place.
        var hipsOffset = hips - new Vector3(0, s.HipHeight, 0);
        // The motions repeat every 2, 4 and 8 seconds, all of which divide the 8-second loop, so
        // it closes without a jump. At t = 0 every sine is zero and the pose is the one the limbs
        // were solved for.
        return new ProceduralClip(8f, true, (p, t) =>
        {
            var sway = MathF.Sin(MathF.Tau * t / 4);
            p.Move(FigureBones.Hips, hipsOffset);
            // The arms were solved for the lean alone and follow the spine, so a wider swing would
            // carry the hands off the grips.
            p.Rotate(FigureBones.Spine, lean + 1.5f * MathF.Sin(MathF.Tau * t / 2), 0, 1.5f * sway);
            // Takes back the spine's lean but for 8 degrees, so the rider looks slightly down
            // while glancing 12 degrees to each side.
            p.Rotate(FigureBones.Head, -lean + 8, 12 * MathF.Sin(MathF.Tau * t / 8), 0);
            foreach (var (bone, rotation) in poses) p.Rotate(bone, rotation);
        });
    }

    private static Mesh BuildBody()
    {
        // Vertices are white so that one mesh serves all paints; the colour comes from the
        // material given in Build.
        var b = new MeshBuilder();
        // The rear cowl over the engine, rounded like a pebble.
        FaceWriter.WriteAll(b, new Loft(new LoftRing[]
        {
            new(0.28f, 0.13f, 0.0f, -0.7f, 0.12f),
            new(0.42f, 0.19f, 0.04f, -0.86f, 0.17f),
            new(0.64f, 0.2f, 0.0f, -0.9f, 0.18f),
            new(0.77f, 0.15f, -0.1f, -0.82f, 0.14f),
        }), Color.White);
        // Leg shield rising from the floorboard to the headset, and the front mudguard.
        Shapes.Beam(b, new Vector3(0, 0.3f, 0.5f), new Vector3(0, 1.0f, 0.54f), 0.44f, 0.05f, Vector3.UnitZ, Color.White);
        Shapes.RoundedBox(b, new Vector3(0, 1.06f, 0.52f), new Vector3(0.22f, 0.14f, 0.2f), 0.05f, Color.White);
        // The mudguard's underside lies at 0.44 + 0.03 − 0.025 = 0.445, just clear of the tyre's
        // top at 0.44.
        Shapes.RoundedBox(b, new Vector3(0, WheelRadius * 2 + 0.03f, Axle + 0.02f), new Vector3(0.15f, 0.05f, 0.36f), 0.02f, Color.White);
        return b.Build("Scooter body");
    }

    private static Mesh BuildTrim()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, 0.3f, 0.22f), new Vector3(0.36f, 0.05f, 0.56f), Dark);
        // The seat's top is at 0.86, a little above SeatFront, and it runs from z −0.67 to −0.05.
        // Moving it calls for moving that point too.
        Shapes.RoundedBox(b, new Vector3(0, 0.815f, -0.36f), new Vector3(0.3f, 0.09f, 0.62f), 0.04f, Dark);
        // The bar runs 0.04 past each grip point.
        Shapes.Beam(b, new Vector3(-Grip.X - 0.04f, Grip.Y, Grip.Z), new Vector3(Grip.X + 0.04f, Grip.Y, Grip.Z), 0.035f, 0.035f, Vector3.UnitY, Dark);
        Shapes.Beam(b, new Vector3(0, 1.0f, 0.5f), new Vector3(0, Grip.Y, Grip.Z), 0.05f, 0.05f, Vector3.UnitZ, Dark);
        foreach (var x in new[] { -0.07f, 0.07f })
            Shapes.Beam(b, new Vector3(x, 0.62f, Axle - 0.02f), new Vector3(x, WheelRadius, Axle), 0.03f, 0.04f, Vector3.UnitZ, Steel);
        foreach (var x in new[] { -0.22f, 0.22f })
        {
            Shapes.Beam(b, new Vector3(x, Grip.Y, Grip.Z), new Vector3(x * 1.2f, Grip.Y + 0.2f, Grip.Z - 0.02f), 0.015f, 0.015f, Vector3.UnitZ, Steel);
            b.AddBox(new Vector3(x * 1.2f, Grip.Y + 0.23f, Grip.Z - 0.02f), new Vector3(0.08f, 0.05f, 0.02f), Dark);
        }
        b.AddBox(new Vector3(0, 0.66f, -0.905f), new Vector3(0.14f, 0.06f, 0.02f), TailGlass);
        b.AddBox(new Vector3(0, 0.45f, -0.82f), new Vector3(0.14f, 0.3f, 0.14f), Dark);
        return b.Build("Scooter trim");
    }

    private static Mesh BuildLamps()
    {
        var b = new MeshBuilder();
        // The headset's front face is at z 0.62; the lamp starts there and stands 0.01 proud.
        b.AddBox(new Vector3(0, 1.07f, 0.625f), new Vector3(0.11f, 0.07f, 0.01f), Color.FromHex("#FFF6DC"));
        foreach (var x in new[] { -0.1f, 0.1f }) b.AddBox(new Vector3(x, 1.02f, 0.622f), new Vector3(0.03f, 0.025f, 0.01f), Color.FromHex("#FFA020"));
        return b.Build("Scooter lamps");
    }

    private static Mesh BuildBrake()
    {
        var b = new MeshBuilder();
        // Built around its own origin because Build places it on the tail.
        b.AddBox(Vector3.Zero, new Vector3(0.12f, 0.045f, 0.01f), Color.FromHex("#FF2626"));
        return b.Build("Scooter brake light");
    }

    /// <summary>An open-face helmet in the head's space, painted like the scooter, with a dark peak.</summary>
    private static Mesh BuildHelmet()
    {
        var b = new MeshBuilder();
        // Measured from the head bone, and white so that the shell takes the lightened scooter
        // paint from its material.
        b.AddEllipsoid(new Vector3(0, 0.2f, -0.01f), new Vector3(0.112f, 0.105f, 0.122f), 9, 5, Color.White);
        b.AddBox(new Vector3(0, 0.245f, 0.115f), new Vector3(0.17f, 0.018f, 0.07f), Color.FromHex("#202226"));
        return b.Build("Helmet");
    }
}
