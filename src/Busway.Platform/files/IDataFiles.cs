namespace Busway.Platform;

/// <summary>
/// The file operations the preference store and the analytics log use, so that tests can make any
/// of them fail the way a full disk, a read-only folder or a file without read permission does.
/// </summary>
public interface IDataFiles
{
    /// <summary>What is at the path; a symbolic link is reported as a link, never followed.</summary>
    DataFileKind KindOf(string path);

    /// <summary>The size in bytes of the regular file at the path.</summary>
    long LengthOf(string path);

    /// <summary>Up to <paramref name="maxBytes"/> + 1 bytes of the file, so an oversized file is seen without reading all of it.</summary>
    byte[] ReadAtMost(string path, int maxBytes);

    /// <summary>Creates a new file exclusively: fails if anything, a link included, is already at the path.</summary>
    Stream CreateNew(string path);

    /// <summary>Opens an existing regular file for appending.</summary>
    Stream OpenAppend(string path);

    /// <summary>Removes a file, or a link itself (never what it points at).</summary>
    void Delete(string path);

    /// <summary>Renames a file, link or folder, replacing a file or link already at <paramref name="destination"/>.</summary>
    void Move(string source, string destination);

    void CreateDirectory(string path);
}
