/*
 * Hands one value to two ordered groups of callbacks, designer ones first; removal touches only
 * the group added by code.
 */
namespace Busway.Platform;

/// <summary>An <see cref="EventList"/> whose listeners receive one value, such as a slider's new value.</summary>
public sealed class EventList<T>
{
    private readonly List<Action<T>> _designer = new();
    private readonly List<Action<T>> _runtime = new();

    public int Count => _designer.Count + _runtime.Count;

    public void AddDesignerListener(Action<T> call) => _designer.Add(call ?? throw new ArgumentNullException(nameof(call)));

    public void AddListener(Action<T> call) => _runtime.Add(call ?? throw new ArgumentNullException(nameof(call)));

    /// <summary>
    /// Drops only the first equal delegate, so a call added twice still runs once.
    /// </summary>
    public void RemoveListener(Action<T> call) => _runtime.Remove(call);

    public void RemoveAllListeners() => _runtime.Clear();

    public void Invoke(T value)
    {
        if (Count == 0) return;
        // Looping over a snapshot lets a listener add or remove listeners without breaking the
        // enumeration.
        foreach (var call in _designer.ToArray()) call(value);
        foreach (var call in _runtime.ToArray()) call(value);
    }

    /// <summary>
    /// Delegates are shared but the lists are new, so later changes to one leave the other alone.
    /// </summary>
    internal EventList<T> Copy()
    {
        var copy = new EventList<T>();
        copy._designer.AddRange(_designer);
        copy._runtime.AddRange(_runtime);
        return copy;
    }
}
