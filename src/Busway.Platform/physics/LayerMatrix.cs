namespace Busway.Platform;

/// <summary>
/// Which pairs of the 32 layers never collide in one engine's world. Written on the engine's
/// thread between steps and read by the collision filters on the worker threads during a step;
/// every change bumps the version, which the world checks before its next step.
/// </summary>
internal sealed class LayerMatrix
{
    private readonly int[] _ignored = new int[32];

    public int Version { get; private set; }

    public bool Ignores(int a, int b) => (_ignored[a] & (1 << b)) != 0;

    public void Set(int a, int b, bool ignore)
    {
        Check(a);
        Check(b);
        // Setting a pair to what it already is changes nothing, so the world need not re-filter.
        if (Ignores(a, b) == ignore) return;
        _ignored[a] = ignore ? _ignored[a] | (1 << b) : _ignored[a] & ~(1 << b);
        _ignored[b] = ignore ? _ignored[b] | (1 << a) : _ignored[b] & ~(1 << a);
        Version++;
    }

    private static void Check(int layer)
    {
        if (layer is < 0 or >= 32) throw new ArgumentOutOfRangeException(nameof(layer), $"layer {layer} is not in 0..31");
    }
}
