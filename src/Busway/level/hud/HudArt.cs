/*
 * Paints the interface's pictures in code and hands each out through a static property. Reading a
 * property takes the value of its Lazy field, which runs that picture's painter on the first read
 * and returns the same sprite afterwards. If two threads make the first read together, one paints
 * while the other waits. Painters stack layers in call order on a canvas measured in pixels, so
 * later shapes cover earlier ones. The two star shapes and the coin's emblem get their corners
 * from a shared helper.
 */
using System.Numerics;
using Busway.Platform;
using Busway.Ui;
using static Busway.Ui.SpritePainter;

namespace Busway.Level.Hud;

/// <summary>
/// The level interface's pictures, painted once per run and shared: the HUD icons, the gauge
/// rings, the coin, the loading bar and its frame. Pictures are white where the widget's colour should show.
/// </summary>
internal static class HudArt
{
    private static readonly Color Ink = Color.FromHex("#1B2430");

    private static readonly Lazy<Sprite> ClockSprite = new(() =>
    {
        var p = new SpritePainter(96, 96, "Clock icon");
        p.Layer(Color.White, Ring(48, 50, 33, 42));
        p.Layer(Color.White, Segment(48, 50, 48, 28, 4.5f));
        p.Layer(Color.White, Segment(48, 50, 62, 58, 4.5f));
        // The knob spans y 2 to 10 and the ring's top edge is at 50 - 42 = 8, so they overlap by 2
        // pixels and read as one shape.
        p.Layer(Color.White, RoundRect(40, 2, 16, 8, 3));
        return p.Sprite();
    });

    private static readonly Lazy<Sprite> CrashSprite = new(() =>
    {
        var p = new SpritePainter(96, 96, "Crash icon");
        p.Layer(Color.White, Polygon(StarCorners(48, 48, 46, 28, 10, -90)));
        // The dark mark must come after the white star, which would otherwise cover it.
        p.Layer(Ink, RoundRect(43, 24, 10, 30, 5));
        p.Layer(Ink, Circle(48, 65, 6));
        return p.Sprite();
    });

    private static readonly Lazy<Sprite> FuelSprite = new(() =>
    {
        var p = new SpritePainter(96, 96, "Fuel icon");
        // Minus cuts the window out of the body, leaving a hole that shows whatever lies behind
        // the icon.
        p.Layer(Color.White, Minus(RoundRect(18, 10, 42, 76, 7), RoundRect(26, 18, 26, 20, 3)));
        p.Layer(Color.White, RoundRect(12, 80, 54, 10, 3));
        // The hose starts on the body's right edge, 18 + 42 = 60, and each segment begins where
        // the last ended; move shared ends together or it breaks.
        p.Layer(Color.White, Segment(60, 30, 74, 40, 4));
        p.Layer(Color.White, Segment(74, 40, 74, 68, 4));
        p.Layer(Color.White, Segment(74, 68, 82, 68, 4));
        p.Layer(Color.White, Segment(82, 68, 82, 26, 4));
        return p.Sprite();
    });

    private static readonly Lazy<Sprite> PauseSprite = new(() =>
    {
        var p = new SpritePainter(96, 96, "Pause icon");
        p.Layer(Color.White, RoundRect(26, 20, 15, 56, 5));
        p.Layer(Color.White, RoundRect(55, 20, 15, 56, 5));
        return p.Sprite();
    });

    /// <summary>A camera body with its lens, for the hood-camera toggle.</summary>
    private static readonly Lazy<Sprite> CameraSprite = new(() =>
    {
        var p = new SpritePainter(96, 96, "Camera icon");
        p.Layer(Color.White, Minus(RoundRect(10, 28, 62, 46, 9), Circle(41, 51, 13)));
        // The lens has radius 7 inside a hole of radius 13, which leaves a clear ring 6 pixels
        // wide.
        p.Layer(Color.White, Circle(41, 51, 7));
        p.Layer(Color.White, Polygon(new Vector2(72, 44), new Vector2(88, 32), new Vector2(88, 70), new Vector2(72, 58)));
        return p.Sprite();
    });

