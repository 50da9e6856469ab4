using System.Numerics;

namespace Busway.Traffic;

/// <summary>
/// The vehicles <see cref="TrafficRails"/> looks after, filed by where their footprints' centres
/// stand on a grid of square cells: a vehicle looking for what is near it reads the few cells
/// round it instead of every vehicle in the city.
/// </summary>
internal sealed class RailGrid
{
    /// <summary>Wider than the farthest any vehicle looks (its sensors, its length and a margin), so a look reads at most two cells each way.</summary>
    public const float CellSize = 48f;

    private readonly Dictionary<(int X, int Z), List<RailRide>> _cells = new();

    /// <summary>Files the vehicle under the cell its footprint now stands in.</summary>
    public void Place(RailRide ride)
    {
        var cell = CellOf(ride.Footprint.Centre);
        if (ride.Cell is { } old)
        {
            if (old == cell) return;
            _cells[old].Remove(ride);
        }
        if (!_cells.TryGetValue(cell, out var list)) _cells[cell] = list = new List<RailRide>();
        list.Add(ride);
        ride.Cell = cell;
    }

    public void Remove(RailRide ride)
    {
        if (ride.Cell is not { } cell) return;
        _cells[cell].Remove(ride);
        ride.Cell = null;
    }

    /// <summary>
    /// Puts into <paramref name="into"/> (cleared first) every vehicle filed in a cell that a circle of
    /// <paramref name="radius"/> round <paramref name="at"/> reaches: all those whose centres lie within it, and some beyond.
    /// </summary>
    public void Gather(Vector2 at, float radius, List<RailRide> into)
    {
        into.Clear();
        // Nothing stands within reach of a place off the map.
        if (!float.IsFinite(at.X) || !float.IsFinite(at.Y)) return;
        var (x0, z0) = CellOf(at - new Vector2(radius));
        var (x1, z1) = CellOf(at + new Vector2(radius));
        for (var x = x0; x <= x1; x++)
            for (var z = z0; z <= z1; z++)
                if (_cells.TryGetValue((x, z), out var list)) into.AddRange(list);
    }

    /// <summary>The cell of a point; points far off the city share the outermost cells, which keeps every count in range.</summary>
    private static (int X, int Z) CellOf(Vector2 p) => (Index(p.X), Index(p.Y));

    private static int Index(float v) => (int)Math.Clamp(MathF.Floor(v / CellSize), -MaxIndex, MaxIndex);

    private const float MaxIndex = 1 << 20;
}
