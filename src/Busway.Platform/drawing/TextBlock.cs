namespace Busway.Platform;

/// <summary>
/// A block of text as set for one rectangle: its lines, the size it came out at after shrinking
/// to fit, each line's width and its UTF-8 bytes (zero-terminated) ready for the font drawer.
/// </summary>
internal sealed class TextBlock
{
    public TextBlock(List<string> lines, float size, Func<string, float, float> measure)
    {
        Size = size;
        Lines = lines.ToArray();
        Widths = new float[Lines.Length];
        Utf8 = new byte[Lines.Length][];
        for (var i = 0; i < Lines.Length; i++)
        {
            Widths[i] = measure(Lines[i], size);
            var bytes = new byte[System.Text.Encoding.UTF8.GetByteCount(Lines[i]) + 1];
            System.Text.Encoding.UTF8.GetBytes(Lines[i], bytes);
            Utf8[i] = bytes;
        }
    }

    public string[] Lines { get; }
    public float Size { get; }
    public float[] Widths { get; }
    public byte[][] Utf8 { get; }
}
