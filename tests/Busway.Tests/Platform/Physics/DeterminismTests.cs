using System.Numerics;
using Busway.Platform;
using Busway.Tests.Support;

namespace Busway.Tests.Platform.Physics;

// Run alone: other tests' scenes switch process-wide layer pairs, which makes running worlds re-sort their contacts.
[Collection(nameof(RunsAlone))]
public sealed class DeterminismTests
{
    [Fact]
    public void SameSceneGivesTheSameHashEveryRun()
    {
        var first = Run(0);
        var second = Run(0);

        Assert.Equal(first, second);
    }

    /// <summary>
    /// Jitter keeps its broad-phase pairs in a table ordered by a hash the runtime seeds afresh in
    /// every process, so a new run meets the contacts that begin in one step in another order.
    /// Statics laid far away before the scene renumber its broad-phase entries the same way; Jitter's
    /// worker threads meet them in whatever order they finish.
    /// </summary>
    [Fact]
    public void OrderOfTheBroadPhaseTableChangesNothing()
    {
        var plain = Run(0);

        Assert.All(new[] { 1, 3, 7, 12 }, padding => Assert.Equal(plain, Run(padding)));
        Assert.Equal(plain, Run(5, PhysicsThreading.MultiThreaded));
    }

    [Fact]
    public void WorkerThreadsDriveCarsAsTheCallingThreadDoes()
    {
        var serial = DriveCars(PhysicsThreading.SingleThreaded);
        var parallel = DriveCars(PhysicsThreading.MultiThreaded);

        Assert.Equal(serial, parallel);
    }

    /// <summary>
    /// Enough cars for the wheel work to be split over the worker threads, each on its own circle;
    /// an odd number, so on the calling thread, which takes cars in pairs, one also goes alone.
    /// </summary>
    private static Vector3[] DriveCars(PhysicsThreading threading)
    {
        using var t = new PhysicsTestWorld(threading);
        t.Floor(600);
        var cars = new List<TestCar>();
        for (var i = 0; i < 25; i++)
        {
            var car = TestCar.Small(new Vector3(i * 8 - 96, TestCar.RideHeight(false), 0), Quaternion.Identity);
            car.Drive(200 + 10 * i);
            car.Steer(i % 7 - 3);
            cars.Add(car);
        }
        t.FixedSteps(200);
        return cars.Select(c => c.Body.Transform.Position).ToArray();
    }

    /// <summary>
    /// A pile of boxes and spheres falling on a ramp, a trigger counting them and a car driving a
    /// circle, hashed after 300 steps with every collision each body heard, in order; laid after
    /// <paramref name="padding"/> static boxes out of everyone's way, stepped with the threading given.
    /// </summary>
    private static ulong Run(int padding, PhysicsThreading threading = PhysicsThreading.SingleThreaded)
    {
        using var t = new PhysicsTestWorld(threading);
        for (var i = 0; i < padding; i++) t.StaticBox($"Far {i}", new Vector3(1000 + 10 * i, 0, 1000), Vector3.One);
        t.Floor(400);
        var ramp = t.StaticBox("Ramp", new Vector3(0, 1, 8), new Vector3(6, 0.5f, 6));
        ramp.Transform.Rotation = MathX.FromEuler(20, 0, 0);
        var zone = t.StaticBox("Zone", new Vector3(0, 0.5f, 3), new Vector3(8, 1, 4), trigger: true);
        var events = zone.AddComponent<PhysicsEvents>();
        var bodies = new List<Rigidbody>();
        for (var i = 0; i < 60; i++)
        {
            var at = new Vector3(i % 5 - 2, 3 + i / 5 * 1.1f, 8 + (i % 3) * 0.3f);
            bodies.Add(i % 2 == 0 ? t.DynamicBox($"Box {i}", at, new Vector3(0.8f, 0.6f, 0.9f), 1 + i % 4) : t.DynamicSphere($"Ball {i}", at, 0.4f, 2));
        }
        var heard = bodies.Select(rb => rb.GameObject.AddComponent<PhysicsEvents>()).ToList();
        var car = TestCar.Small(new Vector3(-20, TestCar.RideHeight(false), 0), Quaternion.Identity);
        car.Drive(300);
        car.Steer(12);
        bodies.Add(car.Body);

        t.FixedSteps(300);

        var hash = 14695981039346656037UL;
        foreach (var rb in bodies)
        {
            Mix(ref hash, rb.Transform.Position);
            Mix(ref hash, rb.Velocity);
            var q = rb.Transform.Rotation;
            Mix(ref hash, new Vector3(q.X, q.Y, q.Z));
        }
        Mix(ref hash, new Vector3(events.Enters, events.Stays, events.Exits));
        foreach (var collision in heard.SelectMany(h => h.Collisions))
        {
            foreach (var c in collision.Collider.GameObject.Name) Mix(ref hash, new Vector3(c, 0, 0));
            Mix(ref hash, collision.RelativeVelocity);
            foreach (var point in collision.Contacts) Mix(ref hash, point.Point);
        }
        return hash;
    }

    private static void Mix(ref ulong hash, Vector3 v)
    {
        foreach (var f in new[] { v.X, v.Y, v.Z })
        {
            // Taking the raw bits makes the comparison exact: even 0 and -0 hash differently.
            hash ^= BitConverter.SingleToUInt32Bits(f);
            hash *= 1099511628211UL;
        }
    }
}
