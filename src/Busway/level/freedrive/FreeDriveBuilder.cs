using System.Numerics;
using Busway.Level.Data;
using Busway.Passengers;
using Busway.Platform;
using Busway.Ui;
using Busway.World.City;

namespace Busway.Level.FreeDrive;

/// <summary>
/// Endless mode's extras in the gameplay scene: a mark at every bus stop and at the fuel station,
/// the next place above the minimap under a "FREE DRIVE" caption, and the note that a place was visited.
/// </summary>
public static class FreeDriveBuilder
{
    public static FreeDriveSights Build(Transform hud)
    {
        var city = LevelCatalog.City;
        var root = new GameObject("Free Drive Sights");
        var sights = root.AddComponent<FreeDriveSights>();
        foreach (var stop in city.BusStops) sights.Sights.Add(Sight(root.Transform, stop.Name, stop.Target, "STOP", MissionColors.DropOff));
        sights.Sights.Add(Sight(root.Transform, "Fuel Station", city.FuelStation.Target, "FUEL", MissionColors.Fuel));

        var next = UiKit.Panel(hud, "Next Sight", Vector2.Zero, new Vector2(210, 246), new Vector2(316, 92), UiKit.Ink.WithAlpha(0.78f), 18);
        UiKit.Label(next.Transform, "Caption", "FREE DRIVE", 24, UiKit.Accent, DialogKit.Centre, new Vector2(0, -22), new Vector2(300, 34)).Bold = true;
        sights.NextLabel = UiKit.Label(next.Transform, "Text", "", 28, UiKit.Paper, DialogKit.Centre, new Vector2(0, 16), new Vector2(300, 44));
        sights.NextLabel.Bold = true;
        sights.NextLabel.BestFit = true;

        var visited = UiKit.Panel(hud, "Visited", new Vector2(0.5f, 0), new Vector2(0, 190), new Vector2(700, 70), UiKit.Go.WithAlpha(0.92f), 20);
        sights.VisitedText = UiKit.Label(visited.Transform, "Text", "", 34, Color.White, DialogKit.Centre, Vector2.Zero, new Vector2(680, 64));
        sights.VisitedText.Bold = true;
        visited.GameObject.AddComponent<Toast>().Seconds = 2.5f;
        visited.GameObject.SetActive(false);
        sights.Visited = visited.GameObject;
        return sights;
    }

    /// <summary>A place's mark, with what the on-screen pin says over it.</summary>
    private static Transform Sight(Transform parent, string name, System.Numerics.Vector2 at, string caption, Color color)
    {
        var label = Ground.Empty(name, parent, at, 1.5f).AddComponent<PinLabel>();
        label.Caption = caption;
        label.Color = color;
        return label.Transform;
    }
}
