using Busway.Platform;

namespace Busway.Traffic;

/// <summary>A waypoint of the one-way network; the node's position is its object's.</summary>
public sealed class Traffic_Node : Component
{
    /// <summary>Nodes a vehicle may head for after this one; one is drawn at random.</summary>
    public List<GameObject> NextNodes = new();

    /// <summary>Cars and bikes are held here for a while before moving on.</summary>
    public bool Stop;

    /// <summary>The network view draws this node's links in <see cref="CustomGizmosColor"/> instead of red.</summary>
    public bool UseCustomColor;

    public Color CustomGizmosColor = new(1f, 235f / 255f, 4f / 255f, 1f);
}
