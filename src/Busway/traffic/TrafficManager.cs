using Busway.Platform;
using Busway.Progress;

namespace Busway.Traffic;

/// <summary>
/// Puts one car on every spawn point when it starts, except on level 2 (also what an unset level
/// reads as), which has no spawned traffic. Cars are never removed or replaced afterwards.
/// </summary>
public sealed class TrafficManager : Component
{
    public const int LevelWithoutTraffic = 2;

    /// <summary>Complete cars, each with a <see cref="Vehicle_TrafficHandler"/>; inactive templates in the scene.</summary>
    public GameObject[] TrafficVehiclePrefabs = [];

    /// <summary>Spawn point objects, each with a <see cref="Traffic_SpawnPoint"/>.</summary>
    public GameObject[] TrafficSpawns = [];

    protected override void Start()
    {
        if (PlayerPrefs.GetInt(ProgressKeys.CurrentLevel, LevelWithoutTraffic) != LevelWithoutTraffic) SpawnVehicles();
    }

    public void SpawnVehicles()
    {
        // With nothing to copy there is nothing to place.
        if (TrafficVehiclePrefabs.Length == 0) return;
        foreach (var spawn in TrafficSpawns)
        {
            var template = TrafficVehiclePrefabs[GameRandom.Range(0, TrafficVehiclePrefabs.Length)];
            var car = GameObject.Instantiate(template);
            car.Transform.SetPositionAndRotation(spawn.Transform.Position, spawn.Transform.Rotation);
            var driver = car.GetComponent<Vehicle_TrafficHandler>();
            if (driver != null) driver.UsedSpawnPoint = spawn;
            car.SetActive(true);
        }
    }
}
