using System.Numerics;
using Busway.Level.Bus;
using Busway.Platform;
using Busway.Tests.Support;

namespace Busway.Tests.Level.Bus;

/// <summary>A flat test track with the real bus on it, driven through its controller's input.</summary>
public sealed class BusTestTrack : IDisposable
{
    public BusTestTrack()
    {
        Engine = new TestEngine();
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(2000, 1, 2000);
        var root = new GameObject("Bus");
        root.Transform.Position = new Vector3(0, 0.05f, 0);
        Bus = BusRig.Build<VehicleController>(root);
        Drive(DriveInput.None);
        Engine.RunSeconds(1.5f); // settle on the springs
    }

    public TestEngine Engine { get; }
    public VehicleController Bus { get; }
    public Vector3 Position => Bus.Transform.Position;

    public void Drive(DriveInput input) => Bus.ExternalInput = input;

    public void Throttle(float amount, float steer = 0) => Drive(new DriveInput(amount, 0, steer, false, false));

    public void Brake(float amount) => Drive(new DriveInput(0, amount, 0, false, false));

    /// <summary>Drives at a steady speed with a simple speed hold, steering as given.</summary>
    public void Cruise(float kmh, float steer)
    {
        var error = kmh - Bus.ForwardSpeed;
        Drive(new DriveInput(Math.Clamp(error * 0.8f, 0, 1), Math.Clamp(-error * 0.3f, 0, 1), steer, false, false));
    }

    /// <summary>Seconds of game time until the speed reading reaches the given value.</summary>
    public float SecondsUntilSpeed(float kmh, float maxSeconds)
    {
        var start = Time.GameTime;
        Engine.RunUntil(() => Bus.Speed >= kmh, (int)(maxSeconds * 60), $"{kmh} km/h");
        return Time.GameTime - start;
    }

    /// <summary>The bus's roll (tilt about its nose axis) in degrees, 0 upright.</summary>
    public float RollDegrees => MathF.Acos(Math.Clamp(Vector3.Dot(Bus.Transform.Up, Vector3.UnitY), -1, 1)) * MathX.Rad2Deg;

    public void Dispose() => Engine.Dispose();
}
