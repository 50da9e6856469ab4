namespace Busway.Level.Data;

/// <summary>
/// A visit to a named bus stop. <see cref="Group"/> marks the stop where a group boards or leaves;
/// <see cref="Path"/> replaces the lead walker's generated walk ([x, z] points in walking order).
/// </summary>
internal sealed class StopVisitFile
{
    public string? Stop { get; set; }
    public int? Group { get; set; }
    public List<float[]?>? Path { get; set; }
}
