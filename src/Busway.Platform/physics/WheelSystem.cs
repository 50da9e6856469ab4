using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Jitter2.LinearMath;

namespace Busway.Platform;

/// <summary>
/// Runs every car's wheels: one suspension ray per wheel before the world step (in parallel when
/// there are many), then in every substep springs, dampers and tyre friction as impulses on the
/// car's body. Each car writes only its own body, so the parallel loops give the same result as
/// the serial ones; reactions on dynamic ground are applied afterwards on the calling thread.
/// </summary>
internal sealed class WheelSystem
{
    private const int Iterations = 4;
    private const int ParallelWheels = 64;
    private const float MaxSpin = 400f;
    /// <summary>Time constant, in seconds, of a wheel spinning down off the ground.</summary>
    private const float FreeSpinDown = 1f;

    private readonly List<PhysicsBody> _cars = new();
    private readonly List<WheelCollider> _casting = new();
    private readonly List<WheelCollider> _pushingGround = new();
    private RayTargets _targets = null!;
    private Vector3 _gravity;
    private float _substep;
    private readonly Action<int> _castOne;
    private readonly Action<int> _solveOne;

    public WheelSystem()
    {
        _castOne = i => Cast(_casting[i]);
        _solveOne = i => Solve(_cars[i]);
    }

    public int WheelCount { get; private set; }

    /// <summary>Whether this step's wheel work is worth spreading over the worker threads.</summary>
    public bool WantsWorkers => WheelCount >= ParallelWheels;

    public void Track(PhysicsBody body)
    {
        var index = _cars.IndexOf(body);
        if (body.Wheels.Count > 0 && !body.Removed)
        {
            if (index < 0) _cars.Add(body);
        }
        else if (index >= 0) _cars.RemoveAt(index);
        WheelCount = 0;
        foreach (var car in _cars) WheelCount += car.Wheels.Count;
    }

    /// <summary>Before the world step: where each wheel's suspension meets the ground.</summary>
    public void CastRays(RayTargets targets, LayerMatrix layers, bool parallel)
    {
        _targets = targets;
        _casting.Clear();
        foreach (var car in _cars)
        {
            var j = car.Jitter;
            var dynamic = car.IsDynamic;
            // A parked car that is being driven must not stay asleep: its wheels push it every step.
            if (dynamic && !j.IsActive && Driven(car)) car.WakeUp();
            if (dynamic && !j.IsActive)
            {
                // A sleeping body stands still, and so do its wheels: a spin kept from before would read as speed it does not have.
                foreach (var w in car.Wheels) w.Omega = 0;
                continue;
            }
            ref var data = ref j.Data;
            var x = ToVector(data.Position);
            var q = ToQuaternion(data.Orientation);
            foreach (var w in car.Wheels)
            {
                w.SprungMass = dynamic ? car.Rigidbody!.Mass / car.Wheels.Count : 0;
                w.Query.Set(Physics.AllLayers, false, car, w.CachedLayer, layers);
                w.Mount = w.MountLocal(car);
                w.RayOrigin = x + Vector3.Transform(w.Mount, q);
                w.RayDirection = -Vector3.Transform(Vector3.UnitY, q * w.RelativeRotation);
                _casting.Add(w);
            }
        }
        if (parallel && _casting.Count >= ParallelWheels) WorkerPool.For(_casting.Count, 16, _castOne);
        else for (var i = 0; i < _casting.Count; i++) Cast(_casting[i]);
    }

    /// <summary>One substep of suspension and tyre forces for every awake car.</summary>
    public void Solve(float substep, Vector3 gravity, bool parallel)
    {
        _substep = substep;
        _gravity = gravity;
        if (parallel && WheelCount >= ParallelWheels) WorkerPool.For(_cars.Count, 4, _solveOne);
        else SolveInPairs();
        _pushingGround.Clear();
        foreach (var car in _cars)
            foreach (var w in car.Wheels)
                if (w.Grounded && w.GroundBody is { IsDynamic: true } && w.GroundImpulse != Vector3.Zero) _pushingGround.Add(w);
        foreach (var w in _pushingGround)
        {
            JVector impulse = -w.GroundImpulse;
            JVector at = w.ContactPoint;
            w.GroundBody!.Jitter.ApplyImpulse(impulse, at);
            w.GroundImpulse = Vector3.Zero;
        }
    }

