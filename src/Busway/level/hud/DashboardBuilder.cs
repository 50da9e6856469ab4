using System.Numerics;
using Busway.Platform;
using Busway.Ui;

namespace Busway.Level.Hud;

/// <summary>The in-cab dashboard overlay: its own canvas under the HUD, the art across the bottom of the screen, hidden until the hood camera shows.</summary>
public static class DashboardBuilder
{
    public static Image Build()
    {
        var dash = UiKit.Canvas("Dashboard", 3);
        var node = UiKit.Node(dash.Transform, "Dashboard", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        node.AnchorMin = new Vector2(0, 0.64f);
        node.AnchorMax = new Vector2(1, 1);
        var image = node.GameObject.AddComponent<Image>();
        image.Sprite = DashboardArt.Sprite;
        image.RaycastTarget = false;
        image.Enabled = false;
        return image;
    }
}
