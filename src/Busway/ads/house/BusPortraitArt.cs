/*
 * Paints a bus picture by stacking shapes in a SpritePainter, back to front, and returns the
 * finished texture. Side and Rear each size the canvas from the bus's dimensions and define local
 * helpers that turn metres into pixels, with height measured up from the ground. The bodywork is
 * sampled pixel by pixel from the livery texture, and near-black texels are replaced by shaded
 * glass. Layer order matters, because later layers cover earlier ones.
 */
using Busway.Ui;
using Busway.Platform;
using Busway.World.Models;
using Busway.World.Models.Liveries;
using static Busway.Ui.SpritePainter;

namespace Busway.Ads.House;

/// <summary>
/// The game's buses as pictures for adverts, painted from their own livery textures: the kerb
/// side (nose to the right, with doors and wheels) and the rear, each on a transparent ground
/// with a soft shadow. Metres map to pixels at one fixed scale.
/// </summary>
internal static class BusPortraitArt
{
    private const float PixelsPerMetre = 56f;
    /// <summary>
    /// Clear pixels around the drawing. The ground lies this far above the bottom edge, which
    /// GroundLine relies on: a side picture 200 pixels high gives (200 - 10) / 200 = 0.95.
    /// </summary>
    private const float Margin = 10f;
    private const float Length = 2 * LiveryLayout.HalfLength;
    private const float Bottom = BusDimensions.GroundClearance;
    private const float Roof = BusDimensions.Height;
    private static readonly Color Tyre = Color.FromHex("#1C1D20");
    private static readonly Color Rim = Color.FromHex("#A3A9AF");
    private static readonly Color Hub = Color.FromHex("#5C6268");
    private static readonly Color Seal = Color.FromHex("#2A2E33");

