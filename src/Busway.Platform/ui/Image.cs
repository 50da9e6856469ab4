namespace Busway.Platform;

/// <summary>
/// A picture (a sprite tinted by the colour) or, without a sprite, a plain coloured panel, with
/// rounded corners if CornerRadius (reference pixels) is above zero. Filled images show
/// FillAmount of themselves: horizontally from the left (FillOrigin 0) or right (1), vertically
/// from the bottom (0) or top (1), or radially from the top, clockwise unless FillClockwise is false.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    public int FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;
    public float FillAmount { get => _fillAmount; set => _fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f; }
    public bool PreserveAspect { get; set; }
    public float CornerRadius { get; set; }
}
