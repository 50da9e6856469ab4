/*
 * Checks where interface elements end up on the screen, from their anchors, pivots, offsets and
 * the scale of their canvas. Layout is given in reference pixels of a 1920 by 1080 area, and
 * GetScreenRect answers in real ones. The tests call it without running a frame, so a result must
 * reflect whatever was set just before. Expected values are worked out by hand and compared to two
 * decimals.
 */
using System.Numerics;
using Busway.Platform;

namespace Busway.Tests.Platform.Ui;

public sealed class RectTransformTests
{
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Corner_anchor_pivot_and_stretch_resolve_against_the_scaled_canvas(int width, int height)
    {
        using var t = new UiTestEngine(width, height);
        // Both screen sizes have the reference shape, so scaling by width or by height gives the
        // same factor, 1 or 2/3.
        var s = height / 1080f;
        var canvas = UiTestEngine.Canvas();

        // A panel pinned to the bottom-right corner, 20 by 10 reference pixels in from it.
        var panel = new GameObject("Panel", canvas.Transform).AddComponent<RectTransform>();
        panel.AnchorMin = panel.AnchorMax = panel.Pivot = Vector2.One;
        panel.SizeDelta = new Vector2(400, 200);
        panel.AnchoredPosition = new Vector2(-20, -10);
        // At 1920 by 1080 the left edge is 1920 - 20 - 400 = 1500 and the top is 1080 - 10 - 200 =
        // 870.
        AssertRect(new Rect(width - 420 * s, height - 210 * s, 400 * s, 200 * s), panel.GetScreenRect());

        // A child covering the middle half of the panel's width, inset 10 at top and bottom.
        var bar = new GameObject("Bar", panel.Transform).AddComponent<RectTransform>();
        bar.AnchorMin = new Vector2(0.25f, 0);
        bar.AnchorMax = new Vector2(0.75f, 1);
        // The size adds to what the anchors span: half of 400 plus 0 gives 200 across, and 200 -
        // 20 gives 180 down. The default centred pivot splits the 20 evenly between top and
        // bottom.
        bar.SizeDelta = new Vector2(0, -20);
        var p = panel.GetScreenRect();
        AssertRect(new Rect(p.X + 100 * s, p.Y + 10 * s, 200 * s, 180 * s), bar.GetScreenRect());

        // Pivot at the top-left: the offset moves that corner from the parent's centre.
        var tag = new GameObject("Tag", canvas.Transform).AddComponent<RectTransform>();
        tag.Pivot = Vector2.Zero;
        tag.SizeDelta = new Vector2(100, 50);
        tag.AnchoredPosition = new Vector2(30, 40);
        AssertRect(new Rect(width / 2f + 30 * s, height / 2f + 40 * s, 100 * s, 50 * s), tag.GetScreenRect());

        // A marker inside the panel moved so its pivot sits on a given screen point.
        var marker = new GameObject("Marker", panel.Transform).AddComponent<RectTransform>();
        // The point is given in screen pixels, so the method has to undo both the canvas scale and
        // the panel's position.
        marker.AnchoredPosition = marker.AnchoredPositionFor(new Vector2(width * 0.8f, height * 0.9f));
        var m = marker.GetScreenRect();
        Assert.Equal(width * 0.8f, m.Center.X, 2);
        Assert.Equal(height * 0.9f, m.Center.Y, 2);
    }

    [Fact]
    public void Match_factor_blends_width_and_height_scaling()
    {
        using var t = new UiTestEngine(1280, 1024);
        var canvas = UiTestEngine.Canvas();
        canvas.MatchWidthOrHeight = 0;
        Assert.Equal(1280 / 1920f, canvas.ScaleFactor, 4);
        canvas.MatchWidthOrHeight = 1;
        Assert.Equal(1024 / 1080f, canvas.ScaleFactor, 4);
        canvas.MatchWidthOrHeight = 0.5f;
        // Halfway is the geometric mean of the two factors, not the plain average: the root of
        // 0.6667 × 0.9481 is about 0.795.
        Assert.Equal(MathF.Sqrt(1280 / 1920f * (1024 / 1080f)), canvas.ScaleFactor, 4);
    }

    [Fact]
    public void Scale_of_a_parent_shrinks_it_about_its_pivot_and_carries_to_children()
    {
        using var t = new UiTestEngine();
        var canvas = UiTestEngine.Canvas();
        var popup = new GameObject("Popup", canvas.Transform).AddComponent<RectTransform>();
        popup.SizeDelta = new Vector2(400, 200);
        popup.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        // Half of 400 by 200 around the centre (960, 540) puts the top-left corner at (860, 490).
        AssertRect(new Rect(960 - 100, 540 - 50, 200, 100), popup.GetScreenRect());

        var label = new GameObject("Label", popup.Transform).AddComponent<RectTransform>();
        label.AnchorMin = label.AnchorMax = label.Pivot = Vector2.Zero;
        label.SizeDelta = new Vector2(100, 20);
        label.AnchoredPosition = new Vector2(40, 10);
        // The parent's scale halves the child's offset as well as its size: (40, 10) becomes (20,
        // 5), and 100 by 20 becomes 50 by 10.
        AssertRect(new Rect(860 + 20, 490 + 5, 50, 10), label.GetScreenRect());
    }

    [Fact]
    public void Resizing_the_screen_moves_elements_on_the_next_query()
    {
        using var t = new UiTestEngine(1920, 1080);
        var canvas = UiTestEngine.Canvas();
        var rt = new GameObject("Corner", canvas.Transform).AddComponent<RectTransform>();
        rt.Place(Vector2.One, new Vector2(100, 100), Vector2.Zero);
        AssertRect(new Rect(1820, 980, 100, 100), rt.GetScreenRect());
        t.Devices.ScreenWidth = 960;
        t.Devices.ScreenHeight = 540;
        // The new screen halves the scale, so the 100 pixel square becomes 50 and stays in the
        // corner: 960 - 50 = 910. No frame runs before the query.
        AssertRect(new Rect(910, 490, 50, 50), rt.GetScreenRect());
    }

    /// <summary>
    /// The smaller of the two ratios wins. At 1024 by 768 that is the width's 0.533 against 0.711;
    /// at 3440 by 1440 it is the height's 1.333 against 1.792.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1280f / 1920)]
    [InlineData(1024, 768, 1024f / 1920)]
    [InlineData(2560, 1080, 1f)]
    [InlineData(3440, 1440, 1440f / 1080)]
    public void Expand_to_fit_keeps_the_whole_reference_area_on_screen(int width, int height, float scale)
    {
        using var t = new UiTestEngine(width, height);
        var canvas = UiTestEngine.Canvas();
        canvas.ExpandToFit = true;
        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Assert.True(1920 * canvas.ScaleFactor <= width + 0.01f && 1080 * canvas.ScaleFactor <= height + 0.01f);
    }
}
