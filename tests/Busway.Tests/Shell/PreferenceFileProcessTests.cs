/*
 * Checks that the preference file survives between real game processes, both after a normal exit
 * and after a kill. Each test shares one data folder between the game and PrefsStore instances
 * opened in the test process.
 */
using Busway.Platform;
using Busway.Tests.Support;

namespace Busway.Tests.Shell;

public class PreferenceFileProcessTests
{
    [Fact]
    public void WhatOneRunWritesTheNextRunReads()
    {
        var dir = TempFolder.Create();
        try
        {
            var seed = new PrefsStore(dir, new Log(TextWriter.Null));
            seed.SetInt("Coins", 1234);
            seed.SetString("ControlType", "Steering");
            // Saved before the game starts, since the other process can only see what is on disk.
            seed.Save();

            var run = GameProcess.Run("--headless", "--frames", "120", "--data-dir", dir);
            Assert.True(run.ExitCode == 0, run.Errors);

            var after = new PrefsStore(dir, new Log(TextWriter.Null));
            // The seed never set this key, so it shows that the game itself wrote to the store.
            Assert.Equal(1, after.GetInt("GameStarted"));
            Assert.Equal(1234, after.GetInt("Coins"));
            Assert.Equal("Steering", after.GetString("ControlType"));
        }
        finally
        {
            TempFolder.Delete(dir);
        }
    }

    [Fact]
    public void KillingTheGameNeverLeavesABrokenFile()
    {
        var dir = TempFolder.Create();
        try
        {
            // The fixed seed repeats the same waits, each from 150 to 749 ms, so kills land at
            // different points of startup and play. The folder is kept, so each run starts from
            // what the last kill left.
            var rng = new Random(7);
            for (var i = 0; i < 6; i++)
            {
                using var p = GameProcess.Start("--headless", "--data-dir", dir);
                p.WaitForExit(150 + rng.Next(600));
                p.Kill(entireProcessTree: true);
                p.WaitForExit();
                var file = Path.Combine(dir, PrefsStore.FileName);
                // A kill before the first save leaves no file, so there is nothing to check.
                if (!File.Exists(file)) continue;
                var log = new Log(TextWriter.Null);
                var store = new PrefsStore(dir, log);
                Assert.Empty(log.Warnings);
                Assert.Equal(1, store.GetInt("GameStarted"));
            }
            Assert.Empty(Directory.GetFiles(dir, PrefsStore.FileName + ".bad-*"));
        }
        finally
        {
            TempFolder.Delete(dir);
        }
    }
}
