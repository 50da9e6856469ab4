using System.Numerics;

namespace Busway.Platform;

/// <summary>
/// A short shake after a crash, as an offset the camera rig on the same object adds to the pose
/// it places the camera at (so the shake never drifts the rig).
/// </summary>
public sealed class CameraShake : Component
{
    public float Duration = 0.45f;
    public float Amplitude = 0.35f;
    private float _left;
    private float _strength;

    /// <summary>Shakes the camera that draws the frame, if it has a shake.</summary>
    public static void Shake(float strength) => Camera.Main?.GetComponent<CameraShake>()?.Begin(strength);

    public void Begin(float strength)
    {
        _strength = MathF.Max(_left > 0 ? _strength * (_left / Duration) : 0, Math.Clamp(strength, 0f, 1f));
        _left = Duration;
    }

    public bool IsShaking => _left > 0;

    /// <summary>This frame's offset in the camera's local axes.</summary>
    public Vector3 Offset { get; private set; }

    protected internal override void Update()
    {
        if (_left <= 0)
        {
            Offset = Vector3.Zero;
            return;
        }
        _left -= Time.DeltaTime;
        var k = Amplitude * _strength * MathF.Max(0, _left / Duration);
        var t = Time.GameTime * 47f;
        Offset = new Vector3(MathF.Sin(t) * k, MathF.Sin(t * 1.37f + 1f) * k * 0.6f, 0);
    }
}
