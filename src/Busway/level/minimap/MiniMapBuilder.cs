using System.Numerics;
using Busway.Platform;
using Busway.Ui;
using static Busway.Ui.SpritePainter;

namespace Busway.Level.Minimap;

/// <summary>
/// The minimap on the level HUD, left of the road below the gauges: a round window on the city
/// map with the bus in the middle pointing up, a north mark that runs round the rim, and an
/// opening tip over it. The map shows faintly under the tip and in full once the tip has gone.
/// </summary>
public static class MiniMapBuilder
{
    public const float Diameter = 300f;

    /// <summary>How much of the map shows while the opening tip covers it.</summary>
    public const float FaintAlpha = 0.5f;

    private static readonly Lazy<Sprite> BusMarker = new(() =>
    {
        var p = new SpritePainter(64, 64, "Map bus");
        p.Layer(UiKit.Ink, Polygon(new Vector2(32, 2), new Vector2(60, 60), new Vector2(32, 46), new Vector2(4, 60)));
        p.Layer(Color.White, Polygon(new Vector2(32, 10), new Vector2(52, 53), new Vector2(32, 41), new Vector2(12, 53)));
        return p.Sprite();
    });

    public static MiniMap Build(Transform hud, GamePlay g)
    {
        var root = UiKit.Node(hud, "Mini Map", Vector2.Zero, new Vector2(210, 475), new Vector2(Diameter + 16, Diameter + 16));
        var group = root.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = FaintAlpha;
        group.BlocksRaycasts = false;
        g.MiniMap = group;

        var rim = DialogKit.Icon(root.Transform, "Rim", Icons.Disc, DialogKit.Centre, Vector2.Zero, Diameter + 16, UiKit.Ink.WithAlpha(0.85f));
        rim.RaycastTarget = false;
        var view = UiKit.Node(root.Transform, "Map", DialogKit.Centre, Vector2.Zero, new Vector2(Diameter, Diameter)).GameObject.AddComponent<MapView>();
        view.RaycastTarget = false;
        var north = UiKit.Label(root.Transform, "North", "N", 26, UiKit.Paper, DialogKit.Centre, Vector2.Zero, new Vector2(40, 40));
        north.Bold = true;
        north.Outline = true;
        DialogKit.Icon(root.Transform, "Bus", BusMarker.Value, DialogKit.Centre, Vector2.Zero, 36, Color.White).RaycastTarget = false;

        var map = root.GameObject.AddComponent<MiniMap>();
        map.View = view;
        map.North = north.RectTransform;

        var tip = UiKit.Panel(root.Transform, "Tip", DialogKit.Centre, new Vector2(0, 96), new Vector2(290, 74), UiKit.Ink.WithAlpha(0.9f), 14);
        tip.RaycastTarget = false;
        var words = UiKit.Label(tip.Transform, "Text", "The yellow line leads the way", 26, UiKit.Paper, DialogKit.Centre, Vector2.Zero, new Vector2(270, 70));
        words.WordWrap = true;
        tip.GameObject.AddComponent<MapTip>();
        tip.GameObject.AddComponent<MinimapEnablerSolution>();
        return map;
    }
}
