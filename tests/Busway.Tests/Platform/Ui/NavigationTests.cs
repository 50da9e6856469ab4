/*
 * Exercises keyboard and gamepad focus across canvases, dialogs, sliders and immediate GUI
 * buttons. Tests build a navigable canvas, run a frame so that a first widget gets the focus, then
 * send taps and read Navigation's static state. The first direction key only makes the focus ring
 * visible, so many tests send one tap more than the moves they expect. Tap has a version for each
 * of the two test engines, both ending in the one that works on the input state.
 */
using System.Numerics;
using Busway.Platform;

namespace Busway.Tests.Platform.Ui;

public sealed class NavigationTests
{
    private sealed class GuiButton : Component
    {
        public static readonly Rect Area = new(20, 20, 200, 60);
        public int Presses;

        protected internal override void OnGUI()
        {
            if (GUI.Button(Area, "Date")) Presses++;
        }
    }

    /// <summary>A 3 × 2 grid of buttons 200 apart (reference pixels), the middle of the top row disabled.</summary>
    private static (Canvas Canvas, Button[] Grid) Grid(bool navigable = true)
    {
        var canvas = UiTestEngine.Canvas();
        canvas.KeyboardNavigation = navigable;
        var grid = new Button[6];
        // B0 to B2 form the top row and B3 to B5 the bottom one: i = 4 gives column 1, row 1, at
        // (500, 500).
        for (var i = 0; i < 6; i++) grid[i] = UiTestEngine.Button(canvas, "B" + i, new Vector2(300 + i % 3 * 200, 300 + i / 3 * 200), new Vector2(120, 80)).Button;
        grid[1].Interactable = false;
        return (canvas, grid);
    }

    private static void Tap(UiTestEngine t, Key key) => Tap(t.Input, t.Frames, key);

    private static void Tap(Busway.Tests.Support.TestEngine t, Key key) => Tap(t.Input, n => t.Step(n), key);

    /// <summary>
    /// The key is down for one frame and up for the next. Without the second frame, two taps of the
    /// same key would look like one long press.
    /// </summary>
    private static void Tap(InputState input, Action<int> frames, Key key)
    {
        input.SetKey(key, true);
        frames(1);
        input.SetKey(key, false);
        frames(1);
    }

    /// <summary>
    /// The third row goes B0, B3, B4, B5, B2. From B0, Right skips the disabled B1, and a move with
    /// nothing further that way leaves the focus where it is.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Right }, "B2")]
    [InlineData(new[] { Key.Down }, "B3")]
    [InlineData(new[] { Key.Down, Key.Right, Key.Right, Key.Up }, "B2")]
    [InlineData(new[] { Key.Left, Key.Up }, "B0")]
    [InlineData(new[] { Key.Down, Key.Right, Key.Right, Key.Right }, "B5")]
    public void Arrows_move_the_focus_to_the_nearest_usable_button_that_way(Key[] keys, string focused)
    {
        using var t = new UiTestEngine();
        Grid();
        t.Frames();
        Assert.Equal("B0", Navigation.Focused?.Name);
        Assert.False(Navigation.FocusVisible);
        // This tap only shows the ring. The loop below starts again from the first key, and that
        // is when the focus begins to move.
        Tap(t, keys[0]);
        Assert.True(Navigation.FocusVisible);
        Assert.Equal("B0", Navigation.Focused?.Name);
        foreach (var k in keys) Tap(t, k);
        Assert.Equal(focused, Navigation.Focused?.Name);
    }

