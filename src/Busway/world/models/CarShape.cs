/*
 * Holds the fixed measurements of each car kind, from which the near meshes, wheels, shadow and
 * brake lights are all placed. For picks the table for a kind; the builders then read heights and
 * outlines by ring index, so the order and meaning of the rings matter as much as their numbers.
 */
namespace Busway.World.Models;

/// <summary>
/// A car's measurements in metres, origin on the ground midway between the axles: the rings of its
/// body loft from sill to roof, which band is the glasshouse, and where the wheels sit.
/// </summary>
public sealed record CarShape(
    CarKind Kind,
    LoftRing[] Rings,
    int CabinBand,
    float Axle,
    float TrackHalf,
    float WheelRadius,
    float WheelWidth,
    float LampHeight,
    bool CabOnlyWindows)
{
    /// <summary>
    /// Leaves 0.06 between tyre and arch.
    /// </summary>
    public float ArchRadius => WheelRadius + 0.06f;

    /// <summary>
    /// The taxi is the sedan under its own Kind, which gives it a separate entry in the mesh cache
    /// and its roof sign. The copy shares the sedan's Rings array, so the array must not be
    /// changed.
    /// </summary>
    public static CarShape For(CarKind kind) => kind switch
    {
        CarKind.Hatchback => Hatchback,
        CarKind.Sedan or CarKind.Taxi => Sedan with { Kind = kind },
        CarKind.Van => Van,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such car"),
    };

    /// <summary>
    /// Each ring gives height, half width, front, rear and corner radius, from the sill up. Rings 0
    /// and 1 share an outline for the flat arch panel, and ring 1 must clear the arch: 0.3 + 0.36 =
    /// 0.66, under 0.68. Band 4 lies between rings 4 and 5.
    /// </summary>
    private static readonly CarShape Hatchback = new(CarKind.Hatchback, new LoftRing[]
    {
        new(0.2f, 0.86f, 1.95f, -1.92f, 0.3f),
        new(0.68f, 0.86f, 1.95f, -1.92f, 0.3f),
        new(0.82f, 0.85f, 1.92f, -1.9f, 0.34f),
        new(0.89f, 0.8f, 1.81f, -1.85f, 0.34f),
        new(0.93f, 0.75f, 0.67f, -1.81f, 0.28f),
        new(1.38f, 0.63f, -0.23f, -1.65f, 0.2f),
        new(1.46f, 0.56f, -0.37f, -1.55f, 0.16f),
    }, 4, 1.23f, 0.74f, 0.3f, 0.19f, 0.74f, false);

    private static readonly CarShape Sedan = new(CarKind.Sedan, new LoftRing[]
    {
        new(0.22f, 0.9f, 2.32f, -2.3f, 0.34f),
        new(0.72f, 0.9f, 2.32f, -2.3f, 0.34f),
        new(0.84f, 0.89f, 2.29f, -2.27f, 0.36f),
        new(0.9f, 0.85f, 2.2f, -2.2f, 0.36f),
        new(0.95f, 0.79f, 0.92f, -1.3f, 0.3f),
        new(1.38f, 0.66f, 0.02f, -0.82f, 0.22f),
        new(1.45f, 0.6f, -0.12f, -0.7f, 0.18f),
    }, 4, 1.36f, 0.78f, 0.32f, 0.2f, 0.76f, false);

    private static readonly CarShape Van = new(CarKind.Van, new LoftRing[]
    {
        new(0.25f, 0.97f, 2.45f, -2.3f, 0.3f),
        new(0.77f, 0.97f, 2.45f, -2.3f, 0.3f),
        new(0.96f, 0.97f, 2.42f, -2.3f, 0.32f),
        new(1.05f, 0.95f, 2.3f, -2.3f, 0.32f),
        new(1.1f, 0.93f, 1.55f, -2.3f, 0.3f),
        new(1.95f, 0.88f, 0.85f, -2.28f, 0.26f),
        new(2.05f, 0.82f, 0.7f, -2.22f, 0.2f),
    }, 4, 1.55f, 0.84f, 0.34f, 0.22f, 0.82f, true);
}
