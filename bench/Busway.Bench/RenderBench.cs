using System.Numerics;
using Busway.Level;
using Busway.Scenes;
using Busway.World.Plan;
using Busway.Platform;

namespace Busway.Bench;

/// <summary>
/// Frame time in a 1280×720 window with the gameplay scene, seen from where the chase camera
/// rides at a level start: 14 m behind and 5.2 m above a bus in the kerb lane near the middle of
/// town, looking up the road. Without a display it says so and does nothing.
/// </summary>
public static class RenderBench
{
    private const int WarmUpFrames = 30;
    private const int Frames = 300;

    public static void Run()
    {
        if (!WindowDevices.HasDisplay)
        {
            Console.WriteLine("render: skipped, no display (run it under xvfb-run -a -s \"-screen 0 1280x720x24\")");
            return;
        }
        var dir = Path.Combine(Path.GetTempPath(), "busway-bench-render-" + Environment.ProcessId);
        using (var devices = new WindowDevices(new WindowOptions { TargetFps = 0, Audio = false, Resizable = false }))
        using (var engine = new Engine(new EngineOptions { DataDirectory = dir, Scenes = GameScenes.All(), Host = devices, RandomSeed = 1 }))
        {
            engine.LoadSceneNow(SceneNames.Gameplay);
            PlaceCamera(CityPlan.Default);
            for (var i = 0; i < WarmUpFrames; i++) engine.RunFrame(devices.FrameTime);
            var samples = new double[Frames];
            for (var i = 0; i < Frames; i++)
            {
                engine.RunFrame(devices.FrameTime);
                samples[i] = devices.Stats.FrameMilliseconds;
            }
            Console.WriteLine($"frame_ms={Stats.Median(samples):F1} draw_calls={devices.Stats.DrawCalls} triangles={devices.Stats.Triangles}");
        }
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    /// <summary>A camera above every other, with the game camera's lens, behind a bus standing in the kerb lane.</summary>
    private static void PlaceCamera(CityPlan plan)
    {
        var game = Camera.Main;
        var segment = new DirectedSegment(Heading.North, plan.Description.BlocksX / 2, plan.Description.BlocksZ / 2 - 1);
        var bus = plan.LaneCentre(segment, 0, plan.SegmentLength * 0.5f);
        var forward = new Vector3(segment.Heading.Direction().X, 0, segment.Heading.Direction().Y);
        var at = new Vector3(bus.X, 0, bus.Y);
        var camera = new GameObject("Bench Camera").AddComponent<Camera>();
        camera.Depth = (game?.Depth ?? 0) + 100;
        if (game != null)
        {
            camera.FieldOfView = game.FieldOfView;
            camera.NearClipPlane = game.NearClipPlane;
            camera.FarClipPlane = game.FarClipPlane;
        }
        camera.Transform.Position = at - forward * 14f + Vector3.UnitY * 5.2f;
        camera.Transform.LookAt(at + Vector3.UnitY * 1.8f + forward * 4f);
    }
}
