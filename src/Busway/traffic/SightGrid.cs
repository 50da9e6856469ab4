using System.Numerics;

namespace Busway.Traffic;

/// <summary>
/// The balls <see cref="TrafficSight"/> looks for, filed by where their centres stand on the ground
/// on a grid of square cells and drawn up afresh each step: a driver's look reads the cells round
/// it instead of every ball in the city. A ball it cannot place (not a number, or endless) is looked at by every look.
/// </summary>
internal sealed class SightGrid
{
    public const float CellSize = 32f;
    /// <summary>Cells along each side: some 8 km square round the world's origin; whatever stands beyond shares the outermost cells.</summary>
    private const int Side = 256;

    private readonly List<int>?[] _cells = new List<int>?[Side * Side];
    private readonly List<int> _used = new();
    private readonly List<int> _everywhere = new();

    /// <summary>The widest ball filed in a cell.</summary>
    public float Widest { get; private set; }

    /// <summary>The balls every look reads.</summary>
    public List<int> Everywhere => _everywhere;

    public void Clear()
    {
        foreach (var cell in _used) _cells[cell]!.Clear();
        _used.Clear();
        _everywhere.Clear();
        Widest = 0;
    }

    /// <summary>Files ball <paramref name="index"/> (centre x, y, z and radius w).</summary>
    public void Add(int index, Vector4 ball)
    {
        if (!float.IsFinite(ball.X) || !float.IsFinite(ball.Z) || !float.IsFinite(ball.W))
        {
            _everywhere.Add(index);
            return;
        }
        var cell = Index(ball.X) * Side + Index(ball.Z);
        var list = _cells[cell] ??= new List<int>();
        if (list.Count == 0) _used.Add(cell);
        list.Add(index);
        Widest = MathF.Max(Widest, ball.W);
    }

    /// <summary>The rows and columns of cells holding every filed ball that may come within <paramref name="reach"/> of <paramref name="from"/> (with a margin for rounding).</summary>
    public (int X0, int X1, int Z0, int Z1) Around(Vector3 from, float reach)
    {
        var r = reach + Widest + 1f;
        return (Index(from.X - r), Index(from.X + r), Index(from.Z - r), Index(from.Z + r));
    }

    public List<int>? Cell(int x, int z) => _cells[x * Side + z];

    private static int Index(float v) => (int)Math.Clamp(MathF.Floor(v / CellSize) + Side / 2, 0, Side - 1);
}
