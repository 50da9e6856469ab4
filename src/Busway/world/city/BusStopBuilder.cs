using System.Numerics;
using Busway.Platform;
using Busway.World.Plan;

namespace Busway.World.City;

/// <summary>
/// A bus stop: the yellow box on the kerb lane lettered BUS STOP, and on the sidewalk a shelter
/// (posts, a roof with a green fascia, a glass back and ends, a bench) beside a pole with the stop
/// sign. The object "Stop {id}" stands at the zone's centre facing the way buses run; its child
/// "Shelter" holds the sign pole's collider, its child "Shelter Glass" the glass back's (which the
/// cameras look through) and "Shelter Roof" the roof the cameras keep clear of. The shelter's looks
/// go into the block's chunk, painted once with the rest of the city's scenery; the objects are
/// placed in every city built.
/// </summary>
internal static class BusStopBuilder
{
    public const float ShelterLength = 4.2f;
    public const float ShelterDepth = 1.5f;
    private const float ShelterHeight = 2.5f;

    /// <summary>The stop's looks: the painted box and the shelter, into the block's chunk.</summary>
    public static void Paint(CityPlan plan, BusStopSite stop, SceneryChunks chunks)
    {
        ZonePaint.Paint(chunks.At(stop.Zone.Centre, Surface.Plain), stop.Zone, "BUS", "STOP");
        var position = ShelterPosition(plan, stop);
        var matrix = Matrix4x4.CreateRotationY(stop.Shelter.Yaw * MathX.Deg2Rad) * Matrix4x4.CreateTranslation(position);
        Shelter(chunks, stop.Shelter.Position, matrix);
    }

    /// <summary>The stop's objects: "Stop {id}" and its "Shelter" with the shelter's colliders.</summary>
    public static GameObject Place(CityPlan plan, BusStopSite stop, Transform parent)
    {
        var root = new GameObject("Stop " + stop.Id, parent);
        root.Transform.Position = Shapes.At(stop.Zone.Centre, 0f);
        root.Transform.Rotation = MathX.FromEuler(0, stop.Segment.Heading.Yaw(), 0);

        var shelter = new GameObject("Shelter", root.Transform);
        shelter.Transform.Position = ShelterPosition(plan, stop);
        shelter.Transform.Rotation = MathX.FromEuler(0, stop.Shelter.Yaw, 0);
        var back = new GameObject("Shelter Glass", shelter.Transform) { Layer = CityNames.Layers.SeeThrough }.AddComponent<BoxCollider>();
        back.Center = new Vector3(0, ShelterHeight * 0.5f, -ShelterDepth * 0.5f + 0.1f);
        back.Size = new Vector3(ShelterLength, ShelterHeight, 0.25f);
        var pole = shelter.AddComponent<BoxCollider>();
        pole.Center = new Vector3(SignX, 1.5f, SignZ);
        pole.Size = new Vector3(0.15f, 3f, 0.15f);
        var roof = new GameObject("Shelter Roof", shelter.Transform) { Layer = CityNames.Layers.ViewBlocker }.AddComponent<BoxCollider>();
        roof.Center = new Vector3(0, ShelterHeight + 0.06f, 0.05f);
        roof.Size = new Vector3(ShelterLength + 0.3f, 0.3f, ShelterDepth + 0.3f);
        return root;
    }

    private static Vector3 ShelterPosition(CityPlan plan, BusStopSite stop) => Shapes.At(stop.Shelter.Position, plan.Description.KerbHeight);

    /// <summary>The sign pole, downstream of the shelter and near the kerb, in the shelter's frame.</summary>
    private const float SignX = ShelterLength * 0.5f + 0.6f;
    private const float SignZ = 0.5f;

    /// <summary>The shelter in its own frame: +Z faces the road, +X runs the way buses go.</summary>
    private static void Shelter(SceneryChunks chunks, Vector2 at, Matrix4x4 matrix)
    {
        var plain = chunks.At(at, Surface.Plain);
        var glass = chunks.At(at, Surface.Glass);
        var signs = chunks.At(at, Surface.Atlas);
        var roof = chunks.At(at, Surface.Canopy);
        plain.Matrix = glass.Matrix = signs.Matrix = roof.Matrix = matrix;
        float hx = ShelterLength * 0.5f - 0.05f, hz = ShelterDepth * 0.5f - 0.05f;
        foreach (var x in new[] { -hx, hx })
            foreach (var z in new[] { -hz, hz })
                plain.AddBox(new Vector3(x, ShelterHeight * 0.5f, z), new Vector3(0.08f, ShelterHeight, 0.08f), Palette.Metal);
        roof.AddBox(new Vector3(0, ShelterHeight + 0.06f, 0.05f), new Vector3(ShelterLength + 0.3f, 0.12f, ShelterDepth + 0.3f), Palette.Metal);
        roof.AddBox(new Vector3(0, ShelterHeight - 0.02f, hz + 0.2f), new Vector3(ShelterLength + 0.32f, 0.22f, 0.05f), Palette.StopGreen);
        plain.AddBox(new Vector3(0, 0.5f, -hz + 0.28f), new Vector3(ShelterLength - 1.2f, 0.06f, 0.42f), Palette.Wood);
        plain.AddBox(new Vector3(-1.2f, 0.24f, -hz + 0.28f), new Vector3(0.06f, 0.48f, 0.36f), Palette.Metal);
        plain.AddBox(new Vector3(1.2f, 0.24f, -hz + 0.28f), new Vector3(0.06f, 0.48f, 0.36f), Palette.Metal);

        var white = Color.White;
        glass.AddQuad(new Vector3(-hx, 0.1f, -hz), new Vector3(-hx, ShelterHeight - 0.1f, -hz), new Vector3(hx, ShelterHeight - 0.1f, -hz), new Vector3(hx, 0.1f, -hz), white);
        foreach (var x in new[] { -hx, hx })
            glass.AddQuad(new Vector3(x, 0.1f, -hz), new Vector3(x, ShelterHeight - 0.1f, -hz), new Vector3(x, ShelterHeight - 0.1f, 0.1f), new Vector3(x, 0.1f, 0.1f), white);

        plain.AddCylinder(new Vector3(SignX, 1.5f, SignZ), 0.05f, 0.05f, 3f, 6, Palette.Metal, caps: false);
        plain.AddBox(new Vector3(SignX, 2.7f, SignZ), new Vector3(0.04f, 0.62f, 0.62f), Palette.Metal);
        // The plate shows the same face up and down the road.
        var top = 3.0f;
        var bottom = 2.4f;
        var (uvMin, uvMax) = AtlasLayout.BusSign;
        foreach (var side in new[] { 1f, -1f })
        {
            var x = SignX + side * 0.025f;
            var z0 = SignZ - 0.3f * side;
            var z1 = SignZ + 0.3f * side;
            signs.AddQuad(new Vector3(x, bottom, z0), new Vector3(x, top, z0), new Vector3(x, top, z1), new Vector3(x, bottom, z1), white, uvMin, uvMax);
        }
        plain.Matrix = glass.Matrix = signs.Matrix = roof.Matrix = Matrix4x4.Identity;
    }
}
