/*
 * Paints the canvas interface in one pass per call: Draw has the UI system list its nodes, then
 * picks a painter by the type of graphic each node carries. Images are drawn here, while maps and
 * text go to their own painters, which share the GPU cache or arrive ready made. DrawImage first
 * settles the source and target rectangles, then takes one of three paths: a radial fan, a rounded
 * rectangle or a textured quad. The caller chooses with a flag which side of the immediate GUI is
 * drawn, so covering both sides takes two calls.
 */
using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Busway.Platform;

/// <summary>
/// Draws the canvases in sort order and each canvas's objects in hierarchy order (later siblings on
/// top): images as tinted, possibly filled, rounded or rotated rectangles, maps, and text with the game font.
/// A positive z rotation of an element turns it anticlockwise on screen about its pivot.
/// </summary>
internal sealed class CanvasPainter
{
    private readonly GpuCache _gpu;
    private readonly TextPainter _text;
    private readonly MapPainter _maps;
    private readonly List<UiNode> _nodes = new();
    /// <summary>
    /// A white texel multiplied by the tint gives a plain colour, so images without a sprite use
    /// the same drawing calls as those with one. The id is read when the painter is constructed, so
    /// the window's graphics context must already exist.
    /// </summary>
    private readonly Raylib_cs.Texture2D _white = new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public CanvasPainter(GpuCache gpu, TextPainter text)
    {
        _gpu = gpu;
        _text = text;
        _maps = new MapPainter(gpu);
    }

    /// <summary>Draws the canvases under the immediate GUI, or with <paramref name="aboveImmediateGui"/> the ones over it; then the focus ring if its widget was drawn.</summary>
    public void Draw(UiSystem ui, int screenWidth, int screenHeight, bool aboveImmediateGui)
    {
        ui.Walk(screenWidth, screenHeight, _nodes);
        UiNode? focused = null;
        foreach (var node in _nodes)
        {
            if (node.Root.AboveImmediateGui != aboveImmediateGui) continue;
            // Noted before the alpha and graphic tests below, so a focused object that has no
            // graphic of its own still gets its ring.
            if (ui.Focus.Visible && ui.Focus.Focused is { } f && f.GameObject == node.Object) focused = node;
            if (node.Alpha <= 0.002f) continue;
            var g = node.Object.GetComponent<Graphic>();
            if (g == null || !g.IsActiveAndEnabled) continue;
            var color = g.TintedColor;
            // The node's alpha multiplies the graphic's own: 0.5 on each leaves 0.25. The cut-off
            // of 0.002 is about half of one 8-bit step (1/255), below which nothing would show.
            color = color with { A = color.A * node.Alpha };
            if (color.A <= 0.002f) continue;
            var scale = node.Layout.ContentScale.Y;
            switch (g)
            {
                case Image image:
                    DrawImage(image, node.Layout.Rect, color, scale);
                    break;
                case MapView map:
                    _maps.Draw(map, node.Layout.Rect, color, scale);
                    break;
                case Text text:
                    // Font sizes, outline width and shadow offset are in canvas units, so each is
                    // scaled to pixels here. A minimum size of 0 stands for no best fit, and a
                    // null colour for no outline or shadow.
                    _text.Draw(text.Content, node.Layout.Rect, new TextStyle(
                        text.FontSize * scale, text.Alignment, text.WordWrap, text.Bold, color, text.LineSpacing,
                        text.BestFit ? text.MinFontSize * scale : 0,
                        text.Outline ? text.OutlineColor : null, text.OutlineWidth * scale,
                        text.Shadow ? text.ShadowColor : null, text.ShadowOffset * scale));
                    break;
            }
        }
        // Drawn after the loop so that later siblings in this pass cannot cover the ring.
        if (focused is { } ring) DrawFocusRing(ring, ui.Focus.RingColor);
    }

    private static void DrawFocusRing(UiNode node, Color color)
    {
        var scale = node.Layout.ContentScale.Y;
        var pad = 6f * scale;
        var r = node.Layout.Rect;
        var rect = new Rectangle(r.X - pad, r.Y - pad, r.Width + 2 * pad, r.Height + 2 * pad);
        // Adding the padding to the image's radius keeps the ring parallel to the rounded corner.
        // Raylib wants the radius as a share of half the shorter side: at scale 1, a 200 by 48
        // image with radius 10 gives a 212 by 60 ring, corner 16 and roundness 32/60, about 0.53.
        var corner = (node.Object.GetComponent<Image>()?.CornerRadius ?? 0) * scale + pad;
        var roundness = Math.Clamp(2 * corner / MathF.Max(1, MathF.Min(rect.Width, rect.Height)), 0f, 1f);
        Raylib.DrawRectangleRoundedLinesEx(rect, roundness, 8, MathF.Max(2f, 5f * scale), new RlColor(color.R8, color.G8, color.B8, color.A8));
    }