    [Fact]
    public void Enter_and_south_press_the_focused_button_and_a_dialog_keeps_the_focus_until_it_closes()
    {
        using var t = new UiTestEngine();
        var (canvas, grid) = Grid();
        var clicks = 0;
        grid[3].OnClick.AddListener(() => clicks++);
        t.Frames();
        Tap(t, Key.Down);
        // The first Down showed the ring on B0; this one moves to B3, whose clicks are counted.
        Tap(t, Key.Down);
        Tap(t, Key.Enter);
        t.Input.SetGamepadButton(GamepadButton.South, true);
        t.Frames();
        t.Input.SetGamepadButton(GamepadButton.South, false);
        t.Frames();
        // One click came from Enter and one from the gamepad's South button.
        Assert.Equal(2, clicks);

        var dim = new GameObject("Dim", canvas.Transform);
        // The image covers the whole grid, so the focus has to move to the dialog's own button.
        dim.AddComponent<Image>().RectTransform.Stretch();
        var (ok, okClicks) = UiTestEngine.Button(dim.GetComponent<Image>()!, "OK", new Vector2(900, 500), new Vector2(200, 80));
        ok.IsCancel = true;
        t.Frames();
        Assert.Equal("OK", Navigation.Focused?.Name);
        // B5 lies straight to the left of OK, at (700, 500), but it is under the dialog and must
        // not take the focus.
        Tap(t, Key.Left);
        Tap(t, Key.Up);
        Assert.Equal("OK", Navigation.Focused?.Name);
        Tap(t, Key.Escape);
        Assert.Equal(1, okClicks());

        // Pressing OK does not close the dialog by itself, so the test hides it. The focus then
        // returns to B3, where it was before, not to the first button.
        dim.SetActive(false);
        t.Frames();
        Assert.Equal("B3", Navigation.Focused?.Name);
    }

    [Fact]
    public void Esc_and_east_press_the_topmost_cancel_button_within_reach_only_on_navigable_canvases()
    {
        using var t = new UiTestEngine();
        var (canvas, grid) = Grid();
        var backs = 0;
        // B5 never gets the focus here; Escape and East find it by its cancel flag alone.
        grid[5].IsCancel = true;
        grid[5].OnClick.AddListener(() => backs++);
        t.Frames();
        Tap(t, Key.Escape);
        t.Input.SetGamepadButton(GamepadButton.East, true);
        t.Frames();
        t.Input.SetGamepadButton(GamepadButton.East, false);
        t.Frames();
        Assert.Equal(2, backs);

        // With navigation off, Escape, Enter and an arrow must all do nothing, and the focus is
        // dropped.
        canvas.KeyboardNavigation = false;
        Tap(t, Key.Escape);
        Tap(t, Key.Enter);
        Tap(t, Key.Right);
        Assert.Equal(2, backs);
        Assert.Null(Navigation.Focused);
    }

    [Fact]
    public void A_held_direction_repeats_after_a_pause_and_the_mouse_hides_the_ring()
    {
        using var t = new UiTestEngine();
        var canvas = UiTestEngine.Canvas();
        canvas.KeyboardNavigation = true;
        for (var i = 0; i < 12; i++) UiTestEngine.Button(canvas, "Row" + i, new Vector2(300, 100 + i * 80), new Vector2(200, 60));
        t.Frames();
        Tap(t, Key.Down);
        t.Input.SetKey(Key.Down, true);
        // At 60 frames a second this holds the key for 0.4 s: one step at once to Row1 and no
        // repeat yet. The next 12 frames, 0.2 s, bring two repeats and end on Row3.
        t.Frames(24);
        Assert.Equal("Row1", Navigation.Focused?.Name);
        t.Frames(12);
        Assert.Equal("Row3", Navigation.Focused?.Name);
        t.Input.SetKey(Key.Down, false);
        t.Input.MousePosition = new Vector2(5, 5);
        t.Frames(2);
        Assert.False(Navigation.FocusVisible);
    }

