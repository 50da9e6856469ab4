namespace Busway.Platform;

/// <summary>The steering method every vehicle controller of one engine reads: both off means on-screen buttons.</summary>
internal sealed class SteeringSettings
{
    public static SteeringSettings Current => EngineLocal<SteeringSettings>.Current;

    public bool Tilt;
    public bool Wheel;
}
