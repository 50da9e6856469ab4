/*
 * Holds a start position and yaw, where null means unset, unlike zero.
 */
namespace Busway.Level.Data;

internal sealed class StartFile
{
    public float? X { get; set; }
    public float? Z { get; set; }
    public float? Yaw { get; set; }
}
