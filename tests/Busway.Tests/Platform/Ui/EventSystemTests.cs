/*
 * Drives simulated mouse input through the interface and checks which object receives it. Most
 * tests build overlapping buttons with UiTestEngine, click a point and read the counters that its
 * Button helper returns. UiTestEngine.Click runs one frame with the button down and one with it
 * up, so a test that sets the mouse by hand must run frames itself. UiEvents.Click is tried beside
 * the pointer in several tests, because it has to respect the same obstacles.
 */
using System.Numerics;
using Busway.Platform;

namespace Busway.Tests.Platform.Ui;

public sealed class EventSystemTests
{
    /// <summary>
    /// The middle of the default 1920 by 1080 screen. At that size a reference pixel equals a
    /// screen pixel, so the same point serves to place a button and to click it.
    /// </summary>
    private static readonly Vector2 Centre = new(960, 540);
    private static readonly Vector2 Size = new(300, 120);

    [Fact]
    public void Click_goes_to_the_topmost_button_only()
    {
        using var t = new UiTestEngine();
        var canvas = UiTestEngine.Canvas();
        var (_, lower) = UiTestEngine.Button(canvas, "Lower", Centre, Size);
        var (_, upper) = UiTestEngine.Button(canvas, "Upper", Centre, Size);
        t.Click(Centre);
        // Both buttons cover the same area, and the later sibling lies on top.
        Assert.Equal((0, 1), (lower(), upper()));
    }

    [Fact]
    public void Higher_sort_order_canvas_is_on_top_whatever_the_creation_order()
    {
        using var t = new UiTestEngine();
        // The canvas made first gets the higher order, so creation order alone would give the
        // opposite result.
        var top = UiTestEngine.Canvas("Top", sortOrder: 5);
        var bottom = UiTestEngine.Canvas("Bottom");
        var (_, onTop) = UiTestEngine.Button(top, "A", Centre, Size);
        var (_, below) = UiTestEngine.Button(bottom, "B", Centre, Size);
        t.Click(Centre);
        Assert.Equal((1, 0), (onTop(), below()));
    }

    /// <summary>
    /// Two of these act on the button itself and two on the panel around it, so both the widget's
    /// own state and its parents' are covered.
    /// </summary>
    public enum Blocker { NotInteractable, GroupNotInteractable, Inactive, ButtonDisabled }

    [Theory]
    [InlineData(Blocker.NotInteractable)]
    [InlineData(Blocker.GroupNotInteractable)]
    [InlineData(Blocker.Inactive)]
    [InlineData(Blocker.ButtonDisabled)]
    public void A_button_the_player_cannot_use_is_not_clicked(Blocker blocker)
    {
        using var t = new UiTestEngine();
        var canvas = UiTestEngine.Canvas();
        var panel = new GameObject("Panel", canvas.Transform).AddComponent<RectTransform>();
        // Filling the canvas keeps the panel's top-left corner on the canvas's, so Centre means
        // the same point for a button inside it.
        panel.Stretch();
        var (button, clicks) = UiTestEngine.Button(panel, "Button", Centre, Size);
        switch (blocker)
        {
            case Blocker.NotInteractable: button.Interactable = false; break;
            case Blocker.GroupNotInteractable: panel.GameObject.AddComponent<CanvasGroup>().Interactable = false; break;
            case Blocker.Inactive: panel.GameObject.SetActive(false); break;
            case Blocker.ButtonDisabled: button.Enabled = false; break;
        }
        t.Click(Centre);
        Assert.Equal(0, clicks());
        // Clicking from code reports false and runs no listener, just as the pointer had no
        // effect.
        Assert.False(UiEvents.Click(button));
        Assert.Equal(0, clicks());
    }

    [Fact]
    public void An_unusable_button_on_top_still_catches_the_pointer()
    {
        using var t = new UiTestEngine();
        var canvas = UiTestEngine.Canvas();
        var (_, lower) = UiTestEngine.Button(canvas, "Lower", Centre, Size);
        var (upper, upperClicks) = UiTestEngine.Button(canvas, "Upper", Centre, Size);
        upper.Interactable = false;
        t.Click(Centre);
        // Neither counter moves: the upper button refuses the click but does not hand it on to the
        // one beneath.
        Assert.Equal((0, 0), (lower(), upperClicks()));
    }

    [Fact]
    public void A_hidden_group_that_does_not_block_raycasts_lets_clicks_through_to_what_is_below()
    {
        using var t = new UiTestEngine();
        var canvas = UiTestEngine.Canvas();
        var (_, lower) = UiTestEngine.Button(canvas, "Lower", Centre, Size);
        var overlay = new GameObject("Overlay", canvas.Transform).AddComponent<RectTransform>();
        overlay.Stretch();
        // The image makes the overlay itself something the pointer could hit over the whole
        // screen, so the group must let rays through for the overlay as well as for its button.
        overlay.GameObject.AddComponent<Image>();
        var (upper, upperClicks) = UiTestEngine.Button(overlay, "Upper", Centre, Size);
        var group = overlay.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        group.BlocksRaycasts = false;

        t.Click(Centre);
        Assert.Equal((1, 0), (lower(), upperClicks()));
        // The button is still interactable, but a click from code fails too while its group lets
        // the pointer through.
        Assert.False(UiEvents.Click(upper));

        // Blocking raycasts again, the overlay's own button takes the click, invisible or not.
        group.BlocksRaycasts = true;
        t.Click(Centre);
        Assert.Equal((1, 1), (lower(), upperClicks()));
    }

