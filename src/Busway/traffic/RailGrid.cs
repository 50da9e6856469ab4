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

    /// <summary>Cells along each side: the grid covers some 6 km square round the world's origin, well beyond the city.</summary>
    private const int Side = 128;

    private readonly List<RailRide>?[] _cells = new List<RailRide>?[Side * Side];

    /// <summary>Files the vehicle under the cell its footprint now stands in.</summary>
    public void Place(RailRide ride)
    {
        var cell = CellOf(ride.Footprint.Centre);
        if (ride.Cell >= 0)
        {
            if (ride.Cell == cell) return;
            _cells[ride.Cell]!.Remove(ride);
        }
        (_cells[cell] ??= new List<RailRide>()).Add(ride);
        ride.Cell = cell;
    }

    public void Remove(RailRide ride)
    {
        if (ride.Cell < 0) return;
        _cells[ride.Cell]!.Remove(ride);
        ride.Cell = -1;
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
        int x0 = Index(at.X - radius), x1 = Index(at.X + radius), z0 = Index(at.Y - radius), z1 = Index(at.Y + radius);
        for (var x = x0; x <= x1; x++)
            for (var z = z0; z <= z1; z++)
                if (_cells[x * Side + z] is { Count: > 0 } list) into.AddRange(list);
    }

    /// <summary>The cell of a point.</summary>
    private static int CellOf(Vector2 p) => Index(p.X) * Side + Index(p.Y);

    /// <summary>A row or column; points beyond the grid's edge share its outermost cells, so whatever is near them is still found.</summary>
    private static int Index(float v) => (int)Math.Clamp(MathF.Floor(v / CellSize) + Side / 2, 0, Side - 1);
}
