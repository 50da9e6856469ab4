using Busway.Platform;

namespace Busway.World.City;

/// <summary>
/// The city's five materials, shared by every chunk: the atlas (which plain surfaces use too), grain,
/// paving, glass and the canopy (the atlas again, giving way to the chase camera). Painting the pictures is most of a city build and they never change, so they
/// are painted once, when first needed or ahead of a window's first draw, and shared read-only by every city built afterwards.
/// </summary>
internal sealed class CityMaterials
{
    private static readonly Lazy<Texture2D> AtlasPicture = new(() => CityTextures.Atlas().MakeReadOnly().KeepOnGpuOnly());
    private static readonly Lazy<Texture2D> GrainPicture = new(() => CityTextures.Grain().MakeReadOnly().KeepOnGpuOnly());
    private static readonly Lazy<Texture2D> PavingPicture = new(() => CityTextures.Paving().MakeReadOnly().KeepOnGpuOnly());

    /// <summary>Paints the shared pictures now, on the calling thread, unless another thread has: a window draws them at once.</summary>
    public static void PaintPictures()
    {
        AtlasPicture.Value.PaintNow();
        GrainPicture.Value.PaintNow();
        PavingPicture.Value.PaintNow();
    }

    public CityMaterials()
    {
        Atlas = new Material("City Atlas") { MainTexture = AtlasPicture.Value };
        Grain = new Material("City Grain") { MainTexture = GrainPicture.Value };
        Paving = new Material("City Paving") { MainTexture = PavingPicture.Value };
        Canopy = new Material("City Canopy") { MainTexture = AtlasPicture.Value, GivesWay = true };
        Glass = new Material("City Glass")
        {
            Color = new Color(0.78f, 0.9f, 0.96f, 0.32f),
            Transparent = true,
            DoubleSided = true,
        };
    }

    public Material Atlas { get; }
    public Material Grain { get; }
    public Material Paving { get; }
    public Material Glass { get; }
    public Material Canopy { get; }

    public Material this[Surface surface] => surface switch
    {
        Surface.Plain or Surface.Atlas => Atlas,
        Surface.Grain => Grain,
        Surface.Paving => Paving,
        Surface.Canopy => Canopy,
        _ => Glass,
    };
}