    private void DrawImage(Image image, Rect r, Color color, float scale)
    {
        // Also protects the divisions by width and height further down, in Fit and in the
        // roundness.
        if (r.Width <= 0 || r.Height <= 0) return;
        var rl = new RlColor(color.R8, color.G8, color.B8, color.A8);
        var sprite = image.Sprite;
        var texture = sprite != null ? _gpu.Get(sprite.Texture) : _white;
        var src = sprite != null ? new Rectangle(sprite.Rect.X, sprite.Rect.Y, sprite.Rect.Width, sprite.Rect.Height) : new Rectangle(0, 0, 1, 1);
        // Fitting comes before any fill or pivot work, so those apply to the picture as shown and
        // not to the whole element.
        if (sprite != null && image.PreserveAspect) r = Fit(r, sprite.Aspect);
        var filled = image.Type == ImageType.Filled;
        if (filled && image.FillAmount <= 0) return;

        // A full radial fill goes on to the plain quad below, where Crop leaves it whole because
        // it is neither horizontal nor vertical.
        if (filled && image.FillMethod == FillMethod.Radial360 && image.FillAmount < 1)
        {
            DrawRadial(texture, src, r, image.FillAmount, image.FillClockwise, rl);
            return;
        }
        if (sprite == null && image.CornerRadius > 0 && !filled)
        {
            var roundness = Math.Clamp(2 * image.CornerRadius * scale / MathF.Min(r.Width, r.Height), 0f, 1f);
            Raylib.DrawRectangleRounded(new Rectangle(r.X, r.Y, r.Width, r.Height), roundness, 8, rl);
            return;
        }

        var pivot = image.RectTransform.Pivot;
        // Taken from the uncropped rectangle, so a partly filled image turns about the same point
        // as a full one.
        var pivotPoint = new Vector2(r.X + r.Width * pivot.X, r.Y + r.Height * pivot.Y);
        var dest = new Rectangle(r.X, r.Y, r.Width, r.Height);
        if (filled) Crop(ref dest, ref src, image);
        var rotation = -MathX.ToEuler(image.Transform.Rotation).Z;
        // Raylib puts the origin, measured from the target's corner, at the given position. With x
        // 100, width 200, a centred pivot and a quarter fill from the right, the crop starts at
        // 250, the origin is 200 − 250 = −50, and the quad lands at 250 again.
        Raylib.DrawTexturePro(texture, src, new Rectangle(pivotPoint.X, pivotPoint.Y, dest.Width, dest.Height),
            new Vector2(pivotPoint.X - dest.X, pivotPoint.Y - dest.Y), rotation, rl);
    }

    /// <summary>Keeps the part of the picture a horizontal or vertical fill uncovers.</summary>
    private static void Crop(ref Rectangle dest, ref Rectangle src, Image image)
    {
        var f = image.FillAmount;
        if (image.FillMethod == FillMethod.Horizontal)
        {
            // The start moves before the size shrinks, because the shift needs the full width.
            // Source and target lose the same share, so the picture is cut and not squeezed.
            if (image.FillOrigin == 1)
            {
                dest.X += dest.Width * (1 - f);
                src.X += src.Width * (1 - f);
            }
            dest.Width *= f;
            src.Width *= f;
        }
        else if (image.FillMethod == FillMethod.Vertical)
        {
            // Origin 1 keeps the top and other values keep the bottom: a height of 40 filled to
            // 0.25 moves down 30 and keeps 10.
            if (image.FillOrigin != 1)
            {
                dest.Y += dest.Height * (1 - f);
                src.Y += src.Height * (1 - f);
            }
            dest.Height *= f;
            src.Height *= f;
        }
    }

    /// <summary>A wedge from the top of the rectangle sweeping round its centre, as a textured triangle fan.</summary>
    private static void DrawRadial(Raylib_cs.Texture2D texture, Rectangle src, Rect r, float amount, bool clockwise, RlColor color)
    {
        var sweep = amount * 360f;
        TexturedTriangles.Begin(texture.Id, color);
        var from = new Vector2(0.5f, 0f);
        foreach (var corner in Corners)
        {
            // Half a turn sweeps 180°, giving wedges 0–45, 45–135 and 135–180. Stopping when the
            // corner equals the sweep leaves that wedge to the call after the loop, so no empty
            // one follows.
            if (corner >= sweep) break;
            Wedge(from, OnSquare(corner));
            from = OnSquare(corner);
        }
        Wedge(from, OnSquare(sweep));
        TexturedTriangles.End();

        void Wedge(Vector2 a, Vector2 b)
        {
            var middle = new Vector2(0.5f, 0.5f);
            TexturedTriangles.Triangle(Screen(middle), Uv(middle), Screen(a), Uv(a), Screen(b), Uv(b));
        }

        // An anticlockwise fill flips the wedge's shape in both screen and texture coordinates, so
        // the picture itself is not mirrored.
        Vector2 Mirror(Vector2 p) => clockwise ? p : p with { X = 1 - p.X };
        Vector2 Screen(Vector2 p) => new(r.X + Mirror(p).X * r.Width, r.Y + Mirror(p).Y * r.Height);
        Vector2 Uv(Vector2 p) => new((src.X + Mirror(p).X * src.Width) / texture.Width, (src.Y + Mirror(p).Y * src.Height) / texture.Height);
    }

    /// <summary>The square's corners, clockwise from straight up, where a radial fill's edge bends.</summary>
    private static readonly float[] Corners = [45f, 135f, 225f, 315f];

    /// <summary>Where a ray from the centre, at an angle clockwise from straight up, meets the unit square's edge.</summary>
    private static Vector2 OnSquare(float degrees)
    {
        var a = degrees * MathX.Deg2Rad;
        var d = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        // Stretches the ray until its longer component is 0.5: 90° gives (1, 0.5) and 45° the
        // corner (1, 0). That component is at least about 0.7, so the division holds.
        var k = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f, 0.5f) + d * k;
    }

    /// <summary>
    /// Centres the largest rectangle of the given aspect (width over height) inside r: 200 by 100
    /// at aspect 1 becomes 100 by 100, moved 50 to the right.
    /// </summary>
    private static Rect Fit(Rect r, float aspect)
    {
        if (r.Width / r.Height > aspect)
        {
            var w = r.Height * aspect;
            return new Rect(r.X + (r.Width - w) * 0.5f, r.Y, w, r.Height);
        }
        var h = r.Width / aspect;
        return new Rect(r.X, r.Y + (r.Height - h) * 0.5f, r.Width, h);
    }
}
