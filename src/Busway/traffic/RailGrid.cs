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
    /// The cells a circle of <paramref name="radius"/> round <paramref name="at"/> reaches: they hold
    /// every vehicle whose centre lies within it, and some beyond. None for a place off the map.
    /// </summary>
    public Cells Near(Vector2 at, float radius)
    {
        if (!float.IsFinite(at.X) || !float.IsFinite(at.Y)) return new Cells(this, 0, -1, 0, -1);
        return new Cells(this, Index(at.X - radius), Index(at.X + radius), Index(at.Y - radius), Index(at.Y + radius));
    }

    /// <summary>The vehicles filed in a block of cells, cell by cell, read in place.</summary>
    public ref struct Cells(RailGrid grid, int x0, int x1, int z0, int z1)
    {
        private int _x = x0, _z = z0 - 1, _i = -1;
        private List<RailRide>? _list;

        public readonly Cells GetEnumerator() => this;

        public readonly RailRide Current => _list![_i];

        public bool MoveNext()
        {
            while (true)
            {
                if (_list != null && ++_i < _list.Count) return true;
                _list = null;
                _i = -1;
                if (++_z > z1)
                {
                    _z = z0;
                    if (++_x > x1) return false;
                }
                _list = grid._cells[_x * Side + _z];
            }
        }
    }

    /// <summary>The cell of a point.</summary>
    private static int CellOf(Vector2 p) => Index(p.X) * Side + Index(p.Y);

    /// <summary>A row or column; points beyond the grid's edge share its outermost cells, so whatever is near them is still found.</summary>
    private static int Index(float v) => (int)Math.Clamp(MathF.Floor(v / CellSize) + Side / 2, 0, Side - 1);
}
