/*
 * Breaks a temporary copy of the level folder in a named way and checks that LevelLoader.Load
 * refuses it with a DataFileException giving the right file, level, field and reason. Faults maps
 * each case name to its edit, and the theory rows look edits up by that name, so a key and the
 * rows using it must change together. Each test makes its own copy and disposes of it, so faults
 * don't leak between cases. The last two tests cover folders that must load: an untouched copy and
 * one whose files start with a byte order mark.
 */
using System.Text.Json.Nodes;
using Busway.Level.Data;
using Busway.Progress;
using Busway.Tests.Support;
using Busway.World.Plan;

namespace Busway.Tests.Level.Data;

public sealed class LevelLoaderValidationTests
{
    /// <summary>Each fault, applied to a copy of the shipped folder; the key names the case.</summary>
    private static readonly Dictionary<string, Action<DataFolderFixture>> Faults = new()
    {
        ["unknown stop id"] = f => f.Edit("level04.json", j => j["PickUps"]![1]!["Stop"] = "markt"),
        ["passenger count off the list"] = f => f.Edit("level04.json", j => j["LevelData"]!["TotalPassengers"] = 3),
        ["negative reward"] = f => f.Edit("rewards.json", j => j["LevelsReward"]![2] = -1),
        ["reward that would overflow a balance"] = f => f.Edit("rewards.json", j => j["LevelsReward"]![4] = int.MaxValue),
        ["reward beyond a whole number"] = f => f.Edit("rewards.json", j => j["LevelsReward"]![4] = 1e12),
        ["a folder in place of a level"] = f =>
        {
            // The file has to go first, because a directory can't be created under a name that a
            // file already holds.
            File.Delete(Path.Combine(f.Folder, "level07.json"));
            Directory.CreateDirectory(Path.Combine(f.Folder, "level07.json"));
        },
        ["an oversized level"] = f => File.AppendAllText(Path.Combine(f.Folder, "level08.json"), new string(' ', 1 << 20)),
        ["walk point on the road"] = f => f.Edit("level03.json", j => j["DropOffs"]![0]!["Path"]![2] = new JsonArray(0, 47)),
        ["authored walk missing the door"] = f => f.Edit("level12.json", j => j["PickUps"]![0]!["Path"] = new JsonArray(new JsonArray(-130.0, 86.0), new JsonArray(-130.0, 88.0))),
        ["lead too quick for its group"] = f => f.Edit("level13.json", j => j["PickUps"]![0]!["Path"] = new JsonArray(new JsonArray(86.4, 136.5), new JsonArray(87.35, 136.5))),
        ["start off the road"] = f => f.Edit("level05.json", j => j["Start"]!["X"] = 60),
        ["start turned from its lane"] = f => f.Edit("level05.json", j => j["Start"]!["Yaw"] = 190),
        ["start inside a stop zone"] = f => f.Edit("level11.json", j => j["Start"]!["Z"] = -47),
        ["fuel stop the count never reaches"] = f => f.Edit("level06.json", j => j["LevelData"]!["_AfterMission"] = 7),
        ["fuel stop jumped by the group"] = f => f.Edit("level11.json", j => j["LevelData"]!["_AfterMission"] = 2),
        ["fuel stop not among the pick-ups"] = f => f.Edit("level06.json", j => j["LevelData"]!["_AfterPick"] = false),
        ["group size against amount"] = f => f.Edit("level07.json", j => j["LevelData"]!["amount"] = 3),
        ["group boarding after pick-up 0"] = f => f.Edit("level10.json", j =>
        {
            // Puts the group at index 1 and sets _AtPickUp to match, so the list and the record
            // agree with each other and the refusal comes from the group's position alone.
            j["PickUps"] = new JsonArray(new JsonObject { ["Stop"] = "harbour" }, new JsonObject { ["Stop"] = "airport-bus", ["Group"] = 2 }, new JsonObject { ["Stop"] = "station" });
            j["LevelData"]!["_AtPickUp"] = 1;
        }),
        ["group drop-off at the wrong index"] = f => f.Edit("level08.json", j => j["LevelData"]!["_AtDrop"] = 2),
        ["missing record field"] = f => f.Edit("level09.json", j => j["LevelData"]!.AsObject().Remove("_Multi_Drop")),
        ["misspelt record field"] = f => f.Edit("level09.json", j => j["LevelData"]!["_AfterPik"] = true),
        ["wrongly typed value"] = f => f.Edit("level09.json", j => j["LevelData"]!["TotalPassengers"] = "four"),
        ["level 1 without its finish"] = f => f.Edit("level01.json", j => j["Finish"] = false),
        ["level 2 without its start target"] = f => f.Edit("level02.json", j => j.Remove("StartTarget")),
        ["level number against the file"] = f => f.Edit("level10.json", j => j["Level"] = 11),
        ["fourteen levels"] = f => File.Delete(Path.Combine(f.Folder, "level15.json")),
        ["a sixteenth level"] = f => File.Copy(Path.Combine(f.Folder, "level15.json"), Path.Combine(f.Folder, "level16.json")),
    };

