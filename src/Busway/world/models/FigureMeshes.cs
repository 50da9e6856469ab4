/*
 * Builds a figure's limb meshes from the measurements in FigureShape and keeps each for the life
 * of the process. Get is the way in: it reduces the request to a cache key, and on a miss Make
 * assembles the limb from simple solids and lofts, with Head handling the neck, face and hair.
 * BuildAll only calls Get for the combinations in advance, so skipping it moves the building cost
 * to first use.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Busway.Platform;

namespace Busway.World.Models;

/// <summary>
/// The limb meshes of each body type, built once and shared by every figure of that type. Each is
/// in its limb's own space (hanging along −Y from the joint) and painted through the palette.
/// </summary>
public static class FigureMeshes
{
    /// <summary>
    /// Keyed by build rather than by the whole shape, so shapes with the same Build must have the
    /// same measurements: the first one asked for decides the mesh.
    /// </summary>
    private static readonly ConcurrentDictionary<(FigureBuild, FigurePart, HairStyle), Mesh> Cache = new();

    /// <summary>Builds every limb of every body type now, on the calling thread (a worker at start), so the figures made later find them built.</summary>
    public static void BuildAll()
    {
        foreach (var build in Enum.GetValues<FigureBuild>())
        {
            // For throws on a build it has no shape for, so a new FigureBuild value needs its
            // shape before this loop can finish.
            var shape = FigureShape.For(build);
            foreach (var part in Enum.GetValues<FigurePart>())
            {
                if (part != FigurePart.Head) Get(shape, part);
                else
                    foreach (var hair in Enum.GetValues<HairStyle>()) Get(shape, part, hair);
            }
        }
    }

    public static Mesh Get(FigureShape shape, FigurePart part, HairStyle hair = HairStyle.Cropped)
    {
        // Hair changes only the head, so other parts are filed under Cropped; a Torso asked for
        // with Bun and one with Cap share one entry.
        var key = (shape.Build, part, part == FigurePart.Head ? hair : HairStyle.Cropped);
        // Threads that miss the same key together may each run Make, but GetOrAdd keeps one result
        // and returns it to them all. The mesh is made read-only before it is stored because many
        // figures will hold it.
        return Cache.GetOrAdd(key, _ => Make(shape, part, hair).MakeReadOnly());
    }

    /// <summary>
    /// A part with no case here adds no geometry and still goes on to Bake, so a new FigurePart
    /// needs its own case.
    /// </summary>
    private static Mesh Make(FigureShape s, FigurePart part, HairStyle hair)
    {
        var b = new MeshBuilder();
        var k = s.LimbScale;
        switch (part)
        {
            case FigurePart.Pelvis:
                // Two corner segments is the fewest Loft accepts, giving 12 outline points per
                // ring.
                FaceWriter.WriteAll(b, new Loft(s.Pelvis, 2), Palette.Key(PaletteSlot.Bottom));
                break;
            case FigurePart.Skirt:
                // Not scaled by k, so the skirt has the same size on each build.
                b.AddCylinder(new Vector3(0, -0.2f, 0), 0.235f, 0.17f, 0.42f, 9, Palette.Key(PaletteSlot.Bottom), caps: false);
                break;
            case FigurePart.Torso:
                FaceWriter.WriteAll(b, new Loft(s.Torso, 2) { CapBottom = false }, Palette.Key(PaletteSlot.Top));
                // A collar line where the neck meets the shirt.
                b.AddCylinder(new Vector3(0, s.Torso[^1].Y - 0.005f, 0), 0.055f * k, 0.05f * k, 0.02f, 7, Palette.Key(PaletteSlot.Top), caps: false);
                break;
            case FigurePart.Head:
                Head(b, k, hair);
                break;
            case FigurePart.UpperArm:
                b.AddSphere(Vector3.Zero, 0.05f * k, 6, 3, Palette.Key(PaletteSlot.Top));
                b.AddCylinder(new Vector3(0, -s.UpperArmLength / 2, 0), 0.042f * k, 0.05f * k, s.UpperArmLength, 6, Palette.Key(PaletteSlot.Top), caps: false);
                break;
            case FigurePart.Forearm:
                // The elbow ball, at 0.043, is slightly wider than the 0.042 cylinder ends meeting
                // there, so it fills their uncapped openings when the arm bends. The knee does the
                // same with 0.054.
                b.AddSphere(Vector3.Zero, 0.043f * k, 6, 3, Palette.Key(PaletteSlot.Sleeve));
                b.AddCylinder(new Vector3(0, -s.ForearmLength / 2, 0), 0.032f * k, 0.042f * k, s.ForearmLength, 6, Palette.Key(PaletteSlot.Sleeve), caps: false);
                // The square root softens the build's effect on the hand: a scale of 1.18 enlarges
                // it by about 9%, not 18%.
                b.AddEllipsoid(new Vector3(0, -s.ForearmLength - 0.05f, 0.005f), new Vector3(0.028f, 0.065f, 0.042f) * MathF.Sqrt(k), 5, 3, Palette.Key(PaletteSlot.Skin));
                break;
            case FigurePart.Thigh:
                b.AddCylinder(new Vector3(0, -s.ThighLength / 2, 0), 0.053f * k, 0.075f * k, s.ThighLength, 7, Palette.Key(PaletteSlot.Legs), caps: false);
                break;
            case FigurePart.Shin:
                // ShinLength runs down to the ground, so the ankle height is taken off and left to
                // the foot: 0.447 − 0.06 = 0.387 for Slim.
                var shin = s.ShinLength - FigureShape.AnkleHeight;
                b.AddSphere(Vector3.Zero, 0.054f * k, 6, 3, Palette.Key(PaletteSlot.Legs));
                b.AddCylinder(new Vector3(0, -shin / 2, 0), 0.038f * k, 0.052f * k, shin, 7, Palette.Key(PaletteSlot.Legs), caps: false);
                break;
            case FigurePart.Foot:
                var shoeWidth = 0.085f + 0.012f * k;
                const float sole = 0.018f, upper = 0.062f;
                var bottom = -FigureShape.AnkleHeight;
                // The sole fills −0.06 to −0.042 and the upper continues to 0.02, which is above
                // the ankle joint and so covers the shin's open end.
                b.AddBox(new Vector3(0, bottom + sole + upper / 2, 0.05f), new Vector3(shoeWidth, upper, 0.24f), Palette.Key(PaletteSlot.Shoes));
                b.AddBox(new Vector3(0, bottom + sole / 2, 0.05f), new Vector3(shoeWidth + 0.006f, sole, 0.25f), Palette.Key(PaletteSlot.Dark));
                break;
        }
        return Palette.Bake(b, $"Figure {s.Build} {part}{(part == FigurePart.Head ? " " + hair : "")}");
    }

    /// <summary>A small flat mark on the face (eye, brow), facing forward.</summary>
    private static void FacePatch(MeshBuilder b, Vector3 c, float halfWidth, float halfHeight, Color key) =>
        Shapes.Quad(b, c + new Vector3(-halfWidth, -halfHeight, 0), c + new Vector3(-halfWidth, halfHeight, 0), c + new Vector3(halfWidth, halfHeight, 0), c + new Vector3(halfWidth, -halfHeight, 0), Vector3.UnitZ, key);

    /// <summary>Neck, head, face and hair in the head's space, which starts at the base of the neck.</summary>
    private static void Head(MeshBuilder b, float k, HairStyle hair)
    {
        var skin = Palette.Key(PaletteSlot.Skin);
        var hairKey = Palette.Key(PaletteSlot.Hair);
        var dark = Palette.Key(PaletteSlot.Dark);
        b.AddCylinder(new Vector3(0, 0.05f, 0), 0.045f * k, 0.042f * k, 0.1f, 7, skin, caps: false);
        // Only the neck scales with k; the skull and the hair volumes are fixed, so each hairstyle
        // fits the head of any build.
        b.AddEllipsoid(new Vector3(0, 0.17f, 0.01f), new Vector3(0.086f, 0.11f, 0.098f), 8, 5, skin);
        b.AddBox(new Vector3(0, 0.155f, 0.108f), new Vector3(0.022f, 0.036f, 0.026f), skin);
        foreach (var side in new[] { -1f, 1f })
        {
            // The skull's foremost point is z = 0.01 + 0.098 = 0.108. It curves back to about
            // 0.099 at the eyes, so a flat patch at 0.108 stays clear of the skin.
            FacePatch(b, new Vector3(side * 0.034f, 0.185f, 0.108f), 0.009f, 0.007f, dark);
            FacePatch(b, new Vector3(side * 0.034f, 0.206f, 0.106f), 0.016f, 0.004f, hairKey);
            b.AddEllipsoid(new Vector3(side * 0.085f, 0.165f, 0f), new Vector3(0.012f, 0.026f, 0.018f), 4, 2, skin);
        }
        switch (hair)
        {
            case HairStyle.Cropped:
                // Slightly larger than the skull but set back: it tops out at 0.287 against 0.28,
                // while its front stops at 0.092, behind the face at 0.108. Moving it forward
                // would bury the face.
                b.AddEllipsoid(new Vector3(0, 0.195f, -0.01f), new Vector3(0.091f, 0.092f, 0.102f), 8, 4, hairKey);
                break;
            case HairStyle.Shoulder:
                b.AddEllipsoid(new Vector3(0, 0.197f, -0.006f), new Vector3(0.093f, 0.092f, 0.104f), 8, 4, hairKey);
                b.AddEllipsoid(new Vector3(0, 0.12f, -0.05f), new Vector3(0.097f, 0.15f, 0.072f), 8, 4, hairKey);
                break;
            case HairStyle.Bun:
                b.AddEllipsoid(new Vector3(0, 0.197f, -0.008f), new Vector3(0.091f, 0.09f, 0.102f), 8, 4, hairKey);
                b.AddSphere(new Vector3(0, 0.255f, -0.085f), 0.045f, 7, 4, hairKey);
                break;
            case HairStyle.Cap:
                b.AddEllipsoid(new Vector3(0, 0.2f, -0.004f), new Vector3(0.093f, 0.08f, 0.104f), 8, 4, Palette.Key(PaletteSlot.Bottom));
                b.AddBox(new Vector3(0, 0.205f, 0.125f), new Vector3(0.15f, 0.014f, 0.085f), Palette.Key(PaletteSlot.Bottom));
                b.AddEllipsoid(new Vector3(0, 0.15f, -0.035f), new Vector3(0.089f, 0.07f, 0.075f), 8, 4, hairKey);
                break;
            case HairStyle.Bald:
                // Ends at 0.215, well below the crown at 0.28, which leaves hair only around the
                // sides and back.
                b.AddEllipsoid(new Vector3(0, 0.15f, -0.03f), new Vector3(0.09f, 0.065f, 0.082f), 8, 4, hairKey);
                break;
        }
    }
}
