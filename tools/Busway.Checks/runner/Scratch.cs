namespace Busway.Checks.Runner;

/// <summary>Scratch folders for a check's game copies and data folders, open to the unprivileged user the game may run as.</summary>
internal static class Scratch
{
    public const UnixFileMode OpenFolderMode =
        UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute |
        UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

    public static string Create(string what)
    {
        var dir = Directory.CreateTempSubdirectory("busway-" + what + "-").FullName;
        File.SetUnixFileMode(dir, OpenFolderMode);
        return dir;
    }

    public static void Delete(string dir)
    {
        try
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"could not remove {dir}: {e.Message}");
        }
    }
}