    /// <summary>After the world step: spin the wheels on.</summary>
    public void AfterStep(float dt)
    {
        foreach (var car in _cars)
            foreach (var w in car.Wheels)
                w.SpinAngle = (w.SpinAngle + w.Omega * dt) % (2 * MathF.PI);
    }

    private static bool Driven(PhysicsBody car)
    {
        foreach (var w in car.Wheels)
            if (w.MotorTorque != 0) return true;
        return false;
    }

    private void Cast(WheelCollider w)
    {
        var body = w.Body!;
        var reach = w.SuspensionDistance + w.Radius;
        if (!w.Query.Cast(_targets, w.RayOrigin, w.RayDirection, reach + 0.05f, out var shape, out var normal, out var distance))
        {
            w.RayHit = false;
            w.GroundBody = null;
            w.GroundCollider = null;
            return;
        }
        var up = -w.RayDirection;
        normal = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : up;
        if (Vector3.Dot(normal, up) < 0) normal = -normal;
        w.RayHit = true;
        w.RayPoint = w.RayOrigin + w.RayDirection * distance;
        w.RayNormal = normal;
        w.GroundCollider = shape!.Collider;
        var ground = shape.Body;
        w.GroundBody = ground == body ? null : ground;
        if (ground.IsStatic)
        {
            w.GroundVelocity = w.GroundAngularVelocity = Vector3.Zero;
            w.GroundCenter = Vector3.Zero;
        }
        else
        {
            w.GroundVelocity = ground.Jitter.Velocity;
            w.GroundAngularVelocity = ground.Jitter.AngularVelocity;
            w.GroundCenter = ground.Jitter.Position;
        }
    }

    /// <summary>One car's substep on its own, as the worker threads take them.</summary>
    private void Solve(PhysicsBody car)
    {
        if (!Begin(car, out var m)) return;
        var wheels = CollectionsMarshal.AsSpan(car.Wheels);
        Springs(wheels, ref m);
        PrepareFriction(wheels, ref m);
        Iterate(wheels, ref m);
        Finish(car, wheels, ref m);
    }

    /// <summary>
    /// One substep for every car on the calling thread. Cars go through the friction iterations,
    /// the longest chain of dependent sums, two at a time, wheel by wheel in turn, so the
    /// processor works on both at once; each car's own sums come in the same order as alone.
    /// </summary>
    private void SolveInPairs()
    {
        PhysicsBody? first = null;
        var firstMotion = default(Motion);
        foreach (var car in _cars)
        {
            if (!Begin(car, out var m)) continue;
            var wheels = CollectionsMarshal.AsSpan(car.Wheels);
            Springs(wheels, ref m);
            PrepareFriction(wheels, ref m);
            if (first == null)
            {
                first = car;
                firstMotion = m;
                continue;
            }
            var firstWheels = CollectionsMarshal.AsSpan(first.Wheels);
            Iterate(firstWheels, ref firstMotion, wheels, ref m);
            Finish(first, firstWheels, ref firstMotion);
            Finish(car, wheels, ref m);
            first = null;
        }
        if (first == null) return;
        var lastWheels = CollectionsMarshal.AsSpan(first.Wheels);
        Iterate(lastWheels, ref firstMotion);
        Finish(first, lastWheels, ref firstMotion);
    }

    /// <summary>A car's body as the substep's wheel forces change it.</summary>
    private struct Motion
    {
        public Vector3 X;
        public Quaternion Q;
        public Vector3 V;
        public Vector3 Omega;
        public Vector3 InverseMass;
        public JSymmetricMatrix InverseInertia;
        public Vector3 GravityStep;
        public float G;
        public float H;
    }

