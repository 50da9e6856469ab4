namespace Busway.Checks.Runner;

/// <summary>
/// A private copy of the built game (the game's assembly, its libraries and its assets) in a
/// scratch folder, so a check can break a file the game ships without touching the build.
/// </summary>
internal sealed class GameInstall : IDisposable
{
    private GameInstall(string folder) => Folder = folder;

    /// <summary>The folder the game runs from; its shipped files are under assets/.</summary>
    public string Folder { get; }

    public string GameDll => Path.Combine(Folder, "Busway.dll");

    /// <summary>The folder the game was built into, beside this program.</summary>
    public static string BuiltFolder => Path.GetDirectoryName(typeof(Busway.Program).Assembly.Location)!;

    /// <summary>Copies the built game into a new folder under <paramref name="scratch"/>, readable by every user.</summary>
    public static GameInstall CopyTo(string scratch)
    {
        var folder = Path.Combine(scratch, "game-" + Guid.NewGuid().ToString("N")[..8]);
        CopyFolder(BuiltFolder, folder);
        return new GameInstall(folder);
    }

    /// <summary>Copies the built game into a scratch folder of its own, removed with the copy.</summary>
    public static GameInstall CopyToScratch()
    {
        var folder = Scratch.Create("game");
        CopyFolder(BuiltFolder, folder);
        return new GameInstall(folder);
    }

    public string Asset(string relative) => Path.Combine(Folder, "assets", relative);

    public void Dispose() => Scratch.Delete(Folder);

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        File.SetUnixFileMode(to, Scratch.OpenFolderMode);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.GetDirectories(from)) CopyFolder(dir, Path.Combine(to, Path.GetFileName(dir)));
    }
}
