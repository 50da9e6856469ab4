using Busway.Progress;

namespace Busway.Level.Data;

/// <summary>The checked contents of the level folder: settings, the level controller's rewards, and the fifteen levels in order.</summary>
public sealed record LevelSet(SettingsData Settings, IReadOnlyList<int> LevelsReward, IReadOnlyList<LevelLayout> Levels);
