namespace Busway.Platform;

/// <summary>
/// How a surface looks under the one lit shader: base colour times vertex colour times texture,
/// lit by the sun and ambient light unless unlit, plus an emissive colour that ignores lighting.
/// A material that gives way leaves a camera's view of its sight target clear.
/// Transparent materials blend by alpha and draw after the opaque ones, farthest first. A material
/// made once and shared (by every scene and every engine in the process) is made read-only: every
/// change then throws, and a renderer that wants to change it takes its own copy.
/// </summary>
public sealed class Material
{
    private string _name;
    private Color _color = Color.White;
    private Texture2D? _mainTexture;
    private Color _emissionColor = Color.Black;
    private bool _unlit;
    private bool _doubleSided;
    private bool _transparent;
    private bool _givesWay;

    public Material(string name = "Material") => _name = name;

    public string Name { get => _name; set => _name = Writable(value); }
    public Color Color { get => _color; set => _color = Writable(value); }
    public Texture2D? MainTexture { get => _mainTexture; set => _mainTexture = Writable(value); }
    public Color EmissionColor { get => _emissionColor; set => _emissionColor = Writable(value); }
    public bool Unlit { get => _unlit; set => _unlit = Writable(value); }
    public bool DoubleSided { get => _doubleSided; set => _doubleSided = Writable(value); }
    public bool Transparent { get => _transparent; set => _transparent = Writable(value); }

    /// <summary>
    /// Steps out of the view: not drawn where it would hide what a camera keeps in sight
    /// (<see cref="Camera.SightTarget"/>) or where it fills the lens. For what hangs in the air and
    /// stops no one: crowns, awnings, canopies.
    /// </summary>
    public bool GivesWay { get => _givesWay; set => _givesWay = Writable(value); }

    public bool IsReadOnly { get; private set; }

    /// <summary>Freezes the material so it can be shared: from now on every change throws.</summary>
    public Material MakeReadOnly()
    {
        IsReadOnly = true;
        return this;
    }

    /// <summary>A copy to change, even of a read-only material.</summary>
    public Material Clone()
    {
        var copy = (Material)MemberwiseClone();
        copy.IsReadOnly = false;
        return copy;
    }

    public override string ToString() => $"Material '{Name}'";

    private T Writable<T>(T value) => IsReadOnly ? throw new InvalidOperationException($"material '{_name}' is shared and read-only") : value;
}
