namespace Busway.Platform;

/// <summary>Yielded by a routine to pause it for this many seconds of scaled game time.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
