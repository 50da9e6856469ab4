using System.Diagnostics;
using Busway.Platform;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterWorld = Jitter2.World;

namespace Busway.Bench;

/// <summary>
/// What Jitter2 alone costs for the city: a bare world with the engine world's settings, a copy of
/// its solid static shapes in their poses, and one body with the bus's hull and mass resting on the
/// ground under where the bus stands. The bus body is kept awake, as a driven bus is, so the step
/// always has one moving body in contact with the city. Nothing of the engine steps with it.
/// </summary>
internal sealed class PhysicsFloor : IDisposable
{
    /// <summary>Steps for the bus body to settle onto the ground and the runtime to compile the step.</summary>
    private const int SettleSteps = 150;

    private readonly JitterWorld _world = new();
    private readonly bool _threads;
    private readonly RigidBody _bus;
    private readonly float _groundY;

    private PhysicsFloor(PhysicsWorld engineWorld, RigidBody bus)
    {
        var from = engineWorld.Jitter;
        _threads = engineWorld.LastStepThreaded;
        _world.SubstepCount = from.SubstepCount;
        _world.SolverIterations = from.SolverIterations;
        _world.Gravity = from.Gravity;
        _world.AllowDeactivation = from.AllowDeactivation;
        _world.EnableAuxiliaryContactPoints = from.EnableAuxiliaryContactPoints;
        _world.SolveMode = from.SolveMode;
        _world.ThreadModel = from.ThreadModel;
        foreach (var body in from.RigidBodies)
        {
            if (body == from.NullBody || body.MotionType != MotionType.Static) continue;
            var shapes = SolidCopies(body);
            if (shapes.Count == 0) continue;
            var copy = _world.CreateRigidBody();
            copy.MotionType = MotionType.Static;
            copy.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
            copy.Position = body.Position;
            copy.Orientation = body.Orientation;
            copy.Friction = body.Friction;
            copy.Restitution = body.Restitution;
            StaticBodies++;
            StaticShapes += shapes.Count;
        }
        _bus = RestingCopy(bus, out _groundY);
    }

    public int StaticBodies { get; }
    public int StaticShapes { get; }
    public bool Threaded => _threads;

    /// <summary>The floor world for the engine's world as it stands, with a copy of the given bus body on the ground.</summary>
    public static PhysicsFloor Copy(PhysicsWorld engineWorld, Rigidbody bus) =>
        new(engineWorld, bus.Body?.Jitter ?? throw new InvalidOperationException("the bus has no physics body"));

    /// <summary>Times <paramref name="steps"/> steps of <paramref name="dt"/> after the settling steps; null when the bus body did not stay on the ground, awake.</summary>
    public List<double>? Time(int steps, float dt)
    {
        for (var i = 0; i < SettleSteps; i++) _world.Step(dt, _threads);
        var clock = new Stopwatch();
        var times = new List<double>(steps);
        for (var i = 0; i < steps; i++)
        {
            clock.Restart();
            _world.Step(dt, _threads);
            times.Add(clock.Elapsed.TotalMilliseconds);
        }
        var resting = _bus.IsActive && MathF.Abs(_bus.Position.Y - _groundY) < 3f && ((System.Numerics.Vector3)_bus.Velocity).Length() < 0.5f;
        return resting ? times : null;
    }

    public void Dispose() => _world.Dispose();

    private RigidBody RestingCopy(RigidBody bus, out float groundY)
    {
        var shapes = SolidCopies(bus);
        if (shapes.Count == 0) throw new InvalidOperationException("the bus has no solid shape");
        if (!_world.DynamicTree.RayCast(bus.Position, -JVector.UnitY, null, null, out _, out _, out var depth))
            throw new InvalidOperationException("no ground under the bus");
        groundY = bus.Position.Y - depth;
        var copy = _world.CreateRigidBody();
        copy.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
        copy.SetMassInertia(bus.Mass);
        copy.Damping = bus.Damping;
        copy.Friction = bus.Friction;
        copy.Restitution = bus.Restitution;
        copy.AffectedByGravity = bus.AffectedByGravity;
        copy.EnableGyroscopicForces = bus.EnableGyroscopicForces;
        copy.DeactivationTime = TimeSpan.MaxValue;
        copy.Orientation = bus.Orientation;
        copy.Position = new JVector(bus.Position.X, groundY - Lowest(shapes, bus.Orientation) + 0.01f, bus.Position.Z);
        return copy;
    }

    /// <summary>How far below the body's centre its lowest point sits at this orientation (negative).</summary>
    private static float Lowest(List<RigidBodyShape> shapes, JQuaternion orientation)
    {
        var down = JVector.ConjugatedTransform(-JVector.UnitY, orientation);
        var lowest = float.MaxValue;
        foreach (var shape in shapes)
        {
            shape.SupportMap(down, out var point);
            lowest = MathF.Min(lowest, JVector.Transform(point, orientation).Y);
        }
        return lowest;
    }

    /// <summary>Plain Jitter copies of a body's shapes, triggers left out; an unknown kind of shape is an error, not a gap.</summary>
    private static List<RigidBodyShape> SolidCopies(RigidBody body)
    {
        var copies = new List<RigidBodyShape>(body.Shapes.Count);
        foreach (var shape in body.Shapes)
        {
            if (shape is IColliderShape { IsTrigger: true }) continue;
            copies.Add(shape switch
            {
                TransformedShape t => new TransformedShape(t.OriginalShape, t.Translation, t.Transformation),
                TriangleShape t => new TriangleShape(t.Mesh, t.Index),
                _ => throw new InvalidOperationException($"no copy for a {shape.GetType().Name}"),
            });
        }
        return copies;
    }
}
