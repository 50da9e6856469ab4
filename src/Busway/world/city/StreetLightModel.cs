using System.Numerics;
using Busway.Platform;
using Busway.World.Plan;

namespace Busway.World.City;

/// <summary>
/// A lamp post at the back of the sidewalk: a footing, a tapered pole, a long arm reaching out over
/// the kerb and a flat lamp head above the road's edge. From afar a plainer lamp stands in: a
/// three-sided pole, the arm without its ends and the head a box lit underneath, without the footing;
/// in the distance, where it would be under a pixel wide, none.
/// </summary>
internal sealed class StreetLightModel
{
    public const string ColliderGroup = "Street Lights";
    public const string HeadGroup = "Street Light Heads";
    private const float PoleHeight = 7.8f;
    private const float ArmReach = 4.3f;

    private readonly Mesh _mesh = Build();
    private readonly Mesh _far = BuildFar();

    public void Place(StreetLight light, float groundY, SceneryChunks chunks, ColliderLog colliders)
    {
        var matrix = Matrix4x4.CreateRotationY(light.Yaw * MathX.Deg2Rad) * Matrix4x4.CreateTranslation(Shapes.At(light.Position, groundY));
        chunks.At(light.Position, Surface.Plain, SceneryDetail.Near).Append(_mesh, matrix);
        chunks.At(light.Position, Surface.Plain, SceneryDetail.Far).Append(_far, matrix);
        colliders.Post(ColliderGroup, light.Position, 0.3f, groundY, groundY + PoleHeight);
        // The head, out over the road; the thin arm hides nothing worth a box.
        var head = Shapes.At(light.Position, groundY + PoleHeight - 0.35f) + Vector3.Transform(new Vector3(0, 0, ArmReach), Quaternion.CreateFromAxisAngle(Vector3.UnitY, light.Yaw * MathX.Deg2Rad));
        colliders.Box(HeadGroup, head - new Vector3(0.5f, 0, 0.5f), head + new Vector3(0.5f, 0.35f, 0.5f));
    }

    private static Mesh Build()
    {
        var b = new MeshBuilder();
        Shapes.Block(b, Shapes.Rect(Vector2.Zero, 0.3f, 0.3f), 0f, 0.5f, Palette.Metal, Palette.Metal);
        b.AddCylinder(new Vector3(0, PoleHeight * 0.5f, 0), 0.09f, 0.065f, PoleHeight, 5, Palette.Metal, caps: false);
        b.AddBox(new Vector3(0, PoleHeight - 0.15f, ArmReach * 0.5f), new Vector3(0.08f, 0.08f, ArmReach), Palette.Metal);
        b.AddBox(new Vector3(0, PoleHeight - 0.2f, ArmReach), new Vector3(0.36f, 0.14f, 0.75f), Palette.Metal);
        var y = PoleHeight - 0.275f;
        Shapes.Quad(b, new Vector3(-0.15f, y, ArmReach - 0.33f), new Vector3(0.15f, y, ArmReach - 0.33f), new Vector3(0.15f, y, ArmReach + 0.33f), new Vector3(-0.15f, y, ArmReach + 0.33f),
            new Color(0.98f, 0.96f, 0.86f), -Vector3.UnitY);
        return b.Build("Street light");
    }

    private static Mesh BuildFar()
    {
        var b = new MeshBuilder();
        b.AddCylinder(new Vector3(0, PoleHeight * 0.5f, 0), 0.09f, 0.065f, PoleHeight, 3, Palette.Metal, caps: false);
        b.AddBox(new Vector3(0, PoleHeight - 0.15f, ArmReach * 0.5f), new Vector3(0.08f, 0.08f, ArmReach), Palette.Metal, faces: BoxFaces.All & ~(BoxFaces.PositiveZ | BoxFaces.NegativeZ));
        Span<Color> head = [Palette.Metal, Palette.Metal, Palette.Metal, new Color(0.98f, 0.96f, 0.86f), Palette.Metal, Palette.Metal];
        b.AddBox(new Vector3(0, PoleHeight - 0.2f, ArmReach), new Vector3(0.36f, 0.14f, 0.75f), head);
        return b.Build("Street light from afar");
    }
}
