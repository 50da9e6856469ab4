/*
 * Paints the menu's icons in code. Each fixed picture sits behind a Lazy, so it is painted when
 * its property is first read and the same Sprite is shared after that. Fade is the exception: each
 * call makes a new texture, so keep its result instead of calling it repeatedly. Speaker draws
 * both faces of the sound switch, and Both cuts its waves to shape.
 */
using System.Numerics;
using Busway.Level.Hud;
using Busway.Ui;
using Busway.Platform;
using static Busway.Ui.SpritePainter;

namespace Busway.Menu;

/// <summary>The menu's pictures, painted once per run: the sound switch's two faces, a padlock, a bus side view and the depot's sky.</summary>
internal static class MenuArt
{
    private static readonly Lazy<Sprite> SoundOnSprite = new(() => Speaker("Sound on", waves: true));
    private static readonly Lazy<Sprite> SoundOffSprite = new(() => Speaker("Sound off", waves: false));

    private static readonly Lazy<Sprite> LockSprite = new(() =>
    {
        var p = new SpritePainter(96, 96, "Padlock");
        // The shackle is a rounded outline with a smaller one cut out, leaving a bar 10 thick at
        // the top and sides. Its lower ends run down to y 64, behind the body that starts at y 40.
        p.Layer(Color.White, Minus(RoundRect(24, 8, 48, 56, 24), RoundRect(34, 18, 28, 46, 14)));
        p.Layer(Color.White, RoundRect(16, 40, 64, 50, 9));
        p.Layer(Color.Black.WithAlpha(0.55f), Circle(48, 60, 7));
        p.Layer(Color.Black.WithAlpha(0.55f), RoundRect(45, 62, 6, 16, 3));
        return p.Sprite();
    });

    /// <summary>A city bus seen from the side, white, for the loading screen.</summary>
    private static readonly Lazy<Sprite> BusSprite = new(() =>
    {
        var p = new SpritePainter(256, 112, "Bus side");
        p.Layer(Color.White, RoundRect(6, 8, 244, 78, 16));
        var glass = Color.Black.WithAlpha(0.6f);
        // Windows 30 wide at a step of 36 leave gaps of 6. The fifth ends at 40 + 144 + 30 = 214,
        // exactly where the taller end pane begins.
        for (var i = 0; i < 5; i++) p.Layer(glass, RoundRect(40 + i * 36, 20, 30, 28, 5));
        p.Layer(glass, RoundRect(214, 20, 28, 40, 6));
        p.Layer(glass, RoundRect(14, 20, 20, 52, 4));
        p.Layer(Color.White, Circle(56, 88, 20));
        p.Layer(Color.White, Circle(196, 88, 20));
        p.Layer(Color.Black.WithAlpha(0.7f), Circle(56, 88, 9));
        p.Layer(Color.Black.WithAlpha(0.7f), Circle(196, 88, 9));
        return p.Sprite();
    });

    public static Sprite SoundOn => SoundOnSprite.Value;
    public static Sprite SoundOff => SoundOffSprite.Value;
    public static Sprite Lock => LockSprite.Value;
    public static Sprite Bus => BusSprite.Value;
    public static Sprite Coin => HudArt.Coin;

    /// <summary>A colour that fades from <paramref name="alpha"/> on the left to clear on the right, slowly at first.</summary>
    public static Sprite Fade(Color color, float alpha)
    {
        const int width = 128;
        var t = new Texture2D(width, 4, "Fade") { Clamp = true };
        for (var x = 0; x < width; x++)
        {
            var k = x / (width - 1f);
            // The cube holds the colour early and drops it late: halfway across, 1 - 0.125 leaves
            // 87.5% of alpha. Dividing by width - 1 makes the last column exactly clear.
            var a = alpha * (1 - k * k * k);
            for (var y = 0; y < 4; y++) t.SetPixel(x, y, color.WithAlpha(a));
        }
        t.MarkChanged();
        return Sprite.Create(t);
    }

    /// <summary>
    /// Both faces share the same box and cone, so the icon does not shift when the switch flips;
    /// only the waves or the cross differ.
    /// </summary>
    private static Sprite Speaker(string name, bool waves)
    {
        var p = new SpritePainter(96, 96, name);
        p.Layer(Color.White, RoundRect(12, 34, 20, 28, 3));
        p.Layer(Color.White, Polygon(new Vector2(26, 36), new Vector2(50, 14), new Vector2(50, 82), new Vector2(26, 60)));
        if (waves)
        {
            // Keeps only what lies right of x 56, which turns the full rings around (50, 48) into
            // arcs in front of the cone.
            var right = Where(q => q.X > 56, new Rect(56, 0, 40, 96));
            p.Layer(Color.White, Both(Ring(50, 48, 12, 19), right));
            p.Layer(Color.White, Both(Ring(50, 48, 26, 33), right));
        }
        else
        {
            p.Layer(Color.White, Segment(60, 34, 84, 62, 5));
            p.Layer(Color.White, Segment(84, 34, 60, 62, 5));
        }
        return p.Sprite();
    }

    /// <summary>
    /// The overlap can never reach outside a, so a's bounds are enough.
    /// </summary>
    private static Shape Both(Shape a, Shape b) => Where(q => a.Inside(q) && b.Inside(q), a.Bounds);
}
