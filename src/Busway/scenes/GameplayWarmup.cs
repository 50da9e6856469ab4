using Busway.Level.Hud;
using Busway.Passengers;
using Busway.Traffic;
using Busway.World.City;
using Busway.World.Models;
using Busway.World.Models.Liveries;
using Busway.World.Plan;

namespace Busway.Scenes;

/// <summary>
/// Paints what every gameplay scene shares and nobody changes (the city's scenery and pictures,
/// the minimap's map, the bus liveries, the dashboard and the driving controls), builds the
/// passengers' limbs and the traffic's cars, reads the narrator's lines and lays out the traffic
/// network, on worker threads as the game starts straight into play (while the level files load and
/// the window opens) or once the main menu shows. A scene built before a picture is ready waits for
/// that one picture; nothing is painted twice.
/// </summary>
public static class GameplayWarmup
{
    private static int _started;

    /// <summary>Starts the painting; later calls do nothing. Headless, the city's pictures and the liveries are left unpainted: nothing draws them.</summary>
    public static void Start(bool headless)
    {
        if (Interlocked.Exchange(ref _started, 1) == 1) return;
        // The plan itself takes a moment to lay out: that too happens off the main thread.
        Task.Run(() => CityScenery.PaintInBackground(CityPlan.Default));
        Task.Run(() => _ = CityMap.Default);
        if (!headless)
        {
            Task.Run(CityMaterials.PaintPictures);
            for (var i = 0; i < BusLiveries.Count; i++)
            {
                var index = i;
                Task.Run(() => BusLiveries.PaintAhead(index));
            }
        }
        Task.Run(() => _ = DashboardArt.Sprite);
        Task.Run(DriveControlsBuilder.PaintArt);
        Task.Run(GuidanceBuilder.LoadVoiceLines);
        Task.Run(FigureMeshes.BuildAll);
        Task.Run(TrafficBuilder.BuildCarMeshes);
        // The network is laid over the checked level files: this waits for them, on its worker.
        Task.Run(() => _ = TrafficBuilder.City);
    }
}
