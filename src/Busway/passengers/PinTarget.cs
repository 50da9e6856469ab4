using Busway.Platform;

namespace Busway.Passengers;

/// <summary>
/// Points the on-screen pin at whatever the direction arrow points at, captioned and coloured for
/// that mission, and hides it when the arrow is off. The pin is only looked at (the pointer goes through it).
/// </summary>
[PictureOnly]
public sealed class PinTarget : Component
{
    public WorldToScreenPoint Marker = null!;
    public Image Disc = null!;
    public Text Caption = null!;

    protected override void Update()
    {
        var arrow = DirectionArrowScript.Instance;
        var on = arrow != null && arrow.Arrow.Enabled && arrow.Target != null;
        Marker.Player = on ? arrow!.Target : null;
        if (GetComponent<CanvasGroup>() is { } group && !on) group.Alpha = 0;
        if (on && arrow!.Target!.GameObject.GetComponent<PinLabel>() is { } label)
        {
            Caption.Content = label.Caption;
            Disc.Color = label.Color.WithAlpha(0.9f);
        }
    }
}
