using System.Numerics;
using Busway.Platform;

namespace Busway.Passengers;

/// <summary>
/// An on-screen marker that follows an object in the world, hidden while the object is behind the
/// camera. The marker lets the pointer through, so where it stands matters to the picture only.
/// </summary>
[PictureOnly]
public sealed class WorldToScreenPoint : Component
{
    public Transform? Player;
    public Canvas canvas = null!;

    protected override void LateUpdate()
    {
        if (Player == null || GetComponent<RectTransform>() is not { } rect) return;
        var p = worldToUISpace(canvas, Player.Position);
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(p.X, p.Y);
        if (GetComponent<CanvasGroup>() is { } group) group.Alpha = p.Z < 0 ? 0 : 1;
    }

    /// <summary>A world position in the canvas's reference pixels (x right, y down from its top-left); z is negative behind the camera.</summary>
    public Vector3 worldToUISpace(Canvas parentCanvas, Vector3 worldPos)
    {
        var cam = Platform.Camera.Main;
        if (cam == null) return new Vector3(0, 0, -1);
        var screen = cam.WorldToScreenPoint(worldPos);
        var local = parentCanvas.ScreenToCanvasPoint(new Vector2(screen.X, screen.Y));
        return new Vector3(local, screen.Z);
    }
}