    /// <summary>
    /// Compares two ways of finding the object under a point: RaycastIn over a list of walked
    /// nodes, and the system's own Raycast. They must agree at 51 by 38 sample points, 1938 in all,
    /// over a layout full of overlaps and exceptions.
    /// </summary>
    [Fact]
    public void The_pointer_finds_what_the_topmost_object_drawn_is_wherever_it_points()
    {
        using var t = new UiTestEngine(400, 300);
        var below = UiTestEngine.Canvas("Below");
        var above = UiTestEngine.Canvas("Above", 1);
        // A panel whose button sticks out of it, a later sibling over part of both, a group the pointer passes through, a switched-off panel.
        var (panel, _) = UiTestEngine.Button(below, "Panel", new Vector2(300, 300), new Vector2(300, 300));
        UiTestEngine.Button(panel, "Sticking out", new Vector2(280, 250), new Vector2(200, 120));
        UiTestEngine.Button(below, "Over", new Vector2(500, 420), new Vector2(240, 160));
        var (passed, _) = UiTestEngine.Button(above, "Passed", new Vector2(700, 300), new Vector2(400, 400));
        passed.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        UiTestEngine.Button(passed, "Inside passed", new Vector2(100, 100), new Vector2(100, 100));
        UiTestEngine.Button(above, "Off", new Vector2(300, 300), new Vector2(100, 100)).Button.GameObject.SetActive(false);
        UiTestEngine.Button(above, "Late", new Vector2(1500, 800), new Vector2(300, 300));
        var ui = UiSystem.For(t.Engine);
        var walked = new List<UiNode>();
        // One walk is enough for all the samples, since nothing in the layout changes while they
        // are taken.
        ui.Walk(400, 300, walked);

        var hits = 0;
        for (var x = 0; x <= 400; x += 8)
            for (var y = 0; y <= 300; y += 8)
            {
                var p = new Vector2(x, y);
                var expected = UiSystem.RaycastIn(walked, p);
                // Two misses also count as agreement, so this line alone would pass if neither way
                // found anything.
                Assert.Equal(expected?.GameObject.Name, ui.Raycast(p)?.GameObject.Name);
                if (expected != null) hits++;
            }
        // The bounds make sure the samples include many hits and many misses; at most 1500 of the
        // 1938 points may hit.
        Assert.InRange(hits, 100, 1500);
    }

    [Fact]
    public void A_plain_panel_on_top_blocks_clicks_and_labels_pass_them_to_their_button()
    {
        using var t = new UiTestEngine();
        var canvas = UiTestEngine.Canvas();
        var (button, clicks) = UiTestEngine.Button(canvas, "Button", Centre, Size);
        var label = new GameObject("Label", button.Transform).AddComponent<Text>();
        label.Content = "Go";
        // The label covers the button and catches the pointer itself, so the click has to travel
        // up to its parent to be counted.
        label.RaycastTarget = true;
        label.RectTransform.Stretch();
        t.Click(Centre);
        Assert.Equal(1, clicks());

        // An image without a button is enough to stop a click. The counter stays at 1 from the
        // click before.
        var panel = new GameObject("Modal", canvas.Transform).AddComponent<Image>();
        panel.RectTransform.Stretch();
        t.Click(Centre);
        Assert.Equal(1, clicks());
        Assert.False(UiEvents.Click(button));
        Assert.Same(panel.GameObject, UiEvents.RaycastAt(Centre));
    }

    /// <summary>
    /// The button spans 810 to 1110 across and 480 to 600 down. The rows press and release on it,
    /// slide off it to x = 1500, and slide onto it from (100, 100).
    /// </summary>
    [Theory]
    [InlineData(960, 540, 960, 540, 1)]
    [InlineData(960, 540, 1500, 540, 0)]
    [InlineData(100, 100, 960, 540, 0)]
    public void A_click_needs_press_and_release_over_the_same_button(float px, float py, float rx, float ry, int expected)
    {
        using var t = new UiTestEngine();
        var canvas = UiTestEngine.Canvas();
        var (_, clicks) = UiTestEngine.Button(canvas, "Button", Centre, Size);
        t.Click(new Vector2(px, py), new Vector2(rx, ry));
        Assert.Equal(expected, clicks());
    }

    [Fact]
    public void Hover_and_press_show_in_the_buttons_state_and_tint()
    {
        using var t = new UiTestEngine();
        var canvas = UiTestEngine.Canvas();
        var (button, _) = UiTestEngine.Button(canvas, "Button", Centre, Size);
        var image = button.GetComponent<Image>()!;
        t.Input.MousePosition = Centre;
        // The state follows the mouse only once a frame has run, so each change of input here
        // needs a frame before it is checked.
        t.Frames();
        Assert.True(button.IsHovered);
        Assert.Equal(button.Colors.Highlighted, image.TintedColor);
        t.Input.SetMouseButton(0, true);
        t.Frames();
        Assert.True(button.IsPressed);
        Assert.Equal(button.Colors.Pressed, image.TintedColor);
        button.Interactable = false;
        // No frame runs in between: the tint must follow Interactable at once, even while the
        // mouse button is still down.
        Assert.Equal(button.Colors.Disabled, image.TintedColor);
    }

    [Fact]
    public void Listener_errors_reach_the_log_when_the_engine_does_not_rethrow()
    {
        using var t = new UiTestEngine();
        // UiTestEngine switches rethrowing on so that errors fail a test; here the engine has to
        // swallow the error and count it.
        t.Engine.RethrowCallbackErrors = false;
        var canvas = UiTestEngine.Canvas();
        var (button, clicks) = UiTestEngine.Button(canvas, "Button", Centre, Size);
        // The helper has already added its counting listener, so the click is counted as well as
        // the error.
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        t.Click(Centre);
        Assert.Equal(1, clicks());
        Assert.Equal(1, t.Engine.CallbackErrorCount);
    }
}
