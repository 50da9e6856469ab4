namespace Busway.Level.Data;

/// <summary>The checked level files of a data folder: the level controller's rewards, and the fifteen levels in order.</summary>
public sealed record LevelSet(IReadOnlyList<int> LevelsReward, IReadOnlyList<LevelLayout> Levels);
