/*
 * Checks that store links are built from a JSON settings file and that an unusable file gives null
 * plus a fault text. Load writes the given JSON to a temporary folder, reads it through
 * StoreLinks.Load and removes the folder again. The last test reads the game's own settings
 * through StoreLinks.Game instead.
 */
using Busway.Progress;
using Busway.Tests.Support;

namespace Busway.Tests.Progress;

/// <summary>Store addresses come from the settings file with their query values escaped.</summary>
public class StoreLinksTests
{
    private static StoreLinks? Load(string json, out string? fault)
    {
        var folder = TempFolder.Create();
        try
        {
            var path = Path.Combine(folder, StoreLinks.FileName);
            File.WriteAllText(path, json);
            // The finally block deletes the folder before the caller sees the result, so the
            // returned links must not need the file any more.
            return StoreLinks.Load(path, out fault);
        }
        finally
        {
            TempFolder.Delete(folder);
        }
    }

    [Fact]
    public void PagesCarryEscapedQueryValues()
    {
        var links = Load("""
            { "Host": "https://store.example", "PackageId": "com.bus&x=1", "DeveloperName": "Bus Games #1",
              "Campaign": "bus way", "Siblings": { "Kestrel": "com.k?y" } }
            """, out var fault)!;
        Assert.Null(fault);
        Assert.Equal("https://store.example/store/apps/details?id=com.bus%26x%3D1", links.AppPage());
        Assert.Equal("https://store.example/store/apps/details?id=com.k%3Fy&referrer=utm_source%3Dbus%20way", links.SiblingPage("Kestrel"));
        Assert.Equal("https://store.example/store/apps/developer?id=Bus%20Games%20%231", links.DeveloperPage());
        // A sibling absent from the settings gives null, not a fault.
        Assert.Null(links.SiblingPage("Vantorel"));
    }

    /// <summary>
    /// The second value is text the fault must mention: the key that is wrong, missing or unknown,
    /// or the file name when the JSON is cut short.
    /// </summary>
    [Theory]
    [InlineData("""{ "Host": "file:///etc", "PackageId": "a", "DeveloperName": "b", "Campaign": "c" }""", "Host")]
    [InlineData("""{ "Host": "https://s.example", "DeveloperName": "b", "Campaign": "c" }""", "PackageId")]
    [InlineData("""{ "Host": "https://s.example", "PackageId": "a", "DeveloperName": "b", "Campaign": "c", "Extra": 1 }""", "Extra")]
    [InlineData("""{ "Host": """, "store.json")]
    public void AnUnusableFileIsRefusedWithItsReason(string json, string named)
    {
        Assert.Null(Load(json, out var fault));
        Assert.Contains(named, fault);
    }

    [Fact]
    public void TheShippedSettingsNameBothSiblingGames()
    {
        using var t = new TestEngine();
        var links = StoreLinks.Game!;
        // SiblingPage returns null for a name it lacks, so non-null shows the entry exists.
        Assert.NotNull(links.SiblingPage("Kestrel"));
        Assert.NotNull(links.SiblingPage("Vantorel"));
    }
}
