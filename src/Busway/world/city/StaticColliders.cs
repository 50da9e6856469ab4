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

    /// <summary>Puts a group's boxes, those made so far and later ones, on a layer.</summary>
    public void Layer(string group, int layer)
    {
        if (!_groups.TryGetValue(group, out var go)) _groups[group] = go = new GameObject(group, _parent);
        go.Layer = layer;
    }

    public BoxCollider Box(string group, Vector3 min, Vector3 max)
    {
        if (!_groups.TryGetValue(group, out var go)) _groups[group] = go = new GameObject(group, _parent);
        return Box(go, min, max);
    }

    /// <summary>A box that only the cameras see (see <see cref="CityNames.Layers.ViewBlocker"/>), in world space.</summary>
    public BoxCollider ViewBlocker(string group, Vector3 min, Vector3 max)
    {
        if (!_groups.TryGetValue(group, out var go)) _groups[group] = go = new GameObject(group, _parent) { Layer = CityNames.Layers.ViewBlocker };
        return Box(go, min, max);
    }

    /// <summary>Makes the view blockers pass through everything; done once the city has some.</summary>
    public static void KeepViewBlockersOutOfTheWay()
    {
        for (var layer = 0; layer < 32; layer++) Physics.IgnoreLayerCollision(CityNames.Layers.ViewBlocker, layer);
    }

    public BoxCollider Box(string group, GroundRect area, float bottom, float top) =>
        Box(group, Shapes.At(area.Min, bottom), Shapes.At(area.Max, top));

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
