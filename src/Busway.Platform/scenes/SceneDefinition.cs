namespace Busway.Platform;

/// <summary>A scene in the build list: its position, its name and how to make it.</summary>
public sealed record SceneDefinition(int BuildIndex, string Name, Func<ISceneBuilder> CreateBuilder);
