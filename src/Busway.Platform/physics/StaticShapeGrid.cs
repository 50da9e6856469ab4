using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Busway.Platform;

/// <summary>
/// The static shapes (the city's thousands of boxes, which hardly ever move) filed by their
/// world boxes in a grid of square cells over the ground plane. A ray walks the cells it
/// crosses in order and stops as soon as the next cell begins beyond its best hit: a short
/// wheel or sensor ray looks at the handful of shapes in one or two cells instead of descending
/// the broad-phase tree past everything else in the city. Each cell keeps its own copy of its
/// shapes' boxes, so a ray reads one short run of memory.
/// </summary>
internal sealed class StaticShapeGrid
{
    /// <summary>About a street block's depth: a cell holds a few kerbs and walls, and a camera ray crosses a few cells.</summary>
    private const float CellSize = 16f;

    private const int MaxCellsPerSide = 512;

    /// <summary>Shapes are filed this much wider than their boxes, so a hit that rounds onto a cell border is found in the cells on both sides.</summary>
    private const float Border = 1e-3f;

    private IColliderShape?[] _shapes = new IColliderShape?[64];
    private TreeBox[] _boxes = new TreeBox[64];
    private readonly Stack<int> _free = new();
    private int _slots;
    private int _live;

    private Entry[]?[] _cells = [];
    private int[] _counts = [];

    /// <summary>Cells whose array a neighbour may hold too (a run of cells over the same fields): copied before a change.</summary>
    private bool[] _shared = [];
    private TreeBox _bounds;
    private float _cell;
    private float _inverseCell;
    private int _columns;
    private int _rows;
    private bool _stale = true;

    public int Count => _live;

    public void Add(IColliderShape shape)
    {
        var slot = _free.Count > 0 ? _free.Pop() : NewSlot();
        _shapes[slot] = shape;
        _boxes[slot] = new TreeBox(shape.Shape.WorldBoundingBox);
        shape.RaySlot = slot;
        _live++;
        File(slot);
    }

    public void Remove(IColliderShape shape)
    {
        var slot = shape.RaySlot;
        if (!_stale) Unfile(slot);
        _shapes[slot] = null;
        _free.Push(slot);
        _live--;
    }

    /// <summary>The shape's body moved: it is filed again under its new box.</summary>
    public void Refile(IColliderShape shape)
    {
        var slot = shape.RaySlot;
        var box = new TreeBox(shape.Shape.WorldBoundingBox);
        if (box.Min == _boxes[slot].Min && box.Max == _boxes[slot].Max) return;
        if (!_stale) Unfile(slot);
        _boxes[slot] = box;
        File(slot);
    }

    /// <summary>Lays the grid out again if shapes went beyond it; on the main thread, before rays are cast.</summary>
    public void Prepare()
    {
        if (_stale) Build();
    }

