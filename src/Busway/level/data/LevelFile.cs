namespace Busway.Level.Data;

/// <summary>One level file as written; every value is optional here so the loader can name what is missing.</summary>
internal sealed class LevelFile
{
    public int? Level { get; set; }
    public StartFile? Start { get; set; }
    public string? StartTarget { get; set; }
    public bool? Finish { get; set; }
    public List<StopVisitFile?>? PickUps { get; set; }
    public List<StopVisitFile?>? DropOffs { get; set; }
    public LevelDataFile? LevelData { get; set; }
}
