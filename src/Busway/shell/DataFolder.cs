/*
 * Picks the data directory from the first usable of three sources; it only works out the path, and
 * GameApp.Run creates the directory afterwards.
 */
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
}