    /// <summary>Reads the body for the substep; false when there is nothing more to do (a kinematic car's wheels are only placed, a sleeping car is left alone).</summary>
    private bool Begin(PhysicsBody car, out Motion m)
    {
        m = default;
        var h = _substep;
        var j = car.Jitter;
        ref var data = ref j.Data;
        if (!car.IsDynamic)
        {
            foreach (var w in CollectionsMarshal.AsSpan(car.Wheels)) Place(w, ToVector(data.Position), ToQuaternion(data.Orientation));
            return false;
        }
        if (!j.IsActive) return false;
        m.X = ToVector(data.Position);
        m.Q = ToQuaternion(data.Orientation);
        m.V = ToVector(data.Velocity);
        m.Omega = ToVector(data.AngularVelocity);
        m.InverseMass = ToVector(data.InverseMassVector);
        m.InverseInertia = data.InverseInertiaWorld;
        m.GravityStep = car.Rigidbody!.UseGravity ? _gravity * h : Vector3.Zero;
        m.G = _gravity.Length();
        m.H = h;
        return true;
    }

    /// <summary>Springs and dampers, each wheel on its own.</summary>
    private static void Springs(Span<WheelCollider> wheels, ref Motion m)
    {
        var h = m.H;
        var g = m.G;
        var v = m.V;
        var omega = m.Omega;
        var inverseMass = m.InverseMass;
        var inverseInertia = m.InverseInertia;
        foreach (var w in wheels)
        {
            Place(w, m.X, m.Q);
            w.GroundImpulse = Vector3.Zero;
            if (!w.Grounded) continue;
            var up = w.Up;
            var r = w.Lever;
            var relative = v + Vector3.Cross(omega, r) - GroundPointVelocity(w);
            var compressionSpeed = -Vector3.Dot(relative, up);
            var compression = w.SuspensionDistance - (w.RayLength - w.Radius);
            var force = w.SprungMass * g + w.Spring * (compression - w.TargetPosition * w.SuspensionDistance) + w.Damper * compressionSpeed;
            var impulse = MathF.Max(0f, force) * h;
            if (w.RayLength - w.Radius <= 0 && compressionSpeed > 0)
                impulse += compressionSpeed / InverseMassAlong(up, r, inverseMass, inverseInertia);
            w.Load = impulse / h;
            Apply(up * impulse, r, ref v, ref omega, inverseMass, inverseInertia);
            w.GroundImpulse += up * impulse;
        }
        m.V = v;
        m.Omega = omega;
    }

    /// <summary>
    /// Tyre friction: drive, brake and rolling resistance along the wheel, grip across it, solved
    /// together a few times so the wheels share the work, within each friction circle. This sets
    /// each grounded wheel's effective masses and clears what the iterations build up.
    /// </summary>
    private static void PrepareFriction(Span<WheelCollider> wheels, ref Motion m)
    {
        foreach (var w in wheels)
        {
            if (!w.Grounded) continue;
            var r = w.Lever;
            w.ForwardMass = 1f / InverseMassAlong(w.ForwardDir, r, m.InverseMass, m.InverseInertia);
            w.SidewaysMass = 1f / InverseMassAlong(w.SidewaysDir, r, m.InverseMass, m.InverseInertia);
            w.AccumulatedForward = w.AccumulatedSideways = 0;
            w.Sliding = false;
        }
    }

    private static void Iterate(Span<WheelCollider> wheels, ref Motion m)
    {
        var v = m.V;
        var omega = m.Omega;
        for (var it = 0; it < Iterations; it++)
            foreach (var w in wheels)
                if (w.Grounded) Friction(w, ref v, ref omega, m.GravityStep, m.InverseMass, m.InverseInertia, m.H);
        m.V = v;
        m.Omega = omega;
    }

