namespace Busway.Platform;

/// <summary>One engine's ambient light, fog and sky; read and written through <see cref="RenderSettings"/>.</summary>
internal sealed class RenderSettingsState
{
    public Color AmbientLight = new(0.45f, 0.47f, 0.52f);
    public bool Fog = true;
    public FogMode FogMode = FogMode.Linear;
    public Color FogColor = new(0.72f, 0.80f, 0.88f);
    public float FogStart = 80f;
    public float FogEnd = 400f;
    public float FogDensity = 0.005f;
    public Color SkyTopColor = new(0.33f, 0.55f, 0.85f);
    public Color SkyHorizonColor = new(0.75f, 0.84f, 0.93f);
}