    /// <summary>Offers the query every shape whose box its ray passes through before its best hit so far, nearest cells first.</summary>
    public void Cast(RayQuery query)
    {
        System.Diagnostics.Debug.Assert(!_stale, "the grid is laid out again in Prepare, before any ray is cast");
        if (_live == 0) return;
        var origin = query.Origin;
        var direction = query.Direction;
        var inverse = query.Inverse;
        if (!RaySlab.Clip(_bounds, origin, inverse, 0f, query.Best, out var enter, out var exit)) return;
        var column = Column(origin.X + direction.X * enter);
        var row = Row(origin.Z + direction.Z * enter);
        var acrossX = direction.X != 0 && float.IsFinite(inverse.X);
        var acrossZ = direction.Z != 0 && float.IsFinite(inverse.Z);
        var stepX = direction.X > 0 ? 1 : -1;
        var stepZ = direction.Z > 0 ? 1 : -1;
        // The ray's cells run edge to edge, and a shape's cells make a rectangle the ray crosses
        // once: a shape filed in the cell before was tested there.
        var lastColumn = -1;
        var lastRow = -1;
        while (true)
        {
            var cell = row * _columns + column;
            var items = _cells[cell];
            var count = _counts[cell];
            for (var k = 0; k < count; k++)
            {
                ref readonly var entry = ref items![k];
                if (lastColumn >= entry.FirstColumn && lastColumn <= entry.LastColumn && lastRow >= entry.FirstRow && lastRow <= entry.LastRow) continue;
                if (query.Meets(entry.Box)) query.Consider(entry.Shape);
            }
            lastColumn = column;
            lastRow = row;
            // Where the ray leaves this cell, worked out afresh from the border so long rays gather no rounding.
            var nextX = acrossX ? (_bounds.Min.X + (column + (stepX > 0 ? 1 : 0)) * _cell - origin.X) * inverse.X : float.PositiveInfinity;
            var nextZ = acrossZ ? (_bounds.Min.Z + (row + (stepZ > 0 ? 1 : 0)) * _cell - origin.Z) * inverse.Z : float.PositiveInfinity;
            var leave = MathF.Min(nextX, nextZ);
            if (leave >= exit || leave >= query.Best) return;
            if (nextX < nextZ)
            {
                column += stepX;
                if ((uint)column >= (uint)_columns) return;
            }
            else
            {
                row += stepZ;
                if ((uint)row >= (uint)_rows) return;
            }
        }
    }

    private int NewSlot()
    {
        if (_slots == _shapes.Length)
        {
            Array.Resize(ref _shapes, _slots * 2);
            Array.Resize(ref _boxes, _slots * 2);
        }
        return _slots++;
    }

    private void File(int slot)
    {
        if (_stale) return;
        ref readonly var box = ref _boxes[slot];
        if (box.Min.X < _bounds.Min.X || box.Max.X > _bounds.Max.X || box.Min.Z < _bounds.Min.Z || box.Max.Z > _bounds.Max.Z)
        {
            _stale = true;
            return;
        }
        // Height is not cut into cells: the bounds only grow to take it.
        if (box.Min.Y < _bounds.Min.Y || box.Max.Y > _bounds.Max.Y)
            _bounds = new TreeBox(new JVector(_bounds.Min.X, MathF.Min(_bounds.Min.Y, box.Min.Y), _bounds.Min.Z), new JVector(_bounds.Max.X, MathF.Max(_bounds.Max.Y, box.Max.Y), _bounds.Max.Z));
        Span(box, out var c0, out var c1, out var r0, out var r1);
        var entry = EntryOf(slot);
        for (var r = r0; r <= r1; r++)
            for (var c = c0; c <= c1; c++)
            {
                var cell = r * _columns + c;
                ref var items = ref Own(cell);
                var count = _counts[cell];
                if (items == null) items = new Entry[2];
                else if (count == items.Length) Array.Resize(ref items, count * 2);
                items[count] = entry;
                _counts[cell] = count + 1;
            }
    }

    private void Unfile(int slot)
    {
        var shape = _shapes[slot];
        Span(_boxes[slot], out var c0, out var c1, out var r0, out var r1);
        for (var r = r0; r <= r1; r++)
            for (var c = c0; c <= c1; c++)
            {
                var cell = r * _columns + c;
                var items = Own(cell)!;
                var last = _counts[cell] - 1;
                var at = 0;
                while (items[at].Shape != shape) at++;
                items[at] = items[last];
                items[last] = default;
                _counts[cell] = last;
            }
    }

    private void Span(in TreeBox box, out int c0, out int c1, out int r0, out int r1)
    {
        c0 = Column(box.Min.X - Border);
        c1 = Column(box.Max.X + Border);
        r0 = Row(box.Min.Z - Border);
        r1 = Row(box.Max.Z + Border);
    }

    private int Column(float x) => Math.Clamp((int)MathF.Floor((x - _bounds.Min.X) * _inverseCell), 0, _columns - 1);

