/*
 * Checks that SettingsLoader rejects a damaged settings.json with an error that pinpoints the
 * fault, and that it loads the shipped one. Each broken case looks up an edit by name in Faults
 * and applies it to a temporary copy of the data folder, so the shipped files stay untouched.
 */
using Busway.Progress;
using Busway.Tests.Support;

namespace Busway.Tests.Progress;

public sealed class SettingsLoaderTests
{
    /// <summary>Each fault, applied to a copy of the shipped folder; the key names the case.</summary>
    private static readonly Dictionary<string, Action<DataFolderFixture>> Faults = new()
    {
        ["negative time limit"] = f => f.Edit("settings.json", j => j["LevelsTime"]![3] = -5),
        ["fourteen time limits"] = f => f.Edit("settings.json", j => j["LevelsTime"]!.AsArray().RemoveAt(14)),
        ["no settings"] = f => File.Delete(Path.Combine(f.Folder, "settings.json")),
    };

    /// <summary>
    /// Index 3 belongs to level 4, since levels count from 1. Removing index 14 leaves 14 entries,
    /// a fault of the whole list, so level is null there.
    /// </summary>
    [Theory]
    [InlineData("negative time limit", 4, "LevelsTime[3]", "not a usable time limit")]
    [InlineData("fourteen time limits", null, "LevelsTime", "has 14 entries")]
    [InlineData("no settings", null, "(file)", "missing")]
    public void A_broken_settings_file_is_refused_naming_the_level_and_field(string fault, int? level, string field, string reason)
    {
        using var folder = new DataFolderFixture();
        Faults[fault](folder);

        var error = Assert.Throws<DataFileException>(() => SettingsLoader.Load(folder.Folder));

        Assert.Equal(("settings.json", level, field), (error.File, error.Level, error.Field));
        // The level part appears in the message only when the fault belongs to one level.
        Assert.StartsWith(level is { } n ? $"settings.json: level {n}: {field}: " : $"settings.json: {field}: ", error.Message);
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void The_shipped_file_gives_a_fresh_asset_each_time()
    {
        var a = SettingsLoader.Load(DataFileReader.GameFolder);
        var b = SettingsLoader.Load(DataFileReader.GameFolder);

        Assert.Equal(LevelTuning.LevelCount, a.LevelsTime.Count);
        // Separate lists keep a change made to one loaded asset from showing up in the next.
        Assert.NotSame(a.LevelsTime, b.LevelsTime);
    }
}
