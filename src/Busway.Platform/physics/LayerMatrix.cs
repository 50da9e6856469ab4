namespace Busway.Platform;

/// <summary>
/// Which pairs of the 32 layers never collide. Process-wide, like a project setting; read by the
/// collision filters on the physics worker threads, so reads are lock-free and writes publish a
/// new version that each world picks up before its next step.
/// </summary>
internal static class LayerMatrix
{
    private static readonly int[] Ignored = new int[32];
    private static readonly Lock Gate = new();
    private static int _version;

    public static int Version => Volatile.Read(ref _version);

    public static bool Ignores(int a, int b) => (Volatile.Read(ref Ignored[a]) & (1 << b)) != 0;

    public static void Set(int a, int b, bool ignore)
    {
        Check(a);
        Check(b);
        lock (Gate)
        {
            // Setting a pair to what it already is changes nothing, so no world needs to re-filter.
            if (Ignores(a, b) == ignore) return;
            Volatile.Write(ref Ignored[a], ignore ? Ignored[a] | (1 << b) : Ignored[a] & ~(1 << b));
            Volatile.Write(ref Ignored[b], ignore ? Ignored[b] | (1 << a) : Ignored[b] & ~(1 << a));
            Interlocked.Increment(ref _version);
        }
    }

    private static void Check(int layer)
    {
        if (layer is < 0 or >= 32) throw new ArgumentOutOfRangeException(nameof(layer), $"layer {layer} is not in 0..31");
    }
}
