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
        [BuildingPainter.ColliderGroup] = CityNames.Layers.Roadside,
        [StreetLightModel.ColliderGroup] = CityNames.Layers.Roadside,
        [TreeModels.ColliderGroup] = CityNames.Layers.Roadside,
    };

    public BoxCollider Box(string group, Vector3 min, Vector3 max) => Box(Group(group), min, max);

    /// <summary>
    /// A round post standing in the box, its rounded foot sunk below the box's bottom. It has no
    /// grip: a bus that brushes it slides past instead of sticking to it, and one that drives
    /// straight at it still stops there.
    /// </summary>
    public CapsuleCollider Post(string group, Vector3 min, Vector3 max)
    {
        var owner = Group(group);
        var post = owner.AddComponent<CapsuleCollider>();
        var radius = MathF.Min(max.X - min.X, max.Z - min.Z) * 0.5f;
        var bottom = min.Y - radius;
        post.Radius = radius;
        post.Height = max.Y - bottom;
        post.Center = owner.Transform.InverseTransformPoint(new Vector3((min.X + max.X) * 0.5f, (bottom + max.Y) * 0.5f, (min.Z + max.Z) * 0.5f));
        post.Friction = 0f;
        return post;
    }

    private GameObject Group(string group)
    {
        if (!_groups.TryGetValue(group, out var go))
            _groups[group] = go = new GameObject(group, _parent) { Layer = GroupLayers.GetValueOrDefault(group) };
        return go;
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
        foreach (var box in boxes)
        {
            if (box.Post) Post(box.Group, box.Min, box.Max);
            else Box(box.Group, box.Min, box.Max);
        }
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
