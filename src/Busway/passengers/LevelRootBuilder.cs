using System.Numerics;
using Busway.Level;
using Busway.Level.Data;
using Busway.Platform;
using Busway.World.City;

namespace Busway.Passengers;

/// <summary>
/// One level's objects under its root: 0 the pick-up groups (walker first, guidance target second
/// to last, the "PickPoint" zone last), 1 the pick-up markers, 2 the drop-off markers (guidance
/// target, "DropPoint" zone), 3 the fuel stop (hidden until offered), 4 the finish line, 5 free,
/// 6 level 2's first guidance target, then the "ToFuel" and "ToBusStand" route signs.
/// </summary>
public sealed class LevelRootBuilder(LevelLayout level, FigureFactory figures)
{
    public GameObject Build(Transform levels)
    {
        var root = new GameObject($"Level {level.Number}", levels);
        var total = level.Record.TotalPassengers;
        PickUps(new GameObject("Pick Ups", root.Transform).Transform, total);
        PickMarkers(new GameObject("Pick Markers", root.Transform).Transform, total);
        DropMarkers(new GameObject("Drop Markers", root.Transform).Transform, total);
        FuelStop(new GameObject("Fuel", root.Transform).Transform);
        Finish(new GameObject("Finish Line", root.Transform).Transform);
        _ = new GameObject("Extras", root.Transform);
        if (level.StartTarget is Vector2 start) Ground.Empty("Start Target", root.Transform, start, 1.5f);
        _ = new GameObject(LevelNames.Objects.ToFuel, root.Transform);
        new GameObject(LevelNames.Objects.ToBusStand, root.Transform).SetActive(false);
        root.SetActive(false);
        return root;
    }

    /// <summary>The pick-up whose group passenger i belongs to: its own stop, or the group boarding that carries it aboard.</summary>
    private PickUpStop StopFor(int passenger) =>
        level.PickUps.LastOrDefault(p => p.PassengerIndex <= passenger) ?? level.PickUps[0];

    private void PickUps(Transform container, int total)
    {
        for (var i = 0; i < total; i++)
        {
            var stop = StopFor(i);
            var own = stop.PassengerIndex == i;
            var group = Ground.Empty($"{PassengerNames.Objects.PassengerMark} Group {i}", container, stop.Site.Zone.Centre);
            var lead = own ? stop.Lead.Path : stop.Extras[Math.Min(i - stop.PassengerIndex - 1, stop.Extras.Count - 1)].Path;
            WalkerFactory.Build("Walker", group.Transform, lead, figures, level.Number * 31 + i);
            if (own && stop.PassengerIndex == 0)
                for (var k = 0; k < stop.Extras.Count; k++)
                    WalkerFactory.Build($"Group Walker {k + 1}", group.Transform, stop.Extras[k].Path, figures, level.Number * 31 + 100 + k, reports: false);
            Target(group.Transform, stop.Target, "STOP", MissionColors.PickUp);
            ZoneFactory.Trigger("Pick Zone", LevelNames.Tags.PickPoint, group.Transform, stop.Site.Zone).AddComponent<BusStopCheck>();
        }
    }

    private void PickMarkers(Transform container, int total)
    {
        for (var i = 0; i < total; i++)
            ZoneFactory.Marker($"Pick Marker {i}", container, StopFor(i).Site.Zone, MissionColors.PickUp);
    }

    private DropOffStop DropFor(int passenger) =>
        level.DropOffs.LastOrDefault(d => d.PassengerIndex <= passenger) ?? level.DropOffs[0];

    private void DropMarkers(Transform container, int total)
    {
        for (var i = 0; i < total; i++)
        {
            var stop = DropFor(i);
            var marker = ZoneFactory.Marker($"Drop Marker {i}", container, stop.Site.Zone, MissionColors.DropOff);
            Target(marker.Transform, stop.Target, "STOP", MissionColors.DropOff);
            ZoneFactory.Trigger("Drop Zone", LevelNames.Tags.DropPoint, marker.Transform, stop.Site.Zone);
        }
    }

    private void FuelStop(Transform container)
    {
        var station = level.Fuel?.Station ?? LevelCatalog.City.FuelStation;
        var stop = ZoneFactory.Marker("Fuel Stop", container, station.FuelZone, MissionColors.Fuel);
        Target(stop.Transform, station.Target, "FUEL", MissionColors.Fuel);
        ZoneFactory.Trigger("Fuel Zone", LevelNames.Tags.Fuel, stop.Transform, station.FuelZone);
        stop.SetActive(false);
    }

    private void Finish(Transform container)
    {
        if (level.Finish is not { } finish) return;
        ZoneFactory.Marker("Finish Marker", container, finish.Trigger, MissionColors.Finish);
        ZoneFactory.Trigger("Finish Zone", LevelNames.Tags.Finish, container, finish.Trigger);
        Target(container, finish.Target, "FINISH", MissionColors.Finish);
    }

    /// <summary>The point the arrow aims at for a mission, with what the on-screen pin says over it.</summary>
    private static void Target(Transform parent, Vector2 at, string caption, Color color)
    {
        var label = Ground.Empty(PassengerNames.Objects.Target, parent, at, 1.5f).AddComponent<PinLabel>();
        label.Caption = caption;
        label.Color = color;
    }
}