    /// <summary>
    /// The level is null where the fault can't be tied to one: level16.json is no level of the
    /// game, and 1e12 doesn't fit an int, so it fails as a number before any range check.
    /// int.MaxValue does fit, so it reaches the range check and is reported for level 5, the entry
    /// at index 4. In level 11 the opening group of three takes the count from 0 straight to 3, so
    /// a fuel stop at 2 is jumped. The misspelt field is added as an extra key, not renamed, so it
    /// is the unknown name that gets reported.
    /// </summary>
    [Theory]
    [InlineData("unknown stop id", "level04.json", 4, "PickUps[1].Stop", "unknown stop id 'markt'")]
    [InlineData("passenger count off the list", "level04.json", 4, "LevelData.TotalPassengers", "PickUps moves 2 passengers")]
    [InlineData("negative reward", "rewards.json", 3, "LevelsReward[2]", "-1 coins is outside 0 to 1000000")]
    [InlineData("reward that would overflow a balance", "rewards.json", 5, "LevelsReward[4]", "2147483647 coins is outside 0 to 1000000")]
    [InlineData("reward beyond a whole number", "rewards.json", null, "LevelsReward[4]", "expected a whole number")]
    [InlineData("a folder in place of a level", "level07.json", 7, "(file)", "it is a folder, not a file")]
    [InlineData("an oversized level", "level08.json", 8, "(file)", "too large for a data file")]
    [InlineData("walk point on the road", "level03.json", 3, "DropOffs[0].Path[2]", "not on walkable ground")]
    [InlineData("authored walk missing the door", "level12.json", 12, "PickUps[0].Path", "not at the bus door")]
    [InlineData("lead too quick for its group", "level13.json", 13, "PickUps[0].Path", "too short for 3 extras")]
    [InlineData("start off the road", "level05.json", 5, "Start", "not on a road lane")]
    [InlineData("start turned from its lane", "level05.json", 5, "Start.Yaw", "does not face along the lane")]
    [InlineData("start inside a stop zone", "level11.json", 11, "Start", "zone of 'library'")]
    [InlineData("fuel stop the count never reaches", "level06.json", 6, "LevelData._AfterMission", "would never come up")]
    [InlineData("fuel stop jumped by the group", "level11.json", 11, "LevelData._AfterMission", "only takes the values 0, 3, 4, 5, 6")]
    [InlineData("fuel stop not among the pick-ups", "level06.json", 6, "LevelData._AfterPick", "only offered among the pick-ups")]
    [InlineData("group size against amount", "level07.json", 7, "PickUps[0].Group", "LevelData.amount is 3")]
    [InlineData("group boarding after pick-up 0", "level10.json", 10, "LevelData._AtPickUp", "only board at pick-up 0")]
    [InlineData("group drop-off at the wrong index", "level08.json", 8, "LevelData._AtDrop", "is passenger 1")]
    [InlineData("missing record field", "level09.json", 9, "LevelData._Multi_Drop", "missing")]
    [InlineData("misspelt record field", "level09.json", 9, "LevelData._AfterPik", "unknown field")]
    [InlineData("wrongly typed value", "level09.json", 9, "LevelData.TotalPassengers", "expected a whole number")]
    [InlineData("level 1 without its finish", "level01.json", 1, "Finish", "needs the finish line")]
    [InlineData("level 2 without its start target", "level02.json", 2, "StartTarget", "missing")]
    [InlineData("level number against the file", "level10.json", 10, "Level", "holds level 10")]
    [InlineData("fourteen levels", "level15.json", 15, "(file)", "missing")]
    [InlineData("a sixteenth level", "level16.json", null, "(file)", "not a level of the game")]
    public void A_broken_folder_is_refused_naming_the_file_level_and_field(string fault, string file, int? level, string field, string reason)
    {
        using var folder = new DataFolderFixture();
        // A name missing from the dictionary throws here, outside Assert.Throws, so a mistyped row
        // fails instead of passing unnoticed. The oversized case appends only spaces, which JSON
        // allows after the root value, so the content still parses and size is the only ground for
        // refusal.
        Faults[fault](folder);

        var error = Assert.Throws<DataFileException>(() => LevelLoader.Load(folder.Folder, CityPlan.Default));

        // Comparing one tuple shows all three parts in the failure message, even when only one of
        // them differs.
        Assert.Equal((file, level, field), (error.File, error.Level, error.Field));
        // With a level the message opens like "level04.json: level 4: PickUps[1].Stop: "; without
        // one the level part drops out, as in "level16.json: (file): ".
        Assert.StartsWith(level is { } n ? $"{file}: level {n}: {field}: " : $"{file}: {field}: ", error.Message);
        // Only a fragment of the reason is matched, so the wording around it can change without
        // touching the rows.
        Assert.Contains(reason, error.Message);
    }

