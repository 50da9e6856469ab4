namespace Busway.Platform;

/// <summary>Tweens of a world sprite's opacity and colour.</summary>
public static class SpriteTweens
{
    public static Tween Fade(SpriteRenderer sprite, float alpha, float seconds) =>
        Tween.To(() => sprite.Color.A, a => sprite.Color = sprite.Color.WithAlpha(a), alpha, seconds, sprite);

    /// <summary>Blends the colour (opacity included) from where it is now to <paramref name="to"/>.</summary>
    public static Tween Tint(SpriteRenderer sprite, Color to, float seconds)
    {
        var from = sprite.Color;
        return Tween.To(() => 0f, t => sprite.Color = Color.Lerp(from, to, t), 1f, seconds, sprite);
    }
}
