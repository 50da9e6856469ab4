using System.Text.Json.Nodes;
using Busway.Progress;

namespace Busway.Tests.Support;

/// <summary>A copy of the shipped data folder in a temporary directory, for tests that break one file.</summary>
public sealed class DataFolderFixture : IDisposable
{
    public DataFolderFixture()
    {
        Folder = TempFolder.Create();
        foreach (var file in Directory.GetFiles(DataFileReader.GameFolder)) File.Copy(file, Path.Combine(Folder, Path.GetFileName(file)));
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