    /// <summary>A bus seen from the side inside a small screen, for the side-camera button.</summary>
    private static readonly Lazy<Sprite> SideViewSprite = new(() =>
    {
        var p = new SpritePainter(96, 96, "Side view icon");
        p.Layer(Color.White, Minus(RoundRect(6, 14, 84, 64, 10), RoundRect(13, 21, 70, 50, 6)));
        p.Layer(Color.White, RoundRect(20, 34, 56, 24, 5));
        p.Layer(Ink, RoundRect(26, 38, 10, 8, 2));
        p.Layer(Ink, RoundRect(40, 38, 10, 8, 2));
        p.Layer(Ink, RoundRect(54, 38, 10, 8, 2));
        p.Layer(Color.White, Circle(32, 60, 6));
        p.Layer(Color.White, Circle(64, 60, 6));
        p.Layer(Color.White, RoundRect(38, 80, 20, 8, 3));
        return p.Sprite();
    });

    private static readonly Lazy<Sprite> CoinSprite = new(() =>
    {
        var p = new SpritePainter(96, 96, "Coin");
        p.Layer(Color.FromHex("#C98A0B"), Circle(48, 48, 44));
        // The face sits 2 pixels higher than the disc beneath, so the rim is 4 pixels wide at the
        // top and 8 at the bottom. The colours are baked in, unlike the white icons.
        p.Layer((_, y) => Color.Lerp(Color.FromHex("#FFE08A"), Color.FromHex("#F2B632"), y / 96f), Circle(48, 46, 38));
        p.Layer(Color.FromHex("#C98A0B"), Ring(48, 46, 28, 32));
        p.Layer(Color.FromHex("#C98A0B"), Polygon(StarCorners(48, 46, 18, 8, 5, -90)));
        return p.Sprite();
    });

    private static readonly Lazy<Sprite> StarSprite = new(() =>
    {
        var p = new SpritePainter(96, 96, "Star");
        p.Layer(Color.White, Polygon(StarCorners(48, 50, 46, 19, 5, -90)));
        return p.Sprite();
    });

    private static readonly Lazy<Sprite> GaugeRingSprite = new(() => new SpritePainter(256, 256, "Gauge ring").Layer(Color.White, Ring(128, 128, 104, 122)).Sprite());

    /// <summary>
    /// A radius of 16 is half the height, which makes both ends full half circles.
    /// </summary>
    private static readonly Lazy<Sprite> BarSprite = new(() => new SpritePainter(512, 32, "Bar").Layer(Color.White, RoundRect(0, 0, 512, 32, 16)).Sprite());

    /// <summary>
    /// The hole is inset 5 pixels on every side and its radius is 32 - 5 = 27, which keeps the wall
    /// equally thick round the ends.
    /// </summary>
    private static readonly Lazy<Sprite> BarFrameSprite = new(() =>
        new SpritePainter(1024, 64, "Bar frame").Layer(Color.White, Minus(RoundRect(0, 0, 1024, 64, 32), RoundRect(5, 5, 1014, 54, 27))).Sprite());

    public static Sprite Clock => ClockSprite.Value;
    public static Sprite Crash => CrashSprite.Value;
    public static Sprite Fuel => FuelSprite.Value;
    public static Sprite Pause => PauseSprite.Value;
    public static Sprite Camera => CameraSprite.Value;
    public static Sprite SideView => SideViewSprite.Value;
    public static Sprite Coin => CoinSprite.Value;
    public static Sprite Star => StarSprite.Value;
    public static Sprite GaugeRing => GaugeRingSprite.Value;
    public static Sprite Bar => BarSprite.Value;
    public static Sprite BarFrame => BarFrameSprite.Value;

    /// <summary>The corners of a star with <paramref name="points"/> tips, the first at <paramref name="startDegrees"/>.</summary>
    public static Vector2[] StarCorners(float cx, float cy, float outer, float inner, int points, float startDegrees)
    {
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            // Tips and notches alternate, so each step is half the angle between tips: with 5
            // points from -90 the angles run -90, -54, -18.
            var a = (startDegrees + 180f * i / points) * MathX.Deg2Rad;
            // Even corners are tips and odd ones notches, so the first corner is a tip; starting
            // at -90 puts it at (cx, cy - outer).
            var r = i % 2 == 0 ? outer : inner;
            corners[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return corners;
    }
}
