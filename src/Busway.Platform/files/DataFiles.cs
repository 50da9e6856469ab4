namespace Busway.Platform;

/// <summary>Rules every file the game keeps in its data folder follows.</summary>
public static class DataFiles
{
    /// <summary>The largest file the game reads; anything bigger is not one it wrote.</summary>
    public const int MaxBytes = 1 << 20;

    /// <summary>A free name beside <paramref name="path"/> to move a damaged file to: path.bad-time, with a counter if that is taken.</summary>
    public static string AsidePath(IDataFiles files, string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{path}.bad-{stamp}";
        for (var n = 2; files.KindOf(aside) != DataFileKind.Missing; n++) aside = $"{path}.bad-{stamp}-{n}";
        return aside;
    }

    /// <summary>Why something other than a regular file at a data file's name cannot be used.</summary>
    public static string NotAFile(DataFileKind kind) => kind switch
    {
        DataFileKind.Link => "it is a symbolic link, which the game never follows",
        DataFileKind.Directory => "it is a folder, not a file",
        _ => $"it is {kind}",
    };

    /// <summary>
    /// Reads a file the game ships or only ever reads. Links are followed here (packagers install assets as links); a
    /// folder or a file over <see cref="MaxBytes"/> is refused with an <see cref="IOException"/> saying so.
    /// A leading UTF-8 byte-order mark is dropped.
    /// </summary>
    public static byte[] ReadShipped(string path)
    {
        if (System.IO.Directory.Exists(path)) throw new IOException("it is a folder, not a file");
        var bytes = DiskDataFiles.Instance.ReadAtMost(path, MaxBytes);
        if (bytes.Length > MaxBytes) throw new IOException($"it is over {MaxBytes} bytes, too large for a data file");
        return WithoutMark(bytes);
    }

    /// <summary>The bytes after a leading UTF-8 byte-order mark, which editors may write and the JSON reader does not accept.</summary>
    public static byte[] WithoutMark(byte[] bytes) =>
        bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? bytes[3..] : bytes;

    /// <summary>The operating system's reason without the path it repeats.</summary>
    public static string Reason(Exception e) => e switch
    {
        UnauthorizedAccessException => "permission denied",
        _ => e.Message,
    };
}
