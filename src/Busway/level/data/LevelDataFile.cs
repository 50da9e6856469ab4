namespace Busway.Level.Data;

/// <summary>The mission record as written, under the game's own field names.</summary>
internal sealed class LevelDataFile
{
    public int? TotalPassengers { get; set; }
    public bool? _FuelMission { get; set; }
    public bool? _AfterPick { get; set; }
    public bool? _AfterDrop { get; set; }
    public int? _AfterMission { get; set; }
    public bool? _Multi_PickUp { get; set; }
    public bool? _Multi_Drop { get; set; }
    public int? _AtPickUp { get; set; }
    public int? _AtDrop { get; set; }
    public int? amount { get; set; }
}