    private int Row(float z) => Math.Clamp((int)MathF.Floor((z - _bounds.Min.Z) * _inverseCell), 0, _rows - 1);

    /// <summary>Lays the grid over every shape's box with a cell to spare round it, and files them all.</summary>
    private void Build()
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        for (var slot = 0; slot < _slots; slot++)
        {
            if (_shapes[slot] == null) continue;
            min = Vector3.Min(min, (Vector3)_boxes[slot].Min);
            max = Vector3.Max(max, (Vector3)_boxes[slot].Max);
        }
        if (_live == 0) min = max = Vector3.Zero;
        var extent = MathF.Max(max.X - min.X, max.Z - min.Z);
        _cell = MathF.Max(CellSize, extent / (MaxCellsPerSide - 2));
        _inverseCell = 1f / _cell;
        min -= new Vector3(_cell, 0, _cell);
        max += new Vector3(_cell, 0, _cell);
        _columns = (int)MathF.Ceiling((max.X - min.X) * _inverseCell);
        _rows = (int)MathF.Ceiling((max.Z - min.Z) * _inverseCell);
        max = new Vector3(min.X + _columns * _cell, max.Y, min.Z + _rows * _cell);
        _bounds = new TreeBox(min, max);
        var cells = _columns * _rows;
        _cells = new Entry[]?[cells];
        _counts = new int[cells];
        _shared = new bool[cells];
        _stale = false;
        // Which shapes each cell holds, listed first as slots; a cell holding just what the cell
        // before it holds shares its array (out in the fields round the city most cells hold one
        // and the same ground box).
        var live = new List<int>(_live);
        for (var slot = 0; slot < _slots; slot++)
        {
            if (_shapes[slot] == null) continue;
            live.Add(slot);
            Span(_boxes[slot], out var c0, out var c1, out var r0, out var r1);
            for (var r = r0; r <= r1; r++)
                for (var c = c0; c <= c1; c++) _counts[r * _columns + c]++;
        }
        var starts = new int[cells + 1];
        for (var cell = 0; cell < cells; cell++) starts[cell + 1] = starts[cell] + _counts[cell];
        var listed = new int[starts[cells]];
        var filled = new int[cells];
        foreach (var slot in live)
        {
            Span(_boxes[slot], out var c0, out var c1, out var r0, out var r1);
            for (var r = r0; r <= r1; r++)
                for (var c = c0; c <= c1; c++)
                {
                    var cell = r * _columns + c;
                    listed[starts[cell] + filled[cell]++] = slot;
                }
        }
        for (var cell = 0; cell < cells; cell++)
        {
            var count = _counts[cell];
            if (count == 0) continue;
            var slots = listed.AsSpan(starts[cell], count);
            if (cell > 0 && _counts[cell - 1] == count && slots.SequenceEqual(listed.AsSpan(starts[cell - 1], count)))
            {
                _cells[cell] = _cells[cell - 1];
                _shared[cell] = _shared[cell - 1] = true;
                continue;
            }
            var items = new Entry[count];
            for (var k = 0; k < count; k++) items[k] = EntryOf(slots[k]);
            _cells[cell] = items;
        }
    }

    private Entry EntryOf(int slot)
    {
        Span(_boxes[slot], out var c0, out var c1, out var r0, out var r1);
        return new Entry(_boxes[slot], _shapes[slot]!, (ushort)c0, (ushort)c1, (ushort)r0, (ushort)r1);
    }

    /// <summary>The cell's array, its own from now on.</summary>
    private ref Entry[]? Own(int cell)
    {
        ref var items = ref _cells[cell];
        if (_shared[cell])
        {
            _shared[cell] = false;
            items = (Entry[])items!.Clone();
        }
        return ref items;
    }

    /// <summary>A shape as a cell keeps it: its box and the cells it is filed in.</summary>
    private readonly record struct Entry(TreeBox Box, IColliderShape Shape, ushort FirstColumn, ushort LastColumn, ushort FirstRow, ushort LastRow);
}
