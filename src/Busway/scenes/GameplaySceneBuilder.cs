using Busway.Cameras;
using Busway.Level;
using Busway.Level.Bus;
using Busway.Level.Data;
using Busway.Level.FreeDrive;
using Busway.Level.Hud;
using Busway.Level.Minimap;
using Busway.Menu.Desktop;
using Busway.Passengers;
using Busway.Platform;
using Busway.Progress;
using Busway.Traffic;
using Busway.World.City;
using Busway.World.Models;
using Busway.World.Models.Liveries;

namespace Busway.Scenes;

/// <summary>
/// Scene 2: the city with every level's objects, the player's bus, the passengers, the start
/// locations, the cameras, the driving controls, each level's road works, the traffic, the traffic
/// network's designer view and, in endless mode, the places to visit.
/// </summary>
public sealed class GameplaySceneBuilder(bool traffic = true, bool physicalTraffic = false) : ISceneBuilder
{
    public IEnumerable<float> Build()
    {
        var levels = LevelCatalog.Levels.Levels;
        yield return 0.05f;

        var sun = new GameObject("Sun");
        CityLighting.Apply(sun.AddComponent<Light>());
        var city = new GameObject("City");
        // Slices of a tenth of a second or so, so the loading bar fills steadily.
        foreach (var progress in CityBuilder.Build(LevelCatalog.City, city.Transform)) yield return 0.05f + progress * 0.4f;

        FigureFactory figures = PassengerFigure.Build;
        var levelsRoot = new GameObject(PassengerNames.Objects.Levels);
        foreach (var level in levels)
        {
            new LevelRootBuilder(level, figures).Build(levelsRoot.Transform);
            yield return 0.45f + 0.1f * level.Number / levels.Count;
        }
        foreach (var progress in GuidanceBuilder.Build(levelsRoot.Transform, levels)) yield return 0.55f + progress * 0.07f;
        PlaceFinishArch(city.Transform, levelsRoot.Transform, levels);
        RoadWorksBuilder.Build(levelsRoot.Transform, RoadWorksPlanner.Plan(LevelCatalog.City, levels));
        GuidanceBuilder.Narrator()._Source.Group = SoundGroups.Voice;
        // A knocked-down pedestrian no longer stops the bus.
        Physics.IgnoreLayerCollision(PassengerNames.Layers.RunOver, BusNames.Layers.PlayerBus);
        yield return 0.64f;

        var liveries = BusLiveries.Create();
        var livery = ModelMaterials.Livery(liveries[0]);
        var bus = PlayerBusBuilder.Build(livery);
        bus.Bus.EngineSound!.Group = SoundGroups.Engine;
        yield return 0.66f;
        foreach (var progress in PassengerContainersBuilder.Sitting(bus.Bus.Transform, levels, figures)) yield return 0.66f + progress * 0.07f;
        foreach (var progress in PassengerContainersBuilder.Dropping(levels, figures)) yield return 0.73f + progress * 0.08f;
        StartLocationsBuilder.Build(levels);
        PassengerMissionsBuilder.BuildGuidance(bus.Bus.Transform);
        yield return 0.82f;

        var camObject = new GameObject("Main Camera");
        var camera = camObject.AddComponent<Platform.Camera>();
        camera.Depth = 1;
        camera.FarClipPlane = CityLighting.ViewDistance;
        camObject.AddComponent<CameraShake>();
        var chase = camObject.AddComponent<ChaseCamera>();
        chase.Target = bus.Bus.Transform;
        // Solid things only: what hangs in the air is drawn to give way to the view instead.
        chase.ObstacleMask = Physics.DefaultRaycastLayers & ~(1 << BusNames.Layers.PlayerBus) & ~(1 << CityNames.Layers.SeeThrough);
        chase.GroundMask = chase.ObstacleMask;
        chase.TargetBox = BusRig.Body;

        bus.Bus.OnScreenControls = DriveControlsBuilder.Build();

        var setup = new GameObject("Level Setup").AddComponent<LevelInitializer>();
        setup._BusMat = bus.Body;
        setup._ColorArray = liveries.ToList();
        setup.SideCam = bus.SideCams;
        setup.Cars = [bus.Bus.GameObject];
        // After the set-up, which shows the bus and so the seats inside it, when the scene wakes.
        PassengerMissionsBuilder.BuildController(levels);

        // Level play: the level controller, its HUD and panels, keys and the ads manager.
        var gamePlay = LevelPlayBuilder.Build(new LevelPlayBuilder.SceneParts(levelsRoot, bus, camObject, bus.Bus.OnScreenControls.GameObject, setup));
        GuidanceBuilder.Hints(gamePlay.TimeDisplay.Transform.Root);
        // The fuel stop's marker goes as the bus stops there: the signs from the start give way to the signs leading on from the station.
        foreach (var root in levelsRoot.Transform.Children)
            root.GetChild(PassengerNames.LevelRoot.FuelStop).GetChild(PassengerNames.Mission.Fuel).GameObject
                .AddComponent<VisibilityEvents>().OnHidden.AddDesignerListener(gamePlay.NextPath);
        gamePlay.MiniMap!.GameObject.GetComponent<MiniMap>()!.TrafficTag = TrafficNames.Tags.TrafficVehicle;
        var endless = ProgressKeys.IsEndless(PlayerPrefs.GetString(ProgressKeys.Mode));
        if (endless) FreeDriveBuilder.Build(gamePlay.TimeDisplay.Transform.Root);
        if (traffic) TrafficBuilder.Build(TrafficBuilder.City, placeCars: endless, byDistance: !physicalTraffic);
        new GameObject(TrafficNames.Objects.NetworkView).AddComponent<NetworkView>().Source = new PlannedNetworkSource(TrafficBuilder.City);
        yield return 1f;
    }

    /// <summary>
    /// The finish arch stands only where a level drives to it: it moves into the finish line of each
    /// such level, so it shows and blocks the road only while that level plays.
    /// </summary>
    private static void PlaceFinishArch(Transform city, Transform levelRoots, IReadOnlyList<LevelLayout> levels)
    {
        var arch = city.Find(CityNames.Objects.FinishArch)!.GameObject;
        var finishLines = levels.Where(l => l.Finish != null)
            .Select(l => levelRoots.GetChild(l.Number - 1).GetChild(PassengerNames.LevelRoot.FinishLine))
            .ToList();
        for (var i = 1; i < finishLines.Count; i++) GameObject.Instantiate(arch, finishLines[i], worldPositionStays: true);
        if (finishLines.Count > 0) arch.Transform.SetParent(finishLines[0], worldPositionStays: true);
        else GameObject.DestroyImmediate(arch);
    }
}