    /// <summary>The bus's right (kerb) side, nose to the right.</summary>
    public static Texture2D Side(int livery)
    {
        var texture = BusLiveries.Create(livery);
        var width = (int)MathF.Ceiling(Length * PixelsPerMetre + 2 * Margin);
        var height = (int)MathF.Ceiling((Roof + 0.1f) * PixelsPerMetre + 2 * Margin);
        var p = new SpritePainter(width, height, "Advert bus side " + livery);
        float X(float along) => Margin + along * PixelsPerMetre;
        // Pixel rows count downwards while heights count upwards, so the ground is at height -
        // Margin and each metre up subtracts 56 pixels.
        float Y(float up) => height - Margin - up * PixelsPerMetre;
        float S(float metres) => metres * PixelsPerMetre;

        p.Layer(Color.Black.WithAlpha(0.35f), Ellipse(X(Length / 2), Y(0.02f), S(Length / 2 + 0.3f), S(0.16f)));

        // Distance from the tail along the side; the axles and doors sit where the model has them.
        var rearAxle = BusDimensions.RearAxle + LiveryLayout.HalfLength;
        var frontAxle = BusDimensions.FrontAxle + LiveryLayout.HalfLength;
        var body = RoundRect(X(0), Y(Roof), S(Length), S(Roof - Bottom), S(0.3f));
        // Both wheel circles are cut out of the body shape, so no livery is painted in the arches
        // and the wheels added later have room.
        var arches = Minus(Minus(body, Circle(X(rearAxle), Y(BusShellSize.WheelCenterY), S(BusShellSize.ArchRadius))),
            Circle(X(frontAxle), Y(BusShellSize.WheelCenterY), S(BusShellSize.ArchRadius)));
        var (rx, ry, rw, rh) = LiveryLayout.Region(BusSurface.Right);
        p.Layer((x, y) =>
        {
            // Undoes X and Y to find which point of the bus this pixel shows: x = 66 gives (66 -
            // 10) / 56 = 1 metre from the tail.
            var along = (x - Margin) / PixelsPerMetre;
            var up = (height - Margin - y) / PixelsPerMetre;
            var u = Math.Clamp(along / Length, 0f, 1f);
            var v = Math.Clamp((LiveryLayout.MaxY - up) / (LiveryLayout.MaxY - LiveryLayout.MinY), 0f, 1f);
            // Sampling stays two texels inside the region, so neighbouring parts of the livery
            // cannot bleed in at the edges. For a region 100 wide, u from 0 to 1 reads columns 2
            // to 97 of 0 to 99.
            var paint = texture.GetPixel(rx + 2 + (int)(u * (rw - 5)), ry + 2 + (int)(v * (rh - 5)));
            return IsGlazing(paint) ? Glass(along, up, BusShellSize.BeltLine, BusShellSize.WindowTop) : paint;
        }, arches);

        foreach (var (centre, doorWidth) in new[] { (BusWindows.FrontDoorZ, BusWindows.FrontDoorWidth), (BusWindows.MiddleDoorZ, BusWindows.MiddleDoorWidth) })
        {
            var mid = centre + LiveryLayout.HalfLength;
            var x0 = X(mid - doorWidth / 2);
            p.Layer(Seal, RoundRect(x0, Y(BusWindows.DoorTop), S(doorWidth), S(BusWindows.DoorTop - BusWindows.DoorBottom), S(0.08f)));
            // The pane is inset 0.06 m on every side, hence 0.12 m off its width and height, which
            // leaves the seal showing as a frame. The strip after it splits the door into two
            // leaves.
            p.Layer((x, y) => Glass((x - Margin) / PixelsPerMetre, (height - Margin - y) / PixelsPerMetre, BusWindows.DoorBottom, BusWindows.DoorTop),
                RoundRect(x0 + S(0.06f), Y(BusWindows.DoorTop - 0.06f), S(doorWidth - 0.12f), S(BusWindows.DoorTop - BusWindows.DoorBottom - 0.12f), S(0.05f)));
            p.Layer(Seal, Segment(X(mid), Y(BusWindows.DoorTop - 0.05f), X(mid), Y(BusWindows.DoorBottom + 0.05f), S(0.03f)));
        }

        p.Layer(Color.FromHex("#FFF4C8"), RoundRect(X(Length - 0.16f), Y(0.95f), S(0.16f), S(0.22f), S(0.05f)));
        p.Layer(Color.FromHex("#D8342C"), RoundRect(X(0), Y(1.05f), S(0.14f), S(0.34f), S(0.05f)));
        // Wheels go on last so that they cover the body's lower edge around the arches.
        foreach (var axle in new[] { rearAxle, frontAxle }) Wheel(p, X(axle), Y(BusShellSize.WheelCenterY), S(BusDimensions.WheelRadius));
        return p.Texture();
    }

