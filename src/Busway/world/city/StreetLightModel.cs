using System.Numerics;
using Busway.Platform;
using Busway.World.Plan;

namespace Busway.World.City;

/// <summary>A lamp post: a footing, a tapered pole, an arm reaching over the road and a flat lamp head.</summary>
internal sealed class StreetLightModel
{
    public const string ColliderGroup = "Street Lights";
    public const string HeadGroup = "Street Light Heads";
    private const float PoleHeight = 7.5f;
    private const float ArmReach = 1.8f;

    private readonly Mesh _mesh = Build();

    public void Place(StreetLight light, float groundY, SceneryChunks chunks, ColliderLog colliders)
    {
        var matrix = Matrix4x4.CreateRotationY(light.Yaw * MathX.Deg2Rad) * Matrix4x4.CreateTranslation(Shapes.At(light.Position, groundY));
        chunks.At(light.Position, Surface.Plain).Append(_mesh, matrix);
        var pole = new Vector2(0.25f);
        colliders.Box(ColliderGroup, new GroundRect(light.Position - pole * 0.5f, light.Position + pole * 0.5f), groundY, groundY + PoleHeight);
        // The arm and the head reach out over the road.
        var reach = Vector3.Transform(new Vector3(0, 0, ArmReach + 0.4f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, light.Yaw * MathX.Deg2Rad));
        var foot = Shapes.At(light.Position, groundY + PoleHeight - 0.35f);
        colliders.Box(HeadGroup, Vector3.Min(foot, foot + reach) - new Vector3(0.25f, 0, 0.25f), Vector3.Max(foot, foot + reach) + new Vector3(0.25f, 0.35f, 0.25f));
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
}
