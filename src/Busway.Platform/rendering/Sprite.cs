/*
 * Ties a texture to a pixel rectangle that is checked once, in the constructor, and has no setter
 * afterwards.
 */
namespace Busway.Platform;

/// <summary>A region of a texture for the interface, in texture pixels with the origin top-left.</summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, Rect rect, string? name = null)
    {
        Texture = texture ?? throw new ArgumentNullException(nameof(texture));
        // Touching the border is allowed: on a 64-wide texture, X 32 with width 32 passes and
        // width 33 throws.
        if (rect.Width <= 0 || rect.Height <= 0 || rect.X < 0 || rect.Y < 0 || rect.XMax > texture.Width || rect.YMax > texture.Height)
            throw new ArgumentOutOfRangeException(nameof(rect), $"sprite rect {rect} does not lie on texture '{texture.Name}' of {texture.Width}×{texture.Height}");
        Rect = rect;
        Name = name ?? texture.Name;
    }

    public Texture2D Texture { get; }
    public Rect Rect { get; }
    public string Name { get; }

    /// <summary>
    /// The constructor rejects zero height, so the division is defined; 64×32 gives 2.
    /// </summary>
    public float Aspect => Rect.Width / Rect.Height;

    public static Sprite Create(Texture2D texture) => new(texture, new Rect(0, 0, texture.Width, texture.Height));
}
