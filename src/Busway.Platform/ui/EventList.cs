namespace Busway.Platform;

/// <summary>
/// An ordered list of calls raised by a widget or a scene event. Designer listeners are the ones
/// the scene binds when it is built; code adds its own with <see cref="AddListener"/>.
/// <see cref="RemoveAllListeners"/> clears only those added by code, so scene bindings survive.
/// Invoke runs designer listeners first, then code listeners, each in the order they were added.
/// </summary>
public sealed class EventList
{
    private readonly List<Action> _designer = new();
    private readonly List<Action> _runtime = new();

    public int Count => _designer.Count + _runtime.Count;

    public void AddDesignerListener(Action call) => _designer.Add(call ?? throw new ArgumentNullException(nameof(call)));

    public void AddListener(Action call) => _runtime.Add(call ?? throw new ArgumentNullException(nameof(call)));

    public void RemoveListener(Action call) => _runtime.Remove(call);

    public void RemoveAllListeners() => _runtime.Clear();

    /// <summary>Calls every listener; ones added or removed during the call take effect next time.</summary>
    public void Invoke()
    {
        if (Count == 0) return;
        foreach (var call in _designer.ToArray()) call();
        foreach (var call in _runtime.ToArray()) call();
    }

    /// <summary>A copy with the same listeners, for a cloned widget.</summary>
    internal EventList Copy()
    {
        var copy = new EventList();
        copy._designer.AddRange(_designer);
        copy._runtime.AddRange(_runtime);
        return copy;
    }
}
