using System.Numerics;

namespace Busway.Platform;

/// <summary>
/// Touches made from the mouse, for code written for a touch screen. A left-button drag is one
/// finger. The right button, or the left button with Ctrl held when it goes down, is a pinch: one
/// finger stays where the button went down and a second one sits beside it, spreading as the mouse
/// moves up and closing as it moves down. A gesture lasts from its button's press to its release.
/// </summary>
internal sealed class TouchGesture
{
    /// <summary>Pixels between the two fingers of a pinch when it starts.</summary>
    public const float PinchStartSpread = 200f;

    private const float PinchMinimumSpread = 20f;

    private int _button = -1;
    private bool _pinch;
    private Vector2 _anchor;

    /// <summary>Called at the end of every frame, before this frame's input becomes the previous one.</summary>
    public void EndFrame(InputState s)
    {
        if (_button >= 0 && s.GetMouseButtonUp(_button)) _button = -1;
        if (_button >= 0) return;
        if (Begins(s, out var button, out var pinch))
        {
            _button = button;
            _pinch = pinch;
            _anchor = s.MousePosition;
        }
    }

    public void Read(InputState s, int screenHeight, List<Touch> into)
    {
        into.Clear();
        int button;
        bool pinch;
        Vector2 anchor;
        if (_button >= 0)
        {
            (button, pinch, anchor) = (_button, _pinch, _anchor);
        }
        else
        {
            if (!Begins(s, out button, out pinch)) return;
            anchor = s.MousePosition;
        }

        var began = s.GetMouseButtonDown(button);
        var ended = s.GetMouseButtonUp(button);
        if (!began && !ended && !s.GetMouseButton(button)) return;
        var now = s.MousePosition;
        var before = began ? now : s.PreviousMousePosition;
        if (!pinch)
        {
            into.Add(new Touch(0, Flip(now, screenHeight), Flip(now - before), Phase(began, ended, now != before)));
            return;
        }
        var a = Flip(anchor, screenHeight);
        into.Add(new Touch(0, a, Vector2.Zero, Phase(began, ended, false)));
        float spreadNow = Spread(anchor, now), spreadBefore = Spread(anchor, before);
        into.Add(new Touch(1, a + new Vector2(spreadNow, 0), new Vector2(spreadNow - spreadBefore, 0), Phase(began, ended, spreadNow != spreadBefore)));
    }

    private static bool Begins(InputState s, out int button, out bool pinch)
    {
        var ctrl = s.GetKey(Key.LeftControl) || s.GetKey(Key.RightControl);
        if (s.GetMouseButtonDown(1))
        {
            (button, pinch) = (1, true);
            return true;
        }
        if (s.GetMouseButtonDown(0))
        {
            (button, pinch) = (0, ctrl);
            return true;
        }
        (button, pinch) = (-1, false);
        return false;
    }

    private static float Spread(Vector2 anchor, Vector2 mouse) => MathF.Max(PinchMinimumSpread, PinchStartSpread + (anchor.Y - mouse.Y));

    private static TouchPhase Phase(bool began, bool ended, bool moved) =>
        began ? TouchPhase.Began : ended ? TouchPhase.Ended : moved ? TouchPhase.Moved : TouchPhase.Stationary;

    private static Vector2 Flip(Vector2 screen, int height) => new(screen.X, height - screen.Y);

    private static Vector2 Flip(Vector2 delta) => new(delta.X, -delta.Y);
}