    /// <summary>The friction iterations of two cars, wheel by wheel in turn; each car's wheels go in their own order.</summary>
    private static void Iterate(Span<WheelCollider> a, ref Motion ma, Span<WheelCollider> b, ref Motion mb)
    {
        var va = ma.V;
        var omegaA = ma.Omega;
        var vb = mb.V;
        var omegaB = mb.Omega;
        var most = Math.Max(a.Length, b.Length);
        for (var it = 0; it < Iterations; it++)
        {
            for (var k = 0; k < most; k++)
            {
                if (k < a.Length && a[k].Grounded) Friction(a[k], ref va, ref omegaA, ma.GravityStep, ma.InverseMass, ma.InverseInertia, ma.H);
                if (k < b.Length && b[k].Grounded) Friction(b[k], ref vb, ref omegaB, mb.GravityStep, mb.InverseMass, mb.InverseInertia, mb.H);
            }
        }
        ma.V = va;
        ma.Omega = omegaA;
        mb.V = vb;
        mb.Omega = omegaB;
    }

    /// <summary>One friction iteration of one grounded wheel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Friction(WheelCollider w, ref Vector3 v, ref Vector3 omega, Vector3 gravityStep, Vector3 inverseMass, in JSymmetricMatrix inverseInertia, float h)
    {
        var r = w.Lever;
        var n = w.Load * h;
        var forwardLimit = w.ForwardFriction * n;
        var sideLimit = w.SidewaysFriction * n;
        var relative = v + gravityStep + Vector3.Cross(omega, r) - GroundPointVelocity(w);
        var drive = w.MotorTorque / w.Radius * h;
        var brake = (w.BrakeTorque / w.Radius + w.RollingResistance * w.Load) * h;
        var forward = Math.Clamp(w.AccumulatedForward - Vector3.Dot(relative, w.ForwardDir) * w.ForwardMass, drive - brake, drive + brake);
        var sideways = w.AccumulatedSideways - Vector3.Dot(relative, w.SidewaysDir) * w.SidewaysMass;
        if (forwardLimit <= 0) forward = 0;
        if (sideLimit <= 0) sideways = 0;
        var ef = forwardLimit > 0 ? forward / forwardLimit : 0;
        var es = sideLimit > 0 ? sideways / sideLimit : 0;
        var e = ef * ef + es * es;
        w.Sliding = e > 1;
        if (w.Sliding)
        {
            var scale = w.SlidingGrip / MathF.Sqrt(e);
            forward *= scale;
            sideways *= scale;
        }
        var delta = w.ForwardDir * (forward - w.AccumulatedForward) + w.SidewaysDir * (sideways - w.AccumulatedSideways);
        Apply(delta, r, ref v, ref omega, inverseMass, inverseInertia);
        w.AccumulatedForward = forward;
        w.AccumulatedSideways = sideways;
    }

    /// <summary>The wheels' spin from how they roll or slip, the ground's share of the impulses, and the body's new velocities.</summary>
    private static void Finish(PhysicsBody car, Span<WheelCollider> wheels, ref Motion m)
    {
        var h = m.H;
        var v = m.V;
        var omega = m.Omega;
        foreach (var w in wheels)
        {
            var inertia = 0.5f * w.Mass * w.Radius * w.Radius;
            var brakeSpin = w.BrakeTorque * h / inertia;
            if (!w.Grounded)
            {
                // Bearings and air slow a free wheel, so one that spun up in the air does not turn for ever.
                w.Omega *= 1f - h / FreeSpinDown;
                w.Omega += w.MotorTorque * h / inertia;
                w.Omega = MathF.Abs(w.Omega) <= brakeSpin ? 0 : w.Omega - MathF.Sign(w.Omega) * brakeSpin;
                w.Omega = Math.Clamp(w.Omega, -MaxSpin, MaxSpin);
                continue;
            }
            var relative = v + Vector3.Cross(omega, w.Lever) - GroundPointVelocity(w);
            var rolling = Vector3.Dot(relative, w.ForwardDir);
            w.SidewaysSlip = Vector3.Dot(relative, w.SidewaysDir);
            if (!w.Sliding)
            {
                w.Omega = rolling / w.Radius;
            }
            else
            {
                w.Omega += (w.MotorTorque * h - w.AccumulatedForward * w.Radius) / inertia;
                w.Omega = MathF.Abs(w.Omega) <= brakeSpin ? 0 : w.Omega - MathF.Sign(w.Omega) * brakeSpin;
                // An undriven tyre skidding over the ground is dragged towards the speed it rolls at
                // as hard as its grip allows, and its bearings slow it even when it barely touches,
                // so a spin left from driving dies away.
                if (w.MotorTorque == 0)
                {
                    w.Omega *= 1f - h / FreeSpinDown;
                    var slip = w.Omega - rolling / w.Radius;
                    var drag = w.SlidingGrip * w.ForwardFriction * w.Load * w.Radius * h / inertia;
                    w.Omega -= MathF.Abs(slip) <= drag ? slip : MathF.Sign(slip) * drag;
                }
                w.Omega = Math.Clamp(w.Omega, -MaxSpin, MaxSpin);
            }
            w.ForwardSlip = w.Omega * w.Radius - rolling;
            w.GroundImpulse += w.ForwardDir * w.AccumulatedForward + w.SidewaysDir * w.AccumulatedSideways;
        }

        ref var data = ref car.Jitter.Data;
        data.Velocity = new JVector(v.X, v.Y, v.Z);
        data.AngularVelocity = new JVector(omega.X, omega.Y, omega.Z);
    }

