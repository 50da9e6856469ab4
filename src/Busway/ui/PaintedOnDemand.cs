using System.Collections;
using Busway.Platform;

namespace Busway.Ui;

/// <summary>
/// A fixed list of pictures, each painted the first time it is read (once, whichever thread asks)
/// and kept from then on.
/// </summary>
public sealed class PaintedOnDemand : IReadOnlyList<Sprite>
{
    private readonly Lazy<Sprite>[] _sprites;

    public PaintedOnDemand(int count, Func<int, Sprite> paint)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        ArgumentNullException.ThrowIfNull(paint);
        _sprites = new Lazy<Sprite>[count];
        for (var i = 0; i < count; i++)
        {
            var index = i;
            _sprites[i] = new Lazy<Sprite>(() => paint(index));
        }
    }

    public int Count => _sprites.Length;

    public Sprite this[int index] => _sprites[index].Value;

    /// <summary>How many of the pictures have been painted so far.</summary>
    public int PaintedCount => _sprites.Count(s => s.IsValueCreated);

    public IEnumerator<Sprite> GetEnumerator()
    {
        foreach (var s in _sprites) yield return s.Value;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
