namespace Busway.Checks.BadFiles;

/// <summary>What sits at a path, in a form to compare before and after a run: a link and its target, a folder, or a file's mode and bytes.</summary>
internal static class FileState
{
    public static string Of(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is { } target) return "link to " + target;
        if (Directory.Exists(path)) return "folder of " + string.Join(",", Directory.GetFileSystemEntries(path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        if (!info.Exists) return "nothing";
        try
        {
            return $"file {File.GetUnixFileMode(path)} {Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(path)))}";
        }
        catch (UnauthorizedAccessException)
        {
            return $"file {File.GetUnixFileMode(path)} (unreadable) of {info.Length} bytes";
        }
    }
}
