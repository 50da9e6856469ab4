/*
 * Checks how AdNetworkSettings is put together from defaults, a key=value list and a file on disk.
 * The list is tested on text alone, while the file test rewrites one path in a temporary folder
 * and counts the warnings Load leaves in the log.
 */
using Busway.Ads;
using Busway.Platform;
using Busway.Tests.Support;

namespace Busway.Tests.Ads;

/// <summary>The networks' settings: ads.json in the data folder, with an --ads list laid over it.</summary>
public class AdNetworkSettingsTests
{
    /// <summary>
    /// Expected values left at 1, 1.5 and 0 are the defaults showing through. Spaces and the order
    /// of keys must not matter.
    /// </summary>
    [Theory]
    [InlineData("", 1f, 1.5f, 0f)]
    [InlineData("fill=0.8,latency=1.5,fail=0", 0.8f, 1.5f, 0f)]
    [InlineData(" fail = 1 , fill=0 ", 0f, 1.5f, 1f)]
    [InlineData("latency=0", 1f, 0f, 0f)]
    public void AListSetsTheKeysItNamesAndLeavesTheRest(string list, float fill, float latency, float fail) =>
        Assert.Equal(new AdNetworkSettings(fill, latency, fail), AdNetworkSettings.Default.With(list));

    [Fact]
    public void TheFileIsReadAndADamagedOversizedOrMisplacedOneIsReportedAndIgnored()
    {
        var dir = TempFolder.Create();
        try
        {
            var log = new Log(TextWriter.Null);
            // A missing file is normal: defaults, and no warning, as the empty log below confirms.
            Assert.Equal(AdNetworkSettings.Default, AdNetworkSettings.Load(dir, log));

            var path = Path.Combine(dir, AdNetworkSettings.FileName);
            File.WriteAllText(path, """{ "fill": 0.25, "latency": 3 }""");
            Assert.Equal(new AdNetworkSettings(0.25f, 3, 0), AdNetworkSettings.Load(dir, log));
            Assert.Empty(log.Warnings);

            // The same kind of JSON behind a UTF-8 byte order mark must still parse.
            File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. "{ \"fail\": 0.5 }"u8]);
            Assert.Equal(new AdNetworkSettings(1, 1.5f, 0.5f), AdNetworkSettings.Load(dir, log));
            Assert.Empty(log.Warnings);

            // Valid JSON padded with spaces past the limit, so only its size can get it rejected.
            var oversized = "{ \"fill\": 0.5 }" + new string(' ', DataFiles.MaxBytes);
            // 1e39 is valid JSON but too large for a float.
            foreach (var bad in new[] { "{ \"fill\": 7 }", "{ \"fil\": 0.5 }", "not json", "", "{ \"latency\": 1e39 }", oversized })
            {
                File.WriteAllText(path, bad);
                Assert.Equal(AdNetworkSettings.Default, AdNetworkSettings.Load(dir, log));
            }
            // A folder now stands where the file should be.
            File.Delete(path);
            Directory.CreateDirectory(path);
            Assert.Equal(AdNetworkSettings.Default, AdNetworkSettings.Load(dir, log));
            // Six bad contents and the folder make seven, one warning for each load.
            Assert.Equal(7, log.Warnings.Count);
            Assert.All(log.Warnings, w => Assert.Contains(AdNetworkSettings.FileName, w));
        }
        finally
        {
            TempFolder.Delete(dir);
        }
    }
}