    [Fact]
    public void Left_and_right_change_a_focused_slider_by_its_step()
    {
        using var t = new UiTestEngine();
        var canvas = UiTestEngine.Canvas();
        canvas.KeyboardNavigation = true;
        var go = new GameObject("Volume", canvas.Transform);
        go.AddComponent<Image>().RectTransform.Place(Vector2.Zero, new Vector2(400, 40), new Vector2(400, 200));
        var slider = go.AddComponent<Slider>();
        slider.MaxValue = 100;
        slider.WholeNumbers = true;
        slider.KeyboardStep = 10;
        slider.Value = 50;
        UiTestEngine.Button(canvas, "Below", new Vector2(400, 400), new Vector2(200, 60));
        t.Frames();
        Tap(t, Key.Right);
        Tap(t, Key.Right);
        Tap(t, Key.Right);
        Tap(t, Key.Left);
        // The first Right only shows the ring, so the value goes 50, 60, 70 and back to 60.
        Assert.Equal(60, slider.Value);
        Tap(t, Key.Down);
        Assert.Equal("Below", Navigation.Focused?.Name);
    }

    [Fact]
    public void An_immediate_gui_button_takes_the_focus_and_enter_presses_it_but_not_under_a_canvas_drawn_over_it()
    {
        using var t = new UiTestEngine(1280, 720);
        var canvas = UiTestEngine.Canvas();
        canvas.KeyboardNavigation = true;
        UiTestEngine.Button(canvas, "Back", new Vector2(300, 900), new Vector2(200, 80));
        var gui = new GameObject("Gui").AddComponent<GuiButton>();
        t.Frames(2);
        // The first Up shows the ring on Back and the second moves to the immediate button. That
        // is no canvas widget, so Focused is null while it has the focus.
        Tap(t, Key.Up);
        Tap(t, Key.Up);
        Assert.Null(Navigation.Focused);
        Tap(t, Key.Enter);
        t.Frames();
        Assert.Equal(1, gui.Presses);

        var over = UiTestEngine.Canvas("Over", 5);
        over.AboveImmediateGui = true;
        over.KeyboardNavigation = true;
        var dim = new GameObject("Dim", over.Transform);
        dim.AddComponent<Image>().RectTransform.Stretch();
        UiTestEngine.Button(dim.GetComponent<Image>()!, "Close", new Vector2(900, 500), new Vector2(200, 80));
        t.Frames();
        Tap(t, Key.Up);
        Tap(t, Key.Left);
        Assert.Equal("Close", Navigation.Focused?.Name);
        // The point lies inside the immediate button's area, but the canvas above it takes the
        // click and the count stays at 1.
        t.Click(new Vector2(100, 50));
        t.Frames();
        Assert.Equal(1, gui.Presses);
    }

    [Fact]
    public void The_focus_lets_go_of_a_scene_that_is_gone()
    {
        WeakReference? old = null;
        // The scene is built in a function of its own, and only a weak reference leaves it, so the
        // test does not keep the button alive.
        void Menu()
        {
            var canvas = UiTestEngine.Canvas();
            canvas.KeyboardNavigation = true;
            var button = UiTestEngine.Button(canvas, "Old", new Vector2(300, 300), new Vector2(200, 80)).Button;
            old = new WeakReference(button);
        }
        using var t = new Busway.Tests.Support.TestEngine([Busway.Tests.Support.LambdaSceneBuilder.Scene(0, "Menu", Menu), Busway.Tests.Support.LambdaSceneBuilder.Scene(1, "Empty", () => { })]);
        t.Engine.LoadSceneNow(0);
        t.Step(2);
        FocusTheOldButton(t);
        t.Engine.LoadSceneNow(1);
        t.Step(2);
        // Objects with finalizers are freed only by a collection after those have run, hence the
        // second one.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(old!.IsAlive);
        Assert.Null(Navigation.Focused);
    }

    // Kept out of the test's own frame, where an unoptimised method would hold the widget alive itself.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void FocusTheOldButton(Busway.Tests.Support.TestEngine t)
    {
        Tap(t, Key.Down);
        Assert.Equal("Old", Navigation.Focused?.Name);
    }
}
