using System.Numerics;
using Busway.Platform;
using Busway.World.Plan;

namespace Busway.World.City;

/// <summary>
/// Axis-aligned static boxes, gathered on one object per kind ("Sidewalks", "Buildings", ...) under
/// the city so the scene holds a few objects rather than thousands. Boxes are given in world space.
/// </summary>
internal sealed class StaticColliders
{
    private readonly Transform _parent;
    private readonly Dictionary<string, GameObject> _groups = new();

    public StaticColliders(Transform parent) => _parent = parent;

    /// <summary>
    /// The groups that do not sit on the default layer: what vehicles drive on (kerbs included), and
    /// the boxes round things in the air that only the cameras see.
    /// </summary>
    private static readonly Dictionary<string, int> GroupLayers = new()
    {
        [BlockPainter.ColliderGroup] = CityNames.Layers.Pavement,
        [OutskirtsPainter.GroundGroup] = CityNames.Layers.Pavement,
        [TreeModels.CrownGroup] = CityNames.Layers.ViewBlocker,
        [StreetLightModel.HeadGroup] = CityNames.Layers.ViewBlocker,
        [BuildingPainter.AwningGroup] = CityNames.Layers.ViewBlocker,
    };

    public BoxCollider Box(string group, Vector3 min, Vector3 max)
    {
        if (!_groups.TryGetValue(group, out var go))
            _groups[group] = go = new GameObject(group, _parent) { Layer = GroupLayers.GetValueOrDefault(group) };
        return Box(go, min, max);
    }

    /// <summary>Makes the view blockers pass through everything in this engine's world.</summary>
    public static void KeepViewBlockersOutOfTheWay()
    {
        for (var layer = 0; layer < 32; layer++) Physics.IgnoreLayerCollision(CityNames.Layers.ViewBlocker, layer);
    }

    public BoxCollider Box(string group, GroundRect area, float bottom, float top) =>
        Box(group, Shapes.At(area.Min, bottom), Shapes.At(area.Max, top));

    /// <summary>Every box of a log, in its order.</summary>
    public void Lay(IReadOnlyList<ColliderBox> boxes)
    {
        foreach (var box in boxes) Box(box.Group, box.Min, box.Max);
    }

    /// <summary>A box on a given object, placed in world space whatever the object's pose (grid-aligned objects only).</summary>
    public static BoxCollider Box(GameObject owner, Vector3 min, Vector3 max)
    {
        var box = owner.AddComponent<BoxCollider>();
        var local = owner.Transform.InverseTransformPoint((min + max) * 0.5f);
        var size = Vector3.Abs(owner.Transform.InverseTransformDirection(max - min));
        box.Center = local;
        box.Size = size;
        return box;
    }

    public static BoxCollider Box(GameObject owner, GroundRect area, float bottom, float top) =>
        Box(owner, Shapes.At(area.Min, bottom), Shapes.At(area.Max, top));
}
