using Busway.Progress;
using Busway.World.Plan;

namespace Busway.Level.Data;

/// <summary>The game's city and its checked level files, loaded once per process.</summary>
public static class LevelCatalog
{
    private static readonly Lazy<LevelSet> Set = new(() => LevelLoader.Load(DataFileReader.GameFolder, () => CityPlan.Default));

    public static CityPlan City => CityPlan.Default;

    /// <summary>The fifteen levels; a broken level file stops here with a message naming the file, level and field.</summary>
    public static LevelSet Levels => Set.Value;
}
