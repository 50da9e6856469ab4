/*
 * Checks how the game behaves when its data folder is unusable, for a while or from the start. The
 * first test runs an engine on a FaultyFiles layer whose Fault function can make file operations
 * fail; it plays, checks the on-screen warning, lifts the fault and expects the next step to save.
 * The second starts the real program as a process, because it checks the exit code and error
 * output. Both work in a temporary folder that is deleted even when an assertion fails.
 */
using System.Text.Json;
using Busway.Platform;
using Busway.Tests.Support;

namespace Busway.Tests.Platform.Files;

/// <summary>A data folder the game cannot write to: it plays on without saving, says so on screen, and saves once it can.</summary>
public sealed class DataFolderFaultTests
{
    /// <summary>
    /// Not parsable as JSON, so the preference store has to move the file aside before it can save
    /// a new one.
    /// </summary>
    private const string Damaged = "{ not json";

    /// <summary>Each case: what is in the folder to begin with, the fault while it lasts, and the warning shown meanwhile (null: none).</summary>
    private static readonly Dictionary<string, (Action<string> Put, Func<string, string, Exception?> Fault, string? Warning)> Cases = new()
    {
        ["a read-only folder"] = (_ => { }, FaultyFiles.ReadOnly, "the game's data folder cannot be written to"),
        ["a full disk"] = (_ => { }, (op, _) => op == "CreateNew" ? new IOException("No space left on device") : null, "the game's data folder cannot be written to"),
        ["a damaged file in a read-only folder"] = (d => File.WriteAllText(Path.Combine(d, PrefsStore.FileName), Damaged), FaultyFiles.ReadOnly, "the damaged prefs.json cannot be moved aside"),
        ["analytics.jsonl is a folder"] = (d => Directory.CreateDirectory(Path.Combine(d, AnalyticsLog.FileName)), (_, _) => null, null),
        ["analytics.jsonl is a folder in a read-only folder"] = (d => Directory.CreateDirectory(Path.Combine(d, AnalyticsLog.FileName)), FaultyFiles.ReadOnly, "the game's data folder cannot be written to"),
    };

    /// <summary>
    /// Only the case names go to xUnit; the test looks up the delegates in Cases by name.
    /// </summary>
    public static TheoryData<string> Names => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void TheGamePlaysOnWarnsAndSavesOnceItCan(string name)
    {
        var (put, fault, warning) = Cases[name];
        var dir = TempFolder.Create();
        try
        {
            // The folder's contents and the fault must be in place before the engine is built on
            // them.
            put(dir);
            var files = new FaultyFiles { Fault = fault };
            using var t = new TestEngine(dataDirectory: dir, files: files);
            // With no wait between retries, the single step after the fault is lifted is enough to
            // save, and the test does not depend on the clock.
            t.Engine.Prefs.RetryMilliseconds = 0;
            t.Engine.Analytics.RetryMilliseconds = 0;

            PlayerPrefs.SetInt("Coins", 300);
            Analytics.LevelComplete(4);
            t.Step(3);

            var shown = RecordingPainter.Pass(t.Engine);
            // A null warning is the case where only the analytics name is blocked in a writable
            // folder: preferences save normally, so nothing may be painted.
            if (warning == null)
            {
                Assert.Null(t.Engine.Prefs.SaveProblem);
                Assert.Empty(shown);
            }
            else
            {
                Assert.Equal(warning, t.Engine.Prefs.SaveProblem);
                Assert.Contains($"Progress is not being saved: {warning}", shown);
                Assert.Equal(300, PlayerPrefs.GetInt("Coins"));     // play goes on from memory
                Assert.Equal(0, CompletionsOnDisk(dir));            // no event for progress that is not on disk
            }

            files.Fault = (_, _) => null;
            // This one step has to write both the preferences and the event that was held back.
            t.Step();

            Assert.Null(t.Engine.Prefs.SaveProblem);
            Assert.Empty(RecordingPainter.Pass(t.Engine));
            // A new store has no memory of the session, so the 300 can only come from disk.
            Assert.Equal(300, new PrefsStore(dir, new Log(TextWriter.Null)).GetInt("Coins"));
            Assert.Equal(1, CompletionsOnDisk(dir));
            // The case name decides which leftovers to look for: the damaged text must survive
            // unchanged under a .bad- name, and a folder at the analytics name must have been
            // moved aside as a folder.
            if (name.Contains("damaged")) Assert.Equal(Damaged, File.ReadAllText(Assert.Single(Directory.GetFiles(dir, PrefsStore.FileName + ".bad-*"))));
            if (name.Contains("analytics")) Assert.Single(Directory.GetDirectories(dir, AnalyticsLog.FileName + ".bad-*"));
        }
        finally
        {
            TempFolder.Delete(dir);
        }
    }

    [Theory]
    [InlineData("a file", "")]
    [InlineData("under a file", "sub/folder")]
    public void ADataFolderPathThatCannotBeAFolderExitsWithTwoAndOneLine(string what, string below)
    {
        var dir = TempFolder.Create();
        try
        {
            var file = Path.Combine(dir, "taken");
            File.WriteAllText(file, "x");
            var run = GameProcess.Run("--headless", "--frames", "5", "--data-dir", Path.Combine(file, below));

            Assert.True(run.ExitCode == 2, $"{what}: exit {run.ExitCode}: {run.Errors}");
            // Empty pieces are dropped, so the final newline does not count, while a stack trace
            // or second message would fail the test.
            var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith("busway: the data folder ", line);
            Assert.Contains($"{file} is a file, not a folder", line);
            Assert.Equal("x", File.ReadAllText(file));
        }
        finally
        {
            TempFolder.Delete(dir);
        }
    }

    /// <summary>
    /// Counts level_complete events; a missing file counts as 0. A line that is not valid JSON, or
    /// has no event property, throws and so fails the calling test.
    /// </summary>
    private static int CompletionsOnDisk(string dir)
    {
        var path = Path.Combine(dir, AnalyticsLog.FileName);
        if (!File.Exists(path)) return 0;
        return File.ReadAllLines(path).Count(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString() == "level_complete");
    }
}
