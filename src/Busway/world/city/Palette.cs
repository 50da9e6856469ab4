/*
 * Holds the colours that the painters share, as single values for fixed uses and as arrays to pick
 * from by index. Array order and length matter: the countryside houses choose a wall with a random
 * index below Walls.Length, so inserting or moving an entry recolours them for the same seed. The
 * fields are readonly, but array elements can still be overwritten, which would affect every user.
 */
using Busway.Platform;

namespace Busway.World.City;

/// <summary>The city's colours. Tints for textured surfaces are divided by the texture's own brightness.</summary>
internal static class Palette
{
    public static readonly Color Asphalt = new(0.40f, 0.41f, 0.44f);
    public static readonly Color Concrete = new(0.86f, 0.85f, 0.82f);
    /// <summary>
    /// Shared by the park lawn, one of the field tints and the plain ground beyond the fields, so a
    /// change here shifts all three together.
    /// </summary>
    public static readonly Color Grass = new(0.50f, 0.68f, 0.36f);
    public static readonly Color Field = new(0.58f, 0.70f, 0.38f);
    public static readonly Color[] Roofs =
    [
        new(0.62f, 0.6f, 0.58f),
        new(0.46f, 0.46f, 0.48f),
        new(0.66f, 0.6f, 0.52f),
        new(0.5f, 0.6f, 0.44f),
        new(0.58f, 0.47f, 0.42f),
    ];
    public static readonly Color Sidewalk = new(0.93f, 0.91f, 0.87f);
    /// <summary>
    /// Colours the park's crossing paths as well as its round plaza, which lets them read as one
    /// surface.
    /// </summary>
    public static readonly Color Plaza = new(0.90f, 0.84f, 0.74f);
    public static readonly Color Kerb = new(0.74f, 0.74f, 0.72f);
    public static readonly Color Paint = new(0.94f, 0.94f, 0.9f);
    public static readonly Color YellowPaint = new(0.96f, 0.78f, 0.16f);
    public static readonly Color Metal = new(0.30f, 0.33f, 0.36f);
    public static readonly Color LightMetal = new(0.70f, 0.72f, 0.74f);
    /// <summary>
    /// Bench seats and backs use this, with Metal for their legs.
    /// </summary>
    public static readonly Color Wood = new(0.58f, 0.40f, 0.24f);
    public static readonly Color Bark = new(0.42f, 0.31f, 0.22f);
    public static readonly Color StopGreen = new(0.12f, 0.50f, 0.36f);
    public static readonly Color FuelRed = new(0.80f, 0.16f, 0.14f);
    /// <summary>
    /// Used for both the fountain's basin and its raised bowl.
    /// </summary>
    public static readonly Color Water = new(0.35f, 0.58f, 0.75f);

    /// <summary>Wall colours by a lot's colour index: light enough that the windows painted over them stay glassy.</summary>
    public static readonly Color[] Walls =
    [
        Color.FromHex("#EFE3C8"),
        Color.FromHex("#E3C9A0"),
        Color.FromHex("#D98F72"),
        Color.FromHex("#C9CDD2"),
        Color.FromHex("#B5CCE0"),
        Color.FromHex("#B9CDA8"),
        Color.FromHex("#B8695A"),
        Color.FromHex("#E6B865"),
    ];

    public static readonly Color[] Awnings =
    [
        Color.FromHex("#B8352E"),
        Color.FromHex("#2F7A4B"),
        Color.FromHex("#2A4F86"),
        Color.FromHex("#D97B29"),
        Color.FromHex("#2E8C8C"),
        Color.FromHex("#7A3B6E"),
    ];

    public static readonly Color[] Leaves =
    [
        Color.FromHex("#4E8A3A"),
        Color.FromHex("#5F9A3E"),
        Color.FromHex("#3F7A3A"),
        Color.FromHex("#6E9E48"),
    ];
}
