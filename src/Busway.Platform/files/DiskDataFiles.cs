/*
 * Serves the data-file rules from the local disk, keeping no state of its own, so the one shared
 * instance serves all callers. Paths are classified without following links, whereas reading opens
 * whatever the path leads to.
 */
namespace Busway.Platform;

/// <summary>The real file system behind <see cref="IDataFiles"/>.</summary>
public sealed class DiskDataFiles : IDataFiles
{
    public static readonly DiskDataFiles Instance = new();

    public DataFileKind KindOf(string path)
    {
        var info = new FileInfo(path);
        // Asked first: a link would otherwise pass as the file or folder it points at.
        if (info.LinkTarget != null) return DataFileKind.Link;
        if (info.Exists) return DataFileKind.File;
        return System.IO.Directory.Exists(path) ? DataFileKind.Directory : DataFileKind.Missing;
    }

    public long LengthOf(string path) => new FileInfo(path).Length;

    public byte[] ReadAtMost(string path, int maxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        // The extra byte reveals an oversized file: with a limit of 1048576, a result of 1048577
        // bytes means too large.
        var buffer = new byte[maxBytes + 1];
        var total = 0;
        // Read may deliver fewer bytes than asked, so it repeats until the buffer is full or it
        // returns 0 at the end.
        int n;
        while (total < buffer.Length && (n = stream.Read(buffer, total, buffer.Length - total)) > 0) total += n;
        return buffer[..total];
    }

    public Stream CreateNew(string path) => new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);

    public Stream OpenAppend(string path) => new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);

    public void Delete(string path) => File.Delete(path);

    public void Move(string source, string destination)
    {
        // A link to a folder is of kind Link, so it takes the File.Move branch and is itself
        // renamed. Only that branch replaces an existing destination.
        if (KindOf(source) == DataFileKind.Directory) System.IO.Directory.Move(source, destination);
        else File.Move(source, destination, overwrite: true);
    }

    public void CreateDirectory(string path) => System.IO.Directory.CreateDirectory(path);
}
