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
    /// <summary>Buildings stamped between progress reports; a report is due every hundred milliseconds or so.</summary>
    private const int BuildingsPerSlice = 60;

    /// <summary>
    /// Creates every static object of the city under the parent, yielding progress from 0 to 1 after
    /// each slice of work so a background load can spread it over frames.
    /// </summary>
    public static IEnumerable<float> Build(CityPlan plan, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(plan);
        ArgumentNullException.ThrowIfNull(parent);
        var materials = new CityMaterials();
        var chunks = new SceneryChunks(plan);
        var colliders = new StaticColliders(parent);
        StaticColliders.KeepViewBlockersOutOfTheWay();
        colliders.Layer(BlockPainter.ColliderGroup, CityNames.Layers.Pavement);
        colliders.Layer(OutskirtsPainter.GroundGroup, CityNames.Layers.Pavement);
        yield return 0.1f;

        RoadPainter.Paint(plan, chunks);
        RoadMarkings.Paint(plan, chunks);
        foreach (var block in plan.Blocks)
        {
            BlockPainter.Paint(plan, block, chunks, colliders);
            if (block.Kind == BlockKind.Park) ParkPainter.Paint(plan, block, chunks);
        }
        BlockPainter.PaintOuterRing(plan, chunks, colliders);
        yield return 0.25f;

        for (var i = 0; i < plan.Buildings.Count; i++)
        {
            BuildingPainter.Paint(plan, i, chunks, colliders);
            if ((i + 1) % BuildingsPerSlice == 0) yield return 0.25f + 0.3f * (i + 1) / plan.Buildings.Count;
        }
        yield return 0.55f;

        var trees = new TreeModels();
        var kerb = plan.Description.KerbHeight;
        for (var i = 0; i < plan.Trees.Count; i++) trees.Plant(plan.Trees[i], kerb, i, chunks, colliders);
        var lamp = new StreetLightModel();
        foreach (var light in plan.StreetLights) lamp.Place(light, kerb, chunks, colliders);
        yield return 0.7f;

        foreach (var stop in plan.BusStops) BusStopBuilder.Build(plan, stop, chunks, parent);
        new FuelStationBuilder(plan).Build(chunks, colliders, parent);
        FinishArchBuilder.Build(plan, materials, parent);
        OutskirtsPainter.Paint(plan, chunks, trees, colliders);
        yield return 0.85f;

        chunks.Emit(parent, materials);
        yield return 1f;
    }
}
