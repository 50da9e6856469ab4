using Busway.Level.Data;
using Busway.Platform;
using Busway.World.City;

namespace Busway.Level;

/// <summary>"Start Locations": child i is where the bus starts level i + 1, hidden once the level is set up.</summary>
public static class StartLocationsBuilder
{
    public static GameObject Build(IReadOnlyList<LevelLayout> levels)
    {
        var root = new GameObject(LevelNames.Objects.StartLocations);
        foreach (var level in levels)
        {
            var marker = new GameObject($"Start {level.Number}", root.Transform);
            Ground.Place(marker.Transform, level.Start, 0.05f);
        }
        root.AddComponent<DisableStartLocations>();
        return root;
    }
}
