using Busway.Platform;

namespace Busway.Tests.Support;

/// <summary>
/// The real file system with faults on demand: while <see cref="Fault"/> names an exception for an
/// operation on a path, that operation throws it, the way a read-only folder, a full disk or a file
/// without read permission makes it fail (tests run as any user, root included).
/// </summary>
public sealed class FaultyFiles : IDataFiles
{
    private readonly DiskDataFiles _disk = DiskDataFiles.Instance;

    /// <summary>(operation, path) → the exception to throw, or null to let it through.</summary>
    public Func<string, string, Exception?> Fault { get; set; } = (_, _) => null;

    /// <summary>Runs before a file is opened for writing, with its path.</summary>
    public Action<string>? BeforeWrite { get; set; }

    /// <summary>Every write-side operation fails as in a folder the game may not write to.</summary>
    public static Exception? ReadOnly(string op, string path) =>
        op is nameof(CreateNew) or nameof(OpenAppend) or nameof(Delete) or nameof(Move) ? new UnauthorizedAccessException($"Access to the path '{path}' is denied.") : null;

    public DataFileKind KindOf(string path) => _disk.KindOf(path);

    public long LengthOf(string path) => _disk.LengthOf(path);

    public byte[] ReadAtMost(string path, int maxBytes)
    {
        Check(nameof(ReadAtMost), path);
        return _disk.ReadAtMost(path, maxBytes);
    }

    public Stream CreateNew(string path)
    {
        Check(nameof(CreateNew), path);
        BeforeWrite?.Invoke(path);
        return _disk.CreateNew(path);
    }

    public Stream OpenAppend(string path)
    {
        Check(nameof(OpenAppend), path);
        BeforeWrite?.Invoke(path);
        return _disk.OpenAppend(path);
    }

    public void Delete(string path)
    {
        Check(nameof(Delete), path);
        _disk.Delete(path);
    }

    public void Move(string source, string destination)
    {
        Check(nameof(Move), source);
        _disk.Move(source, destination);
    }

    public void CreateDirectory(string path)
    {
        Check(nameof(CreateDirectory), path);
        _disk.CreateDirectory(path);
    }

    private void Check(string op, string path)
    {
        if (Fault(op, path) is { } e) throw e;
    }
}
