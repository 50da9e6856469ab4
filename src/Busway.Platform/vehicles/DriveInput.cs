namespace Busway.Platform;

/// <summary>One frame of driving intent: throttle and brake 0..1, steering -1 (left) to 1 (right).</summary>
public record struct DriveInput(float Throttle, float Brake, float Steer, bool Handbrake, bool Horn)
{
    public static readonly DriveInput None = new(0, 0, 0, false, false);
}
