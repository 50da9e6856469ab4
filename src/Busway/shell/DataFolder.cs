namespace Busway.Shell;

/// <summary>Where the game keeps its files: --data-dir, else $XDG_DATA_HOME/busway, else ~/.local/share/busway.</summary>
public static class DataFolder
{
    public static string Resolve(string? overridePath)
    {
        if (!string.IsNullOrEmpty(overridePath)) return Path.GetFullPath(overridePath);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is passed over, and the home folder is used instead.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "busway");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "busway");
    }

    /// <summary>
    /// Creates the folder if it is missing. A path that can never be a folder (it, or a folder above
    /// it, is a file) is a <see cref="DataFolderException"/>. A folder the game may not create or
    /// write to is no reason to stop: the game plays without saving and says so on screen.
    /// </summary>
    public static void Prepare(string path)
    {
        if (FileInTheWay(path) is { } file)
            throw new DataFolderException(file == path
                ? $"the data folder {path} is a file, not a folder; choose another with --data-dir"
                : $"the data folder {path} cannot be made: {file} is a file, not a folder; choose another with --data-dir");
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (UnauthorizedAccessException)
        {
            // Reported by the preference store, which keeps trying while the game plays.
        }
        catch (IOException e)
        {
            throw new DataFolderException($"the data folder {path} cannot be made: {e.Message}");
        }
    }

    /// <summary>The path itself or the nearest folder above it when that is a file (or a link to one), else null.</summary>
    private static string? FileInTheWay(string path)
    {
        for (var p = Path.TrimEndingDirectorySeparator(path); !string.IsNullOrEmpty(p); p = Path.GetDirectoryName(p))
        {
            if (Directory.Exists(p)) return null;
            if (File.Exists(p)) return p;
        }
        return null;
    }
}
