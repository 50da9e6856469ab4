using System.Text.Json.Nodes;
using Busway.Level.Data;
using Busway.Tests.Support;

namespace Busway.Tests.Level.Data;

/// <summary>A copy of the shipped level folder in a temporary directory, for tests that break one file.</summary>
public sealed class LevelFolderFixture : IDisposable
{
    public LevelFolderFixture()
    {
        Folder = TempFolder.Create();
        foreach (var file in Directory.GetFiles(LevelLoader.DefaultFolder)) File.Copy(file, Path.Combine(Folder, Path.GetFileName(file)));
    }

    public string Folder { get; }

    public void Edit(string file, Action<JsonObject> change)
    {
        var path = Path.Combine(Folder, file);
        var root = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        change(root);
        File.WriteAllText(path, root.ToJsonString());
    }

    public void Dispose() => TempFolder.Delete(Folder);
}
