using System.Collections.Concurrent;

namespace Busway.Ads;

/// <summary>
/// Hands work to the main thread: run at once when already there, else queued until the main
/// thread drains the queue in its frame. Network events pass through it before the game hears them.
/// </summary>
internal sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _queue = new();
    private int _mainThread = Environment.CurrentManagedThreadId;

    /// <summary>Takes the calling thread as the main thread.</summary>
    public void BindToCurrentThread() => _mainThread = Environment.CurrentManagedThreadId;

    public bool OnMainThread => Environment.CurrentManagedThreadId == _mainThread;

    public void Post(Action action)
    {
        if (OnMainThread) action();
        else _queue.Enqueue(action);
    }

    /// <summary>Runs what other threads handed over; only the main thread calls this.</summary>
    public void Drain()
    {
        while (_queue.TryDequeue(out var action)) action();
    }
}
