using Busway.Level.Data;
using Busway.Platform;
using Busway.Progress;
using Busway.World.Models.Liveries;

namespace Busway.Ads.House;

/// <summary>
/// The house adverts the game's networks serve, in the order they come round: the garage's
/// buses on a city street, a few of the levels as maps of their routes, and endless mode on the open road.
/// </summary>
public static class HouseAdCatalogue
{
    // Backdrops more than one creative uses, painted once.
    private static readonly Lazy<Texture2D> Street = new(StreetArt.Paint);
    private static readonly Lazy<Texture2D> Road = new(EndlessRoadArt.Paint);
    private static readonly Lazy<HouseAdCreative[]> Creatives = new(Build);

    public static IReadOnlyList<HouseAdCreative> All => Creatives.Value;

    private static HouseAdCreative[] Build() =>
    [
        Bus(0), Level(3), Endless(0), Bus(1), Level(7), Bus(2), Level(11), Endless(3), Bus(3), Level(15), Bus(4), Bus(5),
    ];

    private static HouseAdCreative Bus(int livery)
    {
        var name = BusLiveries.Names[livery];
        return new HouseAdCreative("bus-" + livery,
            $"The {name} is waiting in the garage",
            "Six buses, six liveries. Earn coins on every level and drive the one you like best.",
            $"Drive the {name}",
            () =>
            {
                var bus = BusPortraitArt.Side(livery);
                return new AdArtwork(Street.Value, bus, AdVehicleView.Side, StreetArt.RoadLine, BusPortraitArt.GroundLine(bus));
            });
    }

    private static HouseAdCreative Level(int number)
    {
        var level = LevelCatalog.Levels.Levels[number - 1];
        var passengers = level.Record.TotalPassengers;
        // The shipped limits, not whatever a running level was given.
        var seconds = (GameResources.Load(ProgressKeys.Resources.Settings) as Settings)?.LevelsTime.ElementAtOrDefault(number - 1) ?? 0;
        var clock = seconds > 0 ? $", {seconds / 60}:{seconds % 60:00} on the clock" : "";
        var fuel = level.Fuel != null ? ", a fuel stop" : "";
        return new HouseAdCreative("level-" + number,
            $"Level {number}: {passengers} passengers{fuel}{clock}",
            "Fifteen levels across the city. Stop in the zone, let them board, beat the clock.",
            $"Level {number}: beat the clock",
            () => new AdArtwork(LevelMapArt.Paint(level, LevelCatalog.City), PictureShare: LevelMapArt.MapShare));
    }

    private static HouseAdCreative Endless(int livery) =>
        new("endless-" + livery,
            "Endless mode: no clock, no stops",
            "Just you, the bus and the open city. Drive for as long as you like.",
            "Endless mode: just drive",
            () => new AdArtwork(Road.Value, BusPortraitArt.Rear(livery), AdVehicleView.Rear));
}
