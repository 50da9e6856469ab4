namespace Busway.Platform;

/// <summary>A texture's GPU copy and the pixel version it was made from.</summary>
internal sealed class GpuTexture
{
    public Raylib_cs.Texture2D Texture;
    public int Version;
}
