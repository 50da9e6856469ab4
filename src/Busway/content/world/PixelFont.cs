namespace Busway.Content.World;

/// <summary>
/// A 5×7 capital font for the few words painted on the road and on signs. Row 0 is the top of
/// the letter; a '#' is a lit pixel.
/// </summary>
internal static class PixelFont
{
    public const int Width = 5;
    public const int Height = 7;

    /// <summary>Columns from one letter's left edge to the next one's.</summary>
    public const int Advance = Width + 1;

    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['B'] = ["####.", "#...#", "#...#", "####.", "#...#", "#...#", "####."],
        ['E'] = ["#####", "#....", "#....", "####.", "#....", "#....", "#####"],
        ['F'] = ["#####", "#....", "#....", "####.", "#....", "#....", "#...."],
        ['H'] = ["#...#", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        ['I'] = ["#####", "..#..", "..#..", "..#..", "..#..", "..#..", "#####"],
        ['L'] = ["#....", "#....", "#....", "#....", "#....", "#....", "#####"],
        ['N'] = ["#...#", "##..#", "#.#.#", "#.#.#", "#..##", "#...#", "#...#"],
        ['O'] = [".###.", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
        ['P'] = ["####.", "#...#", "#...#", "####.", "#....", "#....", "#...."],
        ['S'] = [".####", "#....", "#....", ".###.", "....#", "....#", "####."],
        ['T'] = ["#####", "..#..", "..#..", "..#..", "..#..", "..#..", "..#.."],
        ['U'] = ["#...#", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
    };

    /// <summary>Columns a word takes, without the space after its last letter.</summary>
    public static int MeasureWidth(string text) => text.Length == 0 ? 0 : text.Length * Advance - 1;

    /// <summary>Whether the pixel at (column, row) of the word is lit; spaces and unknown letters are blank.</summary>
    public static bool IsLit(string text, int column, int row)
    {
        if (row < 0 || row >= Height || column < 0) return false;
        var index = column / Advance;
        var x = column % Advance;
        if (index >= text.Length || x >= Width) return false;
        return Glyphs.TryGetValue(text[index], out var glyph) && glyph[row][x] == '#';
    }
}
