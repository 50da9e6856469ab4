using System.Numerics;
using Busway.Platform;

namespace Busway.Tests.Platform.Physics;

/// <summary>
/// A headless engine with its physics world for one test: a temporary data folder deleted on
/// dispose, single-threaded physics unless asked otherwise, and builders for the usual bodies.
/// </summary>
internal sealed class PhysicsTestWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly string _dataDirectory;

    public PhysicsTestWorld(PhysicsThreading threading = PhysicsThreading.SingleThreaded)
    {
        _dataDirectory = Path.Combine(Path.GetTempPath(), "busway-physics-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataDirectory);
        Log = new Log(TextWriter.Null);
        Engine = new Engine(new EngineOptions { DataDirectory = _dataDirectory, RandomSeed = 1, RethrowCallbackErrors = true, Log = Log });
        World = PhysicsWorld.For(Engine);
        World.Threading = threading;
    }

    public Engine Engine { get; }
    public PhysicsWorld World { get; }
    public Log Log { get; }

    /// <summary>Runs frames of 1/60 s.</summary>
    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++) Engine.RunFrame(Frame);
    }

    /// <summary>Runs exactly this many physics steps, one per frame.</summary>
    public void FixedSteps(int steps)
    {
        for (var i = 0; i < steps; i++) Engine.RunFrame(EngineTime.FixedStep);
    }

    /// <summary>Runs physics steps until the condition holds; false when it never did within the cap.</summary>
    public bool RunUntil(Func<bool> condition, int maxSteps)
    {
        for (var i = 0; i < maxSteps; i++)
        {
            if (condition()) return true;
            Engine.RunFrame(EngineTime.FixedStep);
        }
        return condition();
    }

    public GameObject StaticBox(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return go;
    }

    /// <summary>A flat static floor whose top is at y = 0.</summary>
    public GameObject Floor(float size = 200f) => StaticBox("Floor", new Vector3(0, -0.5f, 0), new Vector3(size, 1, size));

    public Rigidbody DynamicBox(string name, Vector3 position, Vector3 size, float mass = 1f)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = mass;
        return rb;
    }

    public Rigidbody DynamicSphere(string name, Vector3 position, float radius, float mass = 1f)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<SphereCollider>().Radius = radius;
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = mass;
        return rb;
    }

    public void Dispose()
    {
        Engine.Dispose();
        try
        {
            Directory.Delete(_dataDirectory, true);
        }
        catch (IOException)
        {
        }
    }
}
