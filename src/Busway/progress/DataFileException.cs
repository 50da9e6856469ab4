namespace Busway.Progress;

/// <summary>A file of the game's data folder is missing or holds a wrong value; the message names the file, the level and the field.</summary>
public sealed class DataFileException : Exception
{
    public DataFileException(string file, int? level, string field, string problem, Exception? inner = null)
        : base(Compose(file, level, field, problem), inner)
    {
        File = file;
        Level = level;
        Field = field;
    }

    public string File { get; }

    public int? Level { get; }

    public string Field { get; }

    private static string Compose(string file, int? level, string field, string problem) =>
        level is { } n ? $"{file}: level {n}: {field}: {problem}" : $"{file}: {field}: {problem}";
}
