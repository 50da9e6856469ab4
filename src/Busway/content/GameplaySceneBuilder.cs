using System.Numerics;
using Busway.Cameras;
using Busway.Content.Hud;
using Busway.Content.Models;
using Busway.Content.Stage;
using Busway.Content.Ui;
using Busway.Content.Vehicles;
using Busway.Level;
using Busway.Passengers;
using Busway.Platform;

namespace Busway.Content;

/// <summary>
/// Scene 2: the city with every level's objects, the player's bus, the passengers, the start
/// locations, the cameras and the driving controls.
/// </summary>
public sealed class GameplaySceneBuilder : ISceneBuilder
{
    public IEnumerable<float> Build()
    {
        var levels = LevelCatalog.Levels.Levels;
        yield return 0.05f;

        RenderSettings.AmbientLight = new Color(0.45f, 0.48f, 0.54f);
        RenderSettings.Fog = true;
        RenderSettings.FogColor = new Color(0.74f, 0.82f, 0.9f);
        RenderSettings.FogStartDistance = 150;
        RenderSettings.FogEndDistance = 600;
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = MathX.FromEuler(50, 30, 0);
        sun.AddComponent<Light>();
        var ground = new GameObject("Ground");
        var mesh = new MeshBuilder();
        mesh.AddPlane(Vector3.Zero, new Vector2(1400, 1400), Color.FromHex("#6E7A6A"));
        var renderer = ground.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh.Build("Ground");
        renderer.SharedMaterial = new Material("Ground");
        var floor = new GameObject("Ground Collider");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(1400, 1, 1400);
        yield return 0.3f;

        FigureFactory figures = PassengerFigure.Build;
        var levelsRoot = new GameObject("Levels");
        foreach (var level in levels) new LevelRootBuilder(level, figures).Build(levelsRoot.Transform);
        GuidanceBuilder.Build(levelsRoot.Transform, levels);
        GuidanceBuilder.Narrator();
        // A knocked-down pedestrian no longer stops the bus.
        Physics.IgnoreLayerCollision(HumanCollider.RunOverLayer, GameLayers.PlayerBus);
        yield return 0.6f;

        var livery = new Material("_BusMat");
        var bus = PlayerBusBuilder.Build(livery);
        PassengerContainersBuilder.Sitting(bus.Bus.Transform, levels, figures);
        PassengerContainersBuilder.Dropping(levels, figures);
        var starts = StartLocationsBuilder.Build(levels);
        PassengerMissionsBuilder.BuildGuidance(bus.Bus.Transform);
        yield return 0.8f;

        var camObject = new GameObject("Main Camera");
        var camera = camObject.AddComponent<Platform.Camera>();
        camera.Depth = 1;
        camera.FarClipPlane = 700;
        camObject.AddComponent<CameraShake>();
        var chase = camObject.AddComponent<ChaseCamera>();
        chase.Target = bus.Bus.Transform;
        chase.ObstacleMask = Physics.DefaultRaycastLayers & ~(1 << GameLayers.PlayerBus);

        bus.Bus.OnScreenControls = DriveControlsBuilder.Build();

        var setup = new GameObject("Level Setup").AddComponent<LevelInitializer>();
        setup._BusMat = bus.Body;
        setup._ColorArray = Enumerable.Range(0, 6).Select(i => Texture2D.Solid(Color.FromHex(LiveryColours[i]), 4, "Livery " + i)).ToList();
        setup.SideCam = bus.SideCams;
        setup.Cars = [bus.Bus.GameObject];
        _ = starts;
        PassengerMissionsBuilder.BuildController(levels);

        // Level play: the level controller, its HUD and panels, keys and the ads manager.
        var gamePlay = LevelPlayBuilder.Build(new LevelPlayBuilder.SceneParts(levelsRoot, bus, camObject, bus.Bus.OnScreenControls.GameObject, setup));
        GuidanceBuilder.Hints(gamePlay.TimeDisplay.Transform.Root);
        yield return 1f;
    }

    private static readonly string[] LiveryColours = ["#F2B632", "#D64541", "#2E6FA7", "#3FA34D", "#F28C28", "#2B2F33"];
}
