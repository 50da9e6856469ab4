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

    /// <summary>A round post (a trunk, a lamp's pole) as wide as the square round <paramref name="foot"/>.</summary>
    public void Post(string group, Vector2 foot, float width, float bottom, float top)
    {
        var half = new Vector2(width * 0.5f);
        _boxes.Add(new ColliderBox(group, Shapes.At(foot - half, bottom), Shapes.At(foot + half, top), Post: true));
    }
}
