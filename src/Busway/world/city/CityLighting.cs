using Busway.Platform;

namespace Busway.World.City;

/// <summary>
/// A bright midday over the city: a high sun from the south-west, soft sky-blue ambient light, a
/// blue sky fading to a pale horizon, and fog of the horizon's colour that swallows the far side of
/// town and the country beyond, so the world ends in haze rather than at an edge.
/// </summary>
public static class CityLighting
{
    public const float FogStart = 110f;
    public const float FogEnd = 520f;

    /// <summary>Past this distance everything is fog: a camera's far clip plane can stop here.</summary>
    public const float ViewDistance = FogEnd + 20f;

    public static readonly Color Horizon = Color.FromHex("#CFDFEC");

    /// <summary>Sets the scene's ambient light, fog and sky, and aims and colours the given sun.</summary>
    public static void Apply(Light sun)
    {
        RenderSettings.AmbientLight = new Color(0.5f, 0.53f, 0.6f);
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.Linear;
        RenderSettings.FogColor = Horizon;
        RenderSettings.FogStartDistance = FogStart;
        RenderSettings.FogEndDistance = FogEnd;
        RenderSettings.SkyTopColor = Color.FromHex("#3F7FC6");
        RenderSettings.SkyHorizonColor = Horizon;
        sun.Transform.Rotation = MathX.FromEuler(52, 35, 0);
        sun.Color = new Color(1f, 0.96f, 0.88f);
        sun.Intensity = 0.8f;
    }
}
