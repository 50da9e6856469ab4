/*
 * Checks a slider through a headless UI engine: pointer drags, values set from code, and the
 * layout of its fill and handle. MakeSlider builds the same slider for each test, and the tests
 * then move the mouse or set properties and read back Value and the screen rectangles. Pointer
 * changes only show after a frame has run, while values set in code are read back at once.
 */
using System.Numerics;
using Busway.Platform;

namespace Busway.Tests.Platform.Ui;

public sealed class SliderTests
{
    /// <summary>A 0..100 slider 800 reference pixels wide from x = 560 to 1360, with a fill and a handle.</summary>
    private static Slider MakeSlider(Component canvas)
    {
        // The parts are parented before FillRect and HandleRect are assigned, and MaxValue is set
        // last, so callers start with a range up to 100.
        var go = new GameObject("Fuel", canvas.Transform);
        go.AddComponent<Image>();
        go.GetComponent<RectTransform>()!.SizeDelta = new Vector2(800, 40);
        var slider = go.AddComponent<Slider>();
        var fill = new GameObject("Fill", go.Transform).AddComponent<Image>().RectTransform;
        fill.SizeDelta = Vector2.Zero;
        var handleArea = new GameObject("Handle Area", go.Transform).AddComponent<RectTransform>();
        handleArea.Stretch();
        var handle = new GameObject("Handle", handleArea.Transform).AddComponent<Image>().RectTransform;
        handle.SizeDelta = new Vector2(30, 0);
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.MaxValue = 100;
        return slider;
    }

    [Fact]
    public void Dragging_sets_the_value_from_the_pointer_within_the_range()
    {
        using var t = new UiTestEngine();
        var slider = MakeSlider(UiTestEngine.Canvas());
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        // The pointer is 200 pixels into an 800 pixel track, so (760 - 560) / 800 gives 25.
        t.Input.MousePosition = new Vector2(760, 540);
        t.Input.SetMouseButton(0, true);
        t.Frames();
        Assert.Equal(25, slider.Value, 3);

        // The drag keeps following the pointer after it leaves the slider, clamped to the range.
        foreach (var (x, expected) in new[] { (1160f, 75f), (1900f, 100f), (100f, 0f) })
        {
            t.Input.MousePosition = new Vector2(x, 700);
            t.Frames();
            Assert.Equal(expected, slider.Value, 3);
        }
        t.Input.SetMouseButton(0, false);
        t.Frames();
        // With the button up, a move to the far right end must change nothing, so the listener has
        // seen just the four drag values.
        t.Input.MousePosition = new Vector2(1360, 540);
        t.Frames();
        Assert.Equal(0, slider.Value, 3);
        Assert.Equal(new[] { 25f, 75f, 100f, 0f }, seen);
    }

    [Fact]
    public void Fill_and_handle_follow_the_value_and_whole_numbers_round()
    {
        using var t = new UiTestEngine();
        var slider = MakeSlider(UiTestEngine.Canvas());
        slider.WholeNumbers = true;
        slider.Value = 39.6f;
        Assert.Equal(40, slider.Value);
        // At 40 of 100 the fill covers 0.4 * 800 = 320 pixels, and the handle is centred on its
        // right edge at 880.
        var fill = slider.FillRect!.GetScreenRect();
        Assert.Equal(560, fill.X, 2);
        Assert.Equal(320, fill.Width, 2);
        Assert.Equal(560 + 320, slider.HandleRect!.GetScreenRect().Center.X, 2);

        slider.Value = 250;
        Assert.Equal(100, slider.Value);
        // Lowering the maximum must pull the current value of 100 down with it.
        slider.MaxValue = 50;
        Assert.Equal(50, slider.Value);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_pointer()
    {
        using var t = new UiTestEngine();
        var slider = MakeSlider(UiTestEngine.Canvas());
        slider.Value = 10;
        slider.Interactable = false;
        // On an interactable slider this point would give 75.
        t.Click(new Vector2(1160, 540));
        Assert.Equal(10, slider.Value);
    }
}
