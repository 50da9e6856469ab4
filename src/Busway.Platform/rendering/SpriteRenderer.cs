using System.Collections.Concurrent;
using System.Numerics;

namespace Busway.Platform;

/// <summary>
/// A sprite standing in the world as a flat, unlit, see-through card facing along the object's
/// forward axis (signs, chevrons). It draws through a mesh renderer on the same object with a
/// material of its own, so its colour and opacity can change without touching other sprites.
/// </summary>
public sealed class SpriteRenderer : Component
{
    private static readonly ConcurrentDictionary<Vector2, Mesh> Cards = new();
    private MeshRenderer? _renderer;
    private Sprite? _sprite;
    private Color _color = Color.White;

    private Vector2 _size = Vector2.One;

    /// <summary>Size of the card in metres.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = value;
            if (_renderer != null) _renderer.Mesh = Card(value);
        }
    }

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            if (_renderer != null) _renderer.Material.MainTexture = value?.Texture;
        }
    }

    public Color Color
    {
        get => _color;
        set
        {
            _color = value;
            if (_renderer != null) _renderer.Material.Color = value;
        }
    }

    protected internal override void Awake()
    {
        _renderer = GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();
        _renderer.Mesh = Card(_size);
        var m = _renderer.Material;
        m.Unlit = true;
        m.Transparent = true;
        m.DoubleSided = true;
        m.MainTexture = _sprite?.Texture;
        m.Color = _color;
    }

    private static Mesh Card(Vector2 size) => Cards.GetOrAdd(size, static s =>
    {
        var b = new MeshBuilder();
        b.AddQuad(new Vector3(-s.X / 2, -s.Y / 2, 0), new Vector3(-s.X / 2, s.Y / 2, 0), new Vector3(s.X / 2, s.Y / 2, 0), new Vector3(s.X / 2, -s.Y / 2, 0), Color.White, Vector2.Zero, Vector2.One);
        return b.Build("Sprite card");
    });
}
