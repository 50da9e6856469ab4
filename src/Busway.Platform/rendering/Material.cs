namespace Busway.Platform;

/// <summary>
/// How a surface looks under the one lit shader: base colour times vertex colour times texture,
/// lit by the sun and ambient light unless unlit, plus an emissive colour that ignores lighting.
/// Transparent materials blend by alpha and draw after the opaque ones, farthest first.
/// </summary>
public sealed class Material
{
    public Material(string name = "Material") => Name = name;

    public string Name { get; set; }
    public Color Color { get; set; } = Color.White;
    public Texture2D? MainTexture { get; set; }
    public Color EmissionColor { get; set; } = Color.Black;
    public bool Unlit { get; set; }
    public bool DoubleSided { get; set; }
    public bool Transparent { get; set; }

    public Material Clone() => (Material)MemberwiseClone();

    public override string ToString() => $"Material '{Name}'";
}