    /// <summary>The bus from behind, as a driver following it sees it.</summary>
    public static Texture2D Rear(int livery)
    {
        var texture = BusLiveries.Create(livery);
        const float halfWidth = BusShellSize.HalfWidth;
        var width = (int)MathF.Ceiling(2 * (halfWidth + 0.15f) * PixelsPerMetre + 2 * Margin);
        var height = (int)MathF.Ceiling((Roof + 0.1f) * PixelsPerMetre + 2 * Margin);
        var p = new SpritePainter(width, height, "Advert bus rear " + livery);
        // Across is measured from the bus's centre line, so zero falls in the middle of the
        // picture and the left side is negative.
        float X(float across) => width / 2f + across * PixelsPerMetre;
        float Y(float up) => height - Margin - up * PixelsPerMetre;
        float S(float metres) => metres * PixelsPerMetre;

        p.Layer(Color.Black.WithAlpha(0.4f), Ellipse(X(0), Y(0.03f), S(halfWidth + 0.25f), S(0.14f)));
        // The tyres come before the body, which then hides whatever part of them rises above the
        // ground clearance.
        foreach (var side in new[] { -1f, 1f })
            p.Layer(Tyre, RoundRect(X(side * BusDimensions.TrackHalf) - S(0.17f), Y(0.62f), S(0.34f), S(0.62f), S(0.08f)));

        var (rx, ry, rw, rh) = LiveryLayout.Region(BusSurface.Rear);
        p.Layer((x, y) =>
        {
            var across = (x - width / 2f) / PixelsPerMetre;
            var up = (height - Margin - y) / PixelsPerMetre;
            var u = Math.Clamp((across + LiveryLayout.HalfWidth) / (2 * LiveryLayout.HalfWidth), 0f, 1f);
            var v = Math.Clamp((LiveryLayout.MaxY - up) / (LiveryLayout.MaxY - LiveryLayout.MinY), 0f, 1f);
            var paint = texture.GetPixel(rx + 2 + (int)(u * (rw - 5)), ry + 2 + (int)(v * (rh - 5)));
            // The shift of 3 keeps the distance given to Glass positive across the rear. A
            // remainder in C# takes the sign of its left operand, and a negative one would miss
            // both highlight bands.
            return IsGlazing(paint) ? Glass(across + 3, up, 1.88f, BusShellSize.WindowTop) : paint;
        }, RoundRect(X(-halfWidth), Y(Roof), S(2 * halfWidth), S(Roof - Bottom), S(0.26f)));

        foreach (var side in new[] { -1f, 1f })
        {
            // Each lamp is 0.24 m wide and centred 0.2 m in from the body's side, so stepping back
            // half its width gives the left edge on either side.
            var x0 = X(side * (halfWidth - 0.2f)) - S(0.12f);
            p.Layer(Color.FromHex("#B3231C"), RoundRect(x0, Y(1.45f), S(0.24f), S(0.6f), S(0.06f)));
            p.Layer(Color.FromHex("#FF5A45"), RoundRect(x0 + S(0.04f), Y(1.4f), S(0.16f), S(0.22f), S(0.04f)));
        }
        p.Layer(Color.FromHex("#F1EFE6"), RoundRect(X(-0.42f), Y(0.86f), S(0.84f), S(0.22f), S(0.03f)));
        return p.Texture();
    }

    /// <summary>
    /// Liveries mark their windows only by this near-black colour, so paint that dark anywhere on a
    /// sampled side also turns to glass.
    /// </summary>
    private static bool IsGlazing(Color c) => c.R < 0.1f && c.G < 0.1f && c.B < 0.11f;

    /// <summary>Tinted glass with the sky in it: lighter towards the top, with two slanting highlights.</summary>
    private static Color Glass(float along, float up, float bottom, float top)
    {
        var t = Math.Clamp((up - bottom) / (top - bottom), 0f, 1f);
        // Squaring keeps the lower glass dark for longer: halfway up, t = 0.5 blends in only a
        // quarter of the lighter tint.
        var glass = Color.Lerp(Color.FromHex("#1A2630"), Color.FromHex("#4F7390"), t * t);
        // Mixing distance and height makes the bands slant, and the remainder repeats them. At
        // along 0.1 and up 0.5 the value is 0.09 + 0.3 = 0.39, inside the wider band, so that
        // pixel is lightened.
        var streak = (along * 0.9f + up * 0.6f) % 2.6f;
        return streak is > 0.3f and < 0.55f or > 0.75f and < 0.85f ? Color.Lerp(glass, Color.White, 0.22f) : glass;
    }

    private static void Wheel(SpritePainter p, float cx, float cy, float r)
    {
        p.Layer(Tyre, Circle(cx, cy, r));
        p.Layer(Rim, Circle(cx, cy, r * 0.58f));
        p.Layer(Hub, Circle(cx, cy, r * 0.24f));
        for (var i = 0; i < 5; i++)
        {
            // Five studs spaced 72 degrees apart. At 0.4 of the radius they sit on the rim, clear
            // of both the hub at 0.24 and the rim's edge at 0.58.
            var a = i * MathF.Tau / 5;
            p.Layer(Hub, Circle(cx + MathF.Cos(a) * r * 0.4f, cy + MathF.Sin(a) * r * 0.4f, r * 0.06f));
        }
    }

    /// <summary>Where the bus's wheels touch the ground in a side picture, as a share of its height from the top.</summary>
    public static float GroundLine(Texture2D side) => (side.Height - Margin) / side.Height;
}