    /// <summary>Files are read before any is checked against the city, yet the fault told is still the first in level order.</summary>
    [Theory]
    [InlineData("level04.json", "unknown stop id", "a folder in place of a level", "misspelt record field")]
    [InlineData("level07.json", "a folder in place of a level", "misspelt record field", "authored walk missing the door")]
    [InlineData("level03.json", "walk point on the road", "unknown stop id", "a folder in place of a level")]
    public void With_several_files_broken_the_first_level_in_order_is_told(string file, params string[] faults)
    {
        using var folder = new DataFolderFixture();
        // The faults land in different files: the first row breaks levels 4, 7 and 9 and expects
        // level 4. The last row is the hardest on the order, since level 3's fault shows only
        // against the city plan while level 7 can't even be read as a file, and level 3 must still
        // be the one told. A loader that threw as soon as a read failed would name level 7.
        foreach (var fault in faults) Faults[fault](folder);

        Assert.Equal(file, Assert.Throws<DataFileException>(() => LevelLoader.Load(folder.Folder, CityPlan.Default)).File);
    }

    [Fact]
    public void The_untouched_copy_loads()
    {
        // Acts as the control for the refusals: the copy is valid by itself, so what the other
        // tests see comes from their edits.
        using var folder = new DataFolderFixture();

        Assert.Equal(LevelTuning.LevelCount, LevelLoader.Load(folder.Folder, CityPlan.Default).Levels.Count);
    }

    [Fact]
    public void Files_saved_with_a_byte_order_mark_load()
    {
        using var folder = new DataFolderFixture();
        // One rewards file and one level file, so both kinds are read with the mark in front.
        foreach (var file in new[] { "rewards.json", "level03.json" })
        {
            var path = Path.Combine(folder.Folder, file);
            // EF BB BF is the UTF-8 byte order mark. The old bytes are read in full while the new
            // array is built, before WriteAllBytes opens the same path for writing.
            File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(path)]);
        }

        // Index 2 is level 3's reward; checking its value shows that the marked file's content was
        // really read, and it must be updated if that reward changes.
        Assert.Equal(200, LevelLoader.Load(folder.Folder, CityPlan.Default).LevelsReward[2]);
    }
}
