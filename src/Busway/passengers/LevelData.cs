using Busway.Platform;

namespace Busway.Passengers;

/// <summary>One level's mission record: passengers, the fuel stop's place among the pick-ups, and the group boarding and drop-off.</summary>
public sealed class LevelData
{
    public string name = "";
    public int TotalPassengers;
    public List<GameObject?> Pick = new();
    public List<GameObject?> Drop = new();
    public List<GameObject?> Sitting = new();
    public bool _FuelMission;
    public bool _AfterPick;
    public bool _AfterDrop;
    public int _AfterMission;
    public bool _Multi_PickUp;
    public bool _Multi_Drop;
    public int _AtPickUp;
    public int _AtDrop;
    public int amount;
}
