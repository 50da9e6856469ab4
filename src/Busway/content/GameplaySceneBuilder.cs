using System.Numerics;
using Busway.Platform;

namespace Busway.Content;

/// <summary>Scene 2 for now: open ground under a sky, ready for the city.</summary>
public sealed class GameplaySceneBuilder : ISceneBuilder
{
    public IEnumerable<float> Build()
    {
        RenderSettings.AmbientLight = new Color(0.42f, 0.45f, 0.5f);
        RenderSettings.Fog = true;
        RenderSettings.FogColor = new Color(0.72f, 0.8f, 0.88f);

        var sun = new GameObject("Sun");
        sun.Transform.Rotation = MathX.FromEuler(50, 30, 0);
        sun.AddComponent<Light>();

        var ground = new GameObject("Ground");
        var renderer = ground.AddComponent<MeshRenderer>();
        var mesh = new MeshBuilder();
        mesh.AddPlane(Vector3.Zero, new Vector2(400, 400), Color.White);
        renderer.Mesh = mesh.Build("Ground");
        renderer.SharedMaterial = new Material("Grass") { Color = new Color(0.36f, 0.55f, 0.3f) };
        yield return 0.5f;

        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 12, -30);
        camera.Transform.LookAt(Vector3.Zero);
        yield return 1f;
    }
}
