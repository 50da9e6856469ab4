using Busway.Platform;

namespace Busway.World.City;

/// <summary>The city's four materials, shared by every chunk: the atlas (which plain surfaces use too), grain, paving and glass.</summary>
internal sealed class CityMaterials
{
    public CityMaterials()
    {
        Atlas = new Material("City Atlas") { MainTexture = CityTextures.Atlas() };
        Grain = new Material("City Grain") { MainTexture = CityTextures.Grain() };
        Paving = new Material("City Paving") { MainTexture = CityTextures.Paving() };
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

    public Material this[Surface surface] => surface switch
    {
        Surface.Plain or Surface.Atlas => Atlas,
        Surface.Grain => Grain,
        Surface.Paving => Paving,
        _ => Glass,
    };
}
