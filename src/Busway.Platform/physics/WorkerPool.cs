using JitterPool = Jitter2.Parallelization.ThreadPool;

namespace Busway.Platform;

/// <summary>
/// Parallel loops on Jitter's worker threads, the same threads its multithreaded step uses, so
/// the two never fight over cores. The pool is process-wide: whoever uses it, our loops or a
/// multithreaded world step, holds <see cref="Gate"/>, as engines on other threads may step too.
/// </summary>
internal static class WorkerPool
{
    public static readonly Lock Gate = new();

    private static readonly Action<Slice> RunSlice = static s =>
    {
        for (var i = s.Start; i < s.End; i++) s.Body(i);
    };

    /// <summary>Runs body(i) for every i below count, in slices of at least minSlice items; the caller holds the gate.</summary>
    public static void For(int count, int minSlice, Action<int> body)
    {
        var pool = JitterPool.Instance;
        var slices = Math.Min(pool.ThreadCount * 3, count / Math.Max(1, minSlice));
        if (slices <= 1)
        {
            for (var i = 0; i < count; i++) body(i);
            return;
        }
        var size = (count + slices - 1) / slices;
        for (var start = 0; start < count; start += size) pool.AddTask(RunSlice, new Slice(body, start, Math.Min(count, start + size)));
        pool.Execute();
    }

    private static int _prepared;

    /// <summary>
    /// Starts Jitter's worker threads from the runtime's pool, once per process, and lets them sleep:
    /// starting a dozen threads takes tens of milliseconds, which the first physics step would
    /// otherwise spend on the frame's thread.
    /// </summary>
    public static void PrepareInBackground()
    {
        if (Interlocked.Exchange(ref _prepared, 1) == 1) return;
        Task.Run(() =>
        {
            lock (Gate) Rest();
        });
    }

    /// <summary>Lets the workers sleep until the next parallel work.</summary>
    public static void Rest() => JitterPool.Instance.PauseWorkers();

    private readonly record struct Slice(Action<int> Body, int Start, int End);
}
