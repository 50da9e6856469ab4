/*
 * Paints two 96 by 96 icons in code, each when its property is first read; Lazy then hands later
 * readers the same sprite, so all users share it.
 */
using Busway.Ui;
using Busway.Platform;
using static Busway.Ui.SpritePainter;

namespace Busway.Ads;

/// <summary>The adverts' own small pictures, painted once: the close cross on its disc, and the reward tick.</summary>
internal static class AdIcons
{
    private static readonly Lazy<Sprite> CloseSprite = new(() =>
    {
        var p = new SpritePainter(96, 96, "Advert close");
        p.Layer(Color.Black.WithAlpha(0.6f), Circle(48, 48, 46));
        // The outer radius of 45 stays inside the disc's 46, leaving a thin dark edge around the
        // white ring.
        p.Layer(Color.White, Ring(48, 48, 41, 45));
        p.Layer(Color.White, Segment(32, 32, 64, 64, 5.5f));
        p.Layer(Color.White, Segment(64, 32, 32, 64, 5.5f));
        return p.Sprite();
    });

    private static readonly Lazy<Sprite> TickSprite = new(() =>
    {
        var p = new SpritePainter(96, 96, "Advert reward tick");
        p.Layer(Color.FromHex("#3FA34D"), Circle(48, 48, 46));
        p.Layer(Color.White, Segment(26, 50, 42, 66, 7));
        // Starts at 42, 66, where the short stroke ends, so move both points together or the tick
        // breaks apart.
        p.Layer(Color.White, Segment(42, 66, 72, 32, 7));
        return p.Sprite();
    });

    public static Sprite Close => CloseSprite.Value;
    public static Sprite Tick => TickSprite.Value;
}