    /// <summary>Where the suspension meets the ground plane found by the ray, from the body's current pose.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Place(WheelCollider w, Vector3 x, Quaternion q)
    {
        var mount = x + Vector3.Transform(w.Mount, q);
        var rotation = q * w.RelativeRotation;
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        w.Up = up;
        w.Grounded = false;
        if (!w.RayHit) return;
        var n = w.RayNormal;
        var along = -Vector3.Dot(up, n);
        if (along > -0.05f) return;
        var t = Vector3.Dot(w.RayPoint - mount, n) / along;
        if (t > w.SuspensionDistance + w.Radius) return;
        t = MathF.Max(t, 0f);
        w.Grounded = true;
        w.RayLength = t;
        var contact = mount - up * t;
        w.ContactPoint = contact;
        w.ContactNormal = n;
        w.Lever = contact + up * w.ForceAppPointDistance - x;
        var heading = Vector3.Transform(Vector3.UnitZ, rotation * w.SteerTurn);
        var forward = heading - n * Vector3.Dot(heading, n);
        forward = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : Vector3.Normalize(Vector3.Cross(Vector3.Transform(Vector3.UnitX, rotation), n));
        w.ForwardDir = forward;
        w.SidewaysDir = Vector3.Cross(n, forward);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector3 GroundPointVelocity(WheelCollider w) =>
        w.GroundBody == null ? Vector3.Zero : w.GroundVelocity + Vector3.Cross(w.GroundAngularVelocity, w.ContactPoint - w.GroundCenter);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float InverseMassAlong(Vector3 dir, Vector3 r, Vector3 inverseMass, in JSymmetricMatrix inverseInertia)
    {
        var rn = Vector3.Cross(r, dir);
        var turned = Turn(rn, inverseInertia);
        return Vector3.Dot(dir * inverseMass, dir) + Vector3.Dot(rn, turned) + 1e-9f;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Apply(Vector3 impulse, Vector3 r, ref Vector3 v, ref Vector3 omega, Vector3 inverseMass, in JSymmetricMatrix inverseInertia)
    {
        v += impulse * inverseMass;
        omega += Turn(Vector3.Cross(r, impulse), inverseInertia);
    }

    /// <summary>The symmetric matrix times the vector, term for term as Jitter's own product (its conversions are not inlined here).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector3 Turn(Vector3 a, in JSymmetricMatrix m) =>
        new(a.X * m.M11 + a.Y * m.M12 + a.Z * m.M13, a.X * m.M12 + a.Y * m.M22 + a.Z * m.M23, a.X * m.M13 + a.Y * m.M23 + a.Z * m.M33);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector3 ToVector(in JVector v) => new(v.X, v.Y, v.Z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Quaternion ToQuaternion(in JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
}
