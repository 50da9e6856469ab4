using Busway.Platform;

namespace Busway.World.City;

/// <summary>
/// The average colour of the grain and paving pictures: what their finest texels blend into by
/// the time the city's chunks are seen from the far side of the fog, so a version for the distance
/// can wear it in its vertex colours instead of sampling the picture in a draw of its own.
/// </summary>
internal static class SurfaceShade
{
    private static readonly Lazy<Color> GrainShade = new(() => Average(CityTextures.Grain()));
    private static readonly Lazy<Color> PavingShade = new(() => Average(CityTextures.Paving()));

    /// <summary>Works both shades out on workers, so the chunks' bake finds them ready instead of painting them first.</summary>
    public static void PrepareInBackground()
    {
        Task.Run(() => GrainShade.Value);
        Task.Run(() => PavingShade.Value);
    }

    public static Color Of(Surface surface) => surface switch
    {
        Surface.Grain => GrainShade.Value,
        Surface.Paving => PavingShade.Value,
        _ => throw new ArgumentOutOfRangeException(nameof(surface), surface, "only the grain and paving pictures have a shade"),
    };

    private static Color Average(Texture2D picture)
    {
        float r = 0, g = 0, b = 0;
        for (var y = 0; y < picture.Height; y++)
            for (var x = 0; x < picture.Width; x++)
            {
                var c = picture.GetPixel(x, y);
                r += c.R;
                g += c.G;
                b += c.B;
            }
        var n = (float)(picture.Width * picture.Height);
        return new Color(r / n, g / n, b / n);
    }
}
