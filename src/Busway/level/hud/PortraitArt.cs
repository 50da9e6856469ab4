/*
 * Paints the two driver portraits from flat shapes and keeps each finished sprite. Male and Female
 * each read a Lazy, so the first read runs Paint and later reads return the same sprite. Paint
 * stacks its layers back to front, so the order of the calls decides what covers what, and
 * longHair switches the hair shapes and the chin shading.
 */
using System.Numerics;
using Busway.Platform;
using Busway.Ui;
using static Busway.Ui.SpritePainter;

namespace Busway.Level.Hud;

/// <summary>The licence holder's photo, painted once per run: entry 0 the male driver, entry 1 the female driver.</summary>
internal static class PortraitArt
{
    private const int W = 192, H = 240;
    private static readonly Color Skin = Color.FromHex("#E8B894");
    private static readonly Color SkinShade = Color.FromHex("#D29E78");

    private static readonly Lazy<Sprite> MaleSprite = new(() => Paint("Portrait male", Color.FromHex("#3B4A5C"), Color.FromHex("#2E6FA7"), Color.FromHex("#4A3323"), longHair: false));
    private static readonly Lazy<Sprite> FemaleSprite = new(() => Paint("Portrait female", Color.FromHex("#5C3B4F"), Color.FromHex("#3FA34D"), Color.FromHex("#7A4A26"), longHair: true));

    public static Sprite Male => MaleSprite.Value;
    public static Sprite Female => FemaleSprite.Value;

    /// <summary>
    /// Coordinates are pixels with y growing downwards, and the face is centred on x = 96, half of
    /// W, so paired features mirror around it: the eyes at 80 and 112.
    /// </summary>
    private static Sprite Paint(string name, Color backdrop, Color shirt, Color hair, bool longHair)
    {
        var p = new SpritePainter(W, H, name);
        var lightBack = Color.Lerp(backdrop, Color.White, 0.35f);
        p.Layer((_, y) => Color.Lerp(lightBack, backdrop, y / H), RoundRect(0, 0, W, H, 6));
        // Painted before the head to stay behind it: x 48 to 144 against the head's 54 to 138
        // leaves 6 pixels showing on each side.
        if (longHair) p.Layer(hair, RoundRect(48, 58, 96, 122, 40));
        // Shoulders and a collar.
        p.Layer(shirt, Ellipse(96, 250, 92, 64));
        p.Layer(Color.Lerp(shirt, Color.White, 0.25f), Polygon(new Vector2(74, 190), new Vector2(96, 214), new Vector2(118, 190), new Vector2(110, 182), new Vector2(82, 182)));
        p.Layer(SkinShade, RoundRect(80, 140, 32, 50, 12));
        p.Layer(Skin, Polygon(new Vector2(80, 180), new Vector2(96, 200), new Vector2(112, 180)));
        // Head, ears and hair.
        p.Layer(Skin, Ellipse(55, 112, 9, 14));
        p.Layer(Skin, Ellipse(137, 112, 9, 14));
        p.Layer(Skin, Ellipse(96, 108, 42, 52));
        if (longHair)
        {
            p.Layer(hair, Minus(Ellipse(96, 86, 48, 40), Ellipse(104, 108, 40, 30)));
            p.Layer(hair, Ellipse(70, 70, 26, 16));
        }
        else
        {
            p.Layer(hair, Minus(Ellipse(96, 78, 45, 30), Ellipse(96, 104, 44, 26)));
            p.Layer(hair, RoundRect(52, 72, 10, 34, 5));
            p.Layer(hair, RoundRect(130, 72, 10, 34, 5));
        }
        // Brows, eyes, nose and a smile.
        var brow = Color.Lerp(hair, Color.Black, 0.2f);
        p.Layer(brow, Segment(72, 94, 86, 92, 2.5f));
        p.Layer(brow, Segment(106, 92, 120, 94, 2.5f));
        p.Layer(Color.White, Ellipse(80, 106, 7, 5));
        p.Layer(Color.White, Ellipse(112, 106, 7, 5));
        p.Layer(Color.FromHex("#2B2F33"), Circle(80, 106, 3.5f));
        p.Layer(Color.FromHex("#2B2F33"), Circle(112, 106, 3.5f));
        p.Layer(SkinShade, Segment(96, 110, 93, 124, 2.5f));
        // Cutting away a wider ellipse set 5 pixels higher leaves a crescent, from y 135 to 141 at
        // the middle.
        p.Layer(Color.FromHex("#B5584B"), Minus(Ellipse(96, 132, 15, 9), Ellipse(96, 127, 17, 8)));
        // The same cut gives a faint chin shadow from y 148 to 158, just inside the head's lower
        // edge at 160.
        if (!longHair) p.Layer(SkinShade.WithAlpha(0.35f), Minus(Ellipse(96, 130, 36, 28), Ellipse(96, 112, 44, 36)));
        return p.Sprite();
    }
}
