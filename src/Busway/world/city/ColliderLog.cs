using System.Numerics;
using Busway.World.Plan;

namespace Busway.World.City;

/// <summary>The static boxes the painters lay down, in order, kept with the painted scenery and placed in each city built from it.</summary>
internal sealed class ColliderLog
{
    private readonly List<ColliderBox> _boxes = new();

    public IReadOnlyList<ColliderBox> Boxes => _boxes;

    public void Box(string group, Vector3 min, Vector3 max) => _boxes.Add(new ColliderBox(group, min, max));

    public void Box(string group, GroundRect area, float bottom, float top) =>
        Box(group, Shapes.At(area.Min, bottom), Shapes.At(area.Max, top));
}
