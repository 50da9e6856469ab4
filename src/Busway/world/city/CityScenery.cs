using System.Runtime.CompilerServices;
using Busway.Platform;
using Busway.World.Plan;

namespace Busway.World.City;

/// <summary>
/// Everything static a plan makes of its city: the merged mesh of every chunk, the finish arch's
/// mesh and the static collider boxes in the order they are laid, those of the ground, buildings,
/// trees and lamps before the named sites and those of the countryside after them. Painting it is
/// most of a city build and the plan never changes, so it is painted once per plan and shared,
/// read-only, by every city built from that plan afterwards, in any scene and any engine.
/// </summary>
internal sealed class CityScenery
{
    /// <summary>Buildings stamped between progress reports; a report is due every hundred milliseconds or so.</summary>
    private const int BuildingsPerSlice = 60;

    private static readonly ConditionalWeakTable<CityPlan, CityScenery> Painted = new();
    private static readonly ConditionalWeakTable<CityPlan, Task> Painting = new();

    private CityScenery(List<SceneryChunk> chunks, Mesh arch, IReadOnlyList<ColliderBox> town, IReadOnlyList<ColliderBox> country)
    {
        Chunks = chunks;
        Arch = arch;
        TownBoxes = town;
        CountryBoxes = country;
    }

    public IReadOnlyList<SceneryChunk> Chunks { get; }
    public Mesh Arch { get; }
    public IReadOnlyList<ColliderBox> TownBoxes { get; }
    public IReadOnlyList<ColliderBox> CountryBoxes { get; }

    public static bool TryGet(CityPlan plan, out CityScenery scenery) => Painted.TryGetValue(plan, out scenery!);

    /// <summary>Starts painting the plan's scenery on a worker thread, once; a city built meanwhile waits for it.</summary>
    public static void PaintInBackground(CityPlan plan) =>
        Painting.GetValue(plan, p => Task.Run(() =>
        {
            foreach (var _ in Paint(p))
            {
            }
        }));

    /// <summary>The background painting of the plan's scenery, if one was started.</summary>
    public static Task? BackgroundPainting(CityPlan plan) => Painting.TryGetValue(plan, out var task) ? task : null;

    /// <summary>
    /// Paints the plan's scenery, yielding progress from 0 to 1 between slices of work; once done,
    /// <see cref="TryGet"/> finds it. Two engines painting the same plan at once make the same
    /// scenery, and the first to finish is the one kept.
    /// </summary>
    public static IEnumerable<float> Paint(CityPlan plan)
    {
        SurfaceShade.PrepareInBackground();
        var chunks = new SceneryChunks(plan);
        var town = new ColliderLog();
        RoadPainter.Paint(plan, chunks);
        RoadMarkings.Paint(plan, chunks);
        foreach (var block in plan.Blocks)
        {
            BlockPainter.Paint(plan, block, chunks, town);
            if (block.Kind == BlockKind.Park) ParkPainter.Paint(plan, block, chunks);
        }
        BlockPainter.PaintOuterRing(plan, chunks, town);
        yield return 0.2f;

        for (var i = 0; i < plan.Buildings.Count; i++)
        {
            BuildingPainter.Paint(plan, i, chunks, town);
            if ((i + 1) % BuildingsPerSlice == 0) yield return 0.2f + 0.35f * (i + 1) / plan.Buildings.Count;
        }
        yield return 0.55f;

        var trees = new TreeModels();
        var kerb = plan.Description.KerbHeight;
        for (var i = 0; i < plan.Trees.Count; i++) trees.Plant(plan.Trees[i], kerb, i, chunks, town);
        var lamp = new StreetLightModel();
        foreach (var light in plan.StreetLights) lamp.Place(light, kerb, chunks, town);
        yield return 0.7f;

        foreach (var stop in plan.BusStops) BusStopBuilder.Paint(plan, stop, chunks);
        new FuelStationBuilder(plan).Paint(chunks);
        var country = new ColliderLog();
        OutskirtsPainter.Paint(plan, chunks, trees, country);
        var arch = FinishArchBuilder.Model(plan);
        yield return 0.85f;

        var painted = new CityScenery(chunks.Bake(), arch, town.Boxes, country.Boxes);
        Painted.GetValue(plan, _ => painted);
        yield return 1f;
    }

    /// <summary>
    /// One renderer per chunk under the parent, wearing the chunk's shared mesh and this city's
    /// materials; each version of a chunk is drawn only in its band of distance. What hangs overhead
    /// gives way to the camera only near by: from afar it can never come between the camera and the
    /// bus, so the versions from afar bake it in with the plain surfaces.
    /// </summary>
    public void Emit(Transform parent, CityMaterials materials)
    {
        foreach (var chunk in Chunks)
        {
            var go = new GameObject(chunk.Name, parent);
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.Mesh = chunk.Mesh;
            renderer.SharedMaterials = chunk.Surfaces.Select(s => materials[s]).ToArray();
            if (chunk.Detail == SceneryDetail.Always) continue;
            var (_, from, to) = SceneryChunks.Bands.Single(b => b.Band == chunk.Detail);
            renderer.MinViewDistance = from;
            renderer.MaxViewDistance = to;
        }
    }
}
