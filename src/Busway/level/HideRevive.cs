using Busway.Platform;

namespace Busway.Level;

/// <summary>The revive panel's close button: turns the offer down.</summary>
public sealed class HideRevive : Component
{
    public void HideRevivePanel() => GamePlay.instance?.HideRevivefunction();
}
