/*
 * Steers a car towards a point that keeps moving ahead of it on the circle, and holds its speed
 * with torque and brakes. Radius must be nonzero, and Wheels and Body set, before the first fixed
 * step.
 */
using System.Numerics;
using Busway.Platform;

namespace Busway.Bench;

/// <summary>Drives a car round a circle about the origin, clockwise seen from above, with three forward rays that brake for whatever is ahead.</summary>
internal sealed class LapDriver : Component
{
    private const float CruiseSpeed = 10f;
    private const float Lookahead = 8f;
    private static readonly Quaternion LeftRay = MathX.FromEuler(0, -20, 0);
    private static readonly Quaternion RightRay = MathX.FromEuler(0, 20, 0);

    public float Radius;
    /// <summary>
    /// Order matters: 0 and 1 steer, 2 and 3 drive, and all of them brake.
    /// </summary>
    public WheelCollider[] Wheels = Array.Empty<WheelCollider>();
    public Rigidbody Body = null!;

    protected internal override void FixedUpdate()
    {
        var position = Transform.Position;
        var forward = Transform.Forward;
        var right = Transform.Right;

        var eye = position + forward * 2.2f + Transform.Up * 0.5f;
        var blocked = Physics.Raycast(eye, forward, out var ahead, 20f) && ahead.Distance < 8f;
        Physics.Raycast(eye, Vector3.Transform(forward, LeftRay), 12f);
        Physics.Raycast(eye, Vector3.Transform(forward, RightRay), 12f);

        // The angle runs from +Z towards +X; at radius 40 the target leads by 8 / 40 = 0.2
        // radians.
        var angle = MathF.Atan2(position.X, position.Z) + Lookahead / Radius;
        var target = new Vector3(Radius * MathF.Sin(angle), position.Y, Radius * MathF.Cos(angle));
        var toTarget = target - position;
        var alpha = MathF.Atan2(Vector3.Dot(toTarget, right), Vector3.Dot(toTarget, forward));
        // Pure pursuit: a target straight ahead gives 0, one to the right a positive angle.
        var steer = Math.Clamp(MathF.Atan(2 * 2.6f * MathF.Sin(alpha) / toTarget.Length()) * MathX.Rad2Deg, -30f, 30f);

        var speed = Vector3.Dot(Body.Velocity, forward);
        // Full torque up to speed 8.25, 400 at 9, none from 10; brakes wait until above 11, so the
        // car coasts between.
        var torque = blocked ? 0 : Math.Clamp((CruiseSpeed - speed) * 400f, 0f, 700f);
        var brake = blocked || speed > CruiseSpeed + 1 ? 1500f : 0f;
        Wheels[0].SteerAngle = Wheels[1].SteerAngle = steer;
        Wheels[2].MotorTorque = Wheels[3].MotorTorque = torque;
        foreach (var w in Wheels) w.BrakeTorque = brake;
    }
}
