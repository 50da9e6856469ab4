using Busway.Platform;

namespace Busway.Passengers;

/// <summary>Points the on-screen stop pin at whatever the direction arrow points at, and hides it when the arrow is off.</summary>
public sealed class PinTarget : Component
{
    public WorldToScreenPoint Marker = null!;

    protected override void Update()
    {
        var arrow = DirectionArrowScript.Instance;
        var on = arrow != null && arrow.Arrow.Enabled && arrow.Target != null;
        Marker.Player = on ? arrow!.Target : null;
        if (GetComponent<CanvasGroup>() is { } group && !on) group.Alpha = 0;
    }
}
