using Busway.Platform;

namespace Busway.Level;

/// <summary>Hides the start-location markers once the level set-up has read their poses.</summary>
public sealed class DisableStartLocations : Component
{
    protected override void Start()
    {
        foreach (var child in Transform.Children) child.GameObject.SetActive(false);
    }
}
