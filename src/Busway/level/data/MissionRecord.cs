namespace Busway.Level.Data;

/// <summary>A level's mission record, under the field names the mission controller reads (<c>LevelData</c>).</summary>
public sealed record MissionRecord(
    int TotalPassengers,
    bool _FuelMission,
    bool _AfterPick,
    bool _AfterDrop,
    int _AfterMission,
    bool _Multi_PickUp,
    bool _Multi_Drop,
    int _AtPickUp,
    int _AtDrop,
    int amount);
