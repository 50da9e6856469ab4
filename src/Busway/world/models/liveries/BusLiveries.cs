using Busway.Platform;

namespace Busway.World.Models.Liveries;

/// <summary>
/// The six bus liveries in garage order. All use the same layout, so one body mesh wears any of
/// them: swap the texture on the body's shared material.
/// </summary>
public static class BusLiveries
{
    public const int Count = 6;

    private static readonly LiveryDesign[] Designs =
    {
        new CityYellowLivery(),
        new RedStripesLivery(),
        new BlueWhiteLivery(),
        new GreenEcoLivery(),
        new OrangeGreyLivery(),
        new NightGoldLivery(),
    };

    // Painting takes a moment; each livery is painted once, when first needed (threads asking
    // meanwhile wait for it), and every scene gets its own textures over those read-only pixels.
    private static readonly Lazy<Texture2D>[] Painted = Designs.Select(d => new Lazy<Texture2D>(() => LiveryPainter.Paint(d))).ToArray();

    public static IReadOnlyList<string> Names { get; } = Designs.Select(d => d.Name).ToArray();

    /// <summary>Six new read-only livery textures, index = bus 0 to 5.</summary>
    public static Texture2D[] Create()
    {
        var result = new Texture2D[Count];
        for (var i = 0; i < Count; i++) result[i] = Create(i);
        return result;
    }

    /// <summary>Paints bus <paramref name="index"/>'s livery now, on the calling thread (a worker ahead of a window's first draw), unless it is painted.</summary>
    public static void PaintAhead(int index) => Painted[index].Value.PaintNow();

    /// <summary>A new read-only texture of bus <paramref name="index"/>'s livery (0 to 5), over pixels painted once.</summary>
    public static Texture2D Create(int index) => Painted[index].Value.ReadOnlyCopy();
}
