/*
 * Keeps components in an array and stores each one's index on the component itself, through the
 * two slot delegates, so Add and Remove need no search. A slot below zero means the component is
 * not in this list. While ForEach runs, entries keep their places, and the outermost walk closes
 * the holes when it ends.
 */
namespace Busway.Platform;

/// <summary>
/// Components in enable order, safe to change while it is being walked: removal leaves a hole that
/// is compacted after the walk, additions during a walk wait for the next one.
/// </summary>
internal sealed class LiveList
{
    private Component?[] _items = new Component?[64];
    private int _count;
    private int _holes;
    /// <summary>
    /// Depth of nested walks; Compact may run only at zero, or entries would shift under a running
    /// loop.
    /// </summary>
    private int _walking;
    private readonly Func<Component, int> _getSlot;
    private readonly Action<Component, int> _setSlot;

    public LiveList(Func<Component, int> getSlot, Action<Component, int> setSlot)
    {
        _getSlot = getSlot;
        _setSlot = setSlot;
    }

    public int Count => _count - _holes;

    public void Add(Component c)
    {
        if (_getSlot(c) >= 0) return;
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _setSlot(c, _count);
        _items[_count++] = c;
    }

    public void Remove(Component c)
    {
        var slot = _getSlot(c);
        if (slot < 0) return;
        _items[slot] = null;
        _setSlot(c, -1);
        _holes++;
        if (_walking == 0) Compact();
    }

    public void ForEach(Action<Component> call)
    {
        _walking++;
        try
        {
            // Fixed at the start, so entries appended during the walk lie beyond it.
            var n = _count;
            for (var i = 0; i < n; i++)
            {
                var c = _items[i];
                if (c != null) call(c);
            }
        }
        finally
        {
            _walking--;
            if (_walking == 0 && _holes > 0) Compact();
        }
    }

    private void Compact()
    {
        // Slides entries down in order: with A, hole, C, the count is 3, C moves to slot 1 and the
        // count becomes 2.
        var w = 0;
        for (var r = 0; r < _count; r++)
        {
            var c = _items[r];
            if (c == null) continue;
            _items[w] = c;
            _setSlot(c, w);
            w++;
        }
        Array.Clear(_items, w, _count - w);
        _count = w;
        _holes = 0;
    }
}
