/*
 * Fills an engine on null devices with 100 parents of 100 idle children each, runs untimed frames,
 * then times 600 more one by one and prints their median in microseconds.
 */
using System.Diagnostics;
using Busway.Platform;

namespace Busway.Bench;

/// <summary>The engine's own cost per frame with 10,000 live components whose Update does nothing.</summary>
public static class FrameBench
{
    public static void Run()
    {
        var dir = Path.Combine(Path.GetTempPath(), "busway-bench-" + Environment.ProcessId);
        using (var engine = new Engine(new EngineOptions { DataDirectory = dir, Host = new NullDevices(), RandomSeed = 1 }))
        {
            for (var i = 0; i < 100; i++)
            {
                var parent = new GameObject("group" + i);
                for (var j = 0; j < 100; j++) new GameObject("idle", parent.Transform).AddComponent<Idle>();
            }
            // Two seconds of game time go unmeasured, so first-call compilation and start-up work
            // weigh less on the samples.
            for (var i = 0; i < 120; i++) engine.RunFrame(1f / 60f);
            var samples = new double[600];
            var sw = new Stopwatch();
            for (var i = 0; i < samples.Length; i++)
            {
                sw.Restart();
                engine.RunFrame(1f / 60f);
                samples[i] = sw.Elapsed.TotalMicroseconds;
            }
            Console.WriteLine($"frame_overhead_us={Stats.Median(samples):F1}");
        }
        // Comes after the engine's disposal, so whatever it writes while closing goes too.
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    private sealed class Idle : Component
    {
        protected internal override void Update() { }
    }
}
