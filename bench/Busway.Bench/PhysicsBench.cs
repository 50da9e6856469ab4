using System.Diagnostics;
using System.Numerics;
using Busway.Platform;

namespace Busway.Bench;

/// <summary>
/// Cost of the whole fixed step (drivers' rays, wheels, world step, callbacks) with N cars lapping
/// concentric rings on a flat plane. Prints the median over the measured steps for each N.
/// </summary>
internal static class PhysicsBench
{
    private const int WarmupSteps = 150;
    private const int MeasuredSteps = 300;
    private const float RingSpacing = 8f;
    private const float CarSpacing = 14f;

    public static int Run()
    {
        // Long enough for the JIT to settle on optimised code, as it has in a running game.
        Measure(200);
        foreach (var n in new[] { 1, 10, 50, 200, 1000 })
            Console.WriteLine($"vehicles={n} step_ms={Measure(n):F3}");
        return 0;
    }

    private static double Measure(int cars)
    {
        var dir = Path.Combine(Path.GetTempPath(), "busway-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            using var engine = new Engine(new EngineOptions { DataDirectory = dir, RandomSeed = 1 });
            Build(cars);
            for (var i = 0; i < WarmupSteps; i++) engine.RunFrame(EngineTime.FixedStep);
            var times = new double[MeasuredSteps];
            var clock = new Stopwatch();
            for (var i = 0; i < MeasuredSteps; i++)
            {
                clock.Restart();
                engine.RunFrame(EngineTime.FixedStep);
                times[i] = clock.Elapsed.TotalMilliseconds;
            }
            Array.Sort(times);
            return times[MeasuredSteps / 2];
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    private static void Build(int cars)
    {
        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(1000, 1, 1000);
        var placed = 0;
        for (var radius = 30f; placed < cars; radius += RingSpacing)
        {
            var slots = (int)(2 * MathF.PI * radius / CarSpacing);
            for (var s = 0; s < slots && placed < cars; s++, placed++)
            {
                var angle = s * 2 * MathF.PI / slots;
                var at = new Vector3(radius * MathF.Sin(angle), 0.5f, radius * MathF.Cos(angle));
                Car(placed, at, MathX.FromEuler(0, angle * MathX.Rad2Deg + 90, 0), radius);
            }
        }
    }

    private static void Car(int index, Vector3 position, Quaternion rotation, float ring)
    {
        var root = new GameObject($"Car {index}");
        root.Transform.SetPositionAndRotation(position, rotation);
        var chassis = root.AddComponent<BoxCollider>();
        chassis.Size = new Vector3(1.8f, 0.7f, 4f);
        chassis.Center = new Vector3(0, 0.35f, 0);
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 1200;
        body.CenterOfMass = Vector3.Zero;
        body.AngularDrag = 0.5f;
        var wheels = new WheelCollider[4];
        var i = 0;
        foreach (var z in new[] { 1.3f, -1.3f })
            foreach (var x in new[] { -0.8f, 0.8f })
            {
                var go = new GameObject("Wheel", root.Transform);
                go.Transform.LocalPosition = new Vector3(x, 0, z);
                var w = go.AddComponent<WheelCollider>();
                w.Radius = 0.35f;
                w.Spring = 30000;
                w.Damper = 3000;
                wheels[i++] = w;
            }
        var driver = root.AddComponent<LapDriver>();
        driver.Radius = ring;
        driver.Wheels = wheels;
        driver.Body = body;
    }
}
