using Busway.Platform;
using Busway.World.Plan;

namespace Busway.World.City;

/// <summary>
/// Builds the city players drive through from its plan: roads and paint, kerbed blocks, buildings,
/// the park, trees and lamps, the bus stops, the fuel station, the finish arch and the country round
/// it, merged into one mesh per block, with static box colliders for everything solid. The sites
/// the levels use are named: "Stop {id}", "Fuel Station", "Finish Arch".
/// </summary>
public static class CityBuilder
{
    /// <summary>
    /// Creates every static object of the city under the parent, yielding progress from 0 to 1 after
    /// each slice of work so a background load can spread it over frames. The first city of a plan
    /// paints the plan's scenery on the way; later ones reuse it.
    /// </summary>
    public static IEnumerable<float> Build(CityPlan plan, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(plan);
        ArgumentNullException.ThrowIfNull(parent);
        var materials = new CityMaterials();
        yield return 0.1f;

        if (!CityScenery.TryGet(plan, out var scenery))
        {
            if (CityScenery.BackgroundPainting(plan) is { } painting)
            {
                // Waiting in short spells keeps a background load's frames coming.
                while (!painting.IsCompleted)
                {
                    ((IAsyncResult)painting).AsyncWaitHandle.WaitOne(50);
                    yield return 0.1f;
                }
                painting.GetAwaiter().GetResult();
            }
            else
            {
                foreach (var progress in CityScenery.Paint(plan)) yield return 0.1f + progress * 0.7f;
            }
            CityScenery.TryGet(plan, out scenery);
        }
        var colliders = new StaticColliders(parent);
        StaticColliders.KeepViewBlockersOutOfTheWay();
        colliders.Lay(scenery.TownBoxes);
        yield return 0.85f;

        foreach (var stop in plan.BusStops) BusStopBuilder.Place(plan, stop, parent);
        new FuelStationBuilder(plan).Place(colliders, parent);
        FinishArchBuilder.Place(plan, scenery.Arch, materials, parent);
        yield return 0.9f;

        colliders.Lay(scenery.CountryBoxes);
        yield return 0.95f;

        scenery.Emit(parent, materials);
        yield return 1f;
    }
}
