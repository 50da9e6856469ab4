namespace Busway.Platform;

/// <summary>A set of root objects. Only the active scene and the kept set are live and get callbacks.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }
    public int BuildIndex { get; }
    public IReadOnlyList<GameObject> Roots => _roots;
    /// <summary>True while the scene is playing: false while it is still being built and once it is being unloaded.</summary>
    public bool IsLive { get; internal set; }

    internal void AddRoot(GameObject obj)
    {
        if (!_roots.Contains(obj)) _roots.Add(obj);
    }

    internal void RemoveRoot(GameObject obj) => _roots.Remove(obj);

    internal int RootIndexOf(GameObject obj) => _roots.IndexOf(obj);

    public override string ToString() => $"Scene {BuildIndex} '{Name}'";
}
