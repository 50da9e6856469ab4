namespace Busway.Platform;

/// <summary>Yielded by a routine to resume it on the first frame the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
