/*
 * Checks that GUI.Button returns true once per click, on the frame of the release, and only if
 * press and release both fall on it. A small component draws the button in OnGUI and records the
 * frame numbers, while the test moves the mouse and steps frames.
 */
using System.Numerics;
using Busway.Platform;

namespace Busway.Tests.Platform.Ui;

public sealed class ImmediateGuiTests
{
    private sealed class OneButton : Component
    {
        public static readonly Rect Area = new(100, 100, 200, 50);
        /// <summary>
        /// A click reported twice would leave an extra entry.
        /// </summary>
        public readonly List<int> TrueOnFrames = new();

        protected internal override void OnGUI()
        {
            GUI.FontSize = 20;
            GUI.Label(new Rect(0, 0, 100, 20), "label");
            if (GUI.Button(Area, "Press")) TrueOnFrames.Add(Time.FrameCount);
        }
    }

    [Theory]
    [InlineData(150, 120, 150, 120, true)]
    [InlineData(150, 120, 400, 120, false)]
    [InlineData(400, 120, 150, 120, false)]
    public void Button_is_true_only_on_the_frame_of_a_release_over_it_after_a_press_over_it(float px, float py, float rx, float ry, bool clicked)
    {
        using var t = new UiTestEngine(1280, 720);
        var gui = new GameObject("Gui").AddComponent<OneButton>();
        t.Input.MousePosition = new Vector2(px, py);
        t.Frames(2);
        t.Input.SetMouseButton(0, true);
        t.Frames(3);
        t.Input.MousePosition = new Vector2(rx, ry);
        t.Frames();
        t.Input.SetMouseButton(0, false);
        t.Frames(3);
        // Two frames of hovering, three of holding and one after the move make six, so the release
        // is seen on frame 7.
        Assert.Equal(clicked ? new[] { 7 } : Array.Empty<int>(), gui.TrueOnFrames);
        Assert.Equal(20, GUI.FontSize);
    }
}
