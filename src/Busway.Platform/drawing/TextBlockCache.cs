namespace Busway.Platform;

/// <summary>
/// How texts were set, kept while they are drawn from frame to frame: a label that stays the same
/// is not broken into lines, measured and shrunk again every frame. One not drawn for a whole
/// frame is let go, so changing texts (a clock, a speed) leave nothing behind.
/// </summary>
internal sealed class TextBlockCache
{
    private Dictionary<TextBlockKey, TextBlock> _current = new();
    private Dictionary<TextBlockKey, TextBlock> _previous = new();

    /// <summary>Blocks kept now: those drawn this frame and the last.</summary>
    public int Count => _current.Count + _previous.Count;

    /// <summary>Starts a frame: what was drawn in the last one stays kept, anything older goes.</summary>
    public void NextFrame()
    {
        (_previous, _current) = (_current, _previous);
        _current.Clear();
    }

    /// <summary>The block kept for this key, now kept for this frame too; false if it must be set afresh and <see cref="Keep"/>-ed.</summary>
    public bool TryGet(in TextBlockKey key, out TextBlock block)
    {
        if (_current.TryGetValue(key, out block!)) return true;
        if (!_previous.Remove(key, out block!)) return false;
        _current[key] = block;
        return true;
    }

    public void Keep(in TextBlockKey key, TextBlock block) => _current[key] = block;
}
