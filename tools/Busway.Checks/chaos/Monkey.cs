using System.Numerics;
using Busway.Platform;

namespace Busway.Checks.Chaos;

/// <summary>
/// A restless player on the engine's input, the same state the window fills from the devices:
/// taps and holds of any key, the game's keys more often; clicks and drags anywhere or on a
/// button that is on screen; the scroll wheel; the gamepad's buttons, sticks and triggers; and
/// spells of doing nothing, now and then a minute or two. It is curious: half its
/// button clicks go to a button it has not pressed before, while there is one. While <see cref="Helping"/> it looks for the way out as a player
/// would: a button whose label or name says menu, back, home or exit, else Esc, East or a
/// button those keys press.
/// </summary>
internal sealed class Monkey
{
    private static readonly Key[] GameKeys =
    [
        Key.Up, Key.Down, Key.Left, Key.Right, Key.Enter, Key.Escape, Key.W, Key.A, Key.S, Key.D,
        Key.Space, Key.H, Key.C, Key.V, Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Tab, Key.Backspace,
        Key.LeftControl,
    ];

    private static readonly Key[] AnyKey = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    private static readonly Key[][] DriveKeys = [[Key.W, Key.Up], [Key.S, Key.Down], [Key.A, Key.Left], [Key.D, Key.Right], [Key.Space]];
    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();
    private static readonly GamepadAxis[] PadAxes = Enum.GetValues<GamepadAxis>();
    private static readonly string[] WayOutWords = ["menu", "back", "home", "exit"];

    private readonly Random _rng;
    private readonly HashSet<string> _tried = new(StringComparer.Ordinal);
    private Gesture? _current;
    private int _frame;

    public Monkey(Random rng) => _rng = rng;

    /// <summary>Leans on the ways back (Esc, East, the Back buttons) while set.</summary>
    public bool Helping { get; set; }

    /// <summary>How many gestures of each kind were made.</summary>
    public Dictionary<string, int> Made { get; } = new(StringComparer.Ordinal);

    /// <summary>Sets this frame's input; call before the engine runs the frame.</summary>
    public void Step(Engine engine)
    {
        var input = engine.Host.Input;
        if (_current == null || _frame >= _current.Frames)
        {
            input.ReleaseAll();
            _current = Pick(engine);
            _frame = 0;
            Made[_current.Kind] = Made.GetValueOrDefault(_current.Kind) + 1;
        }
        _current.Apply(input, _frame++);
    }

    /// <summary>Lets go of everything and starts afresh on the next step (when someone else takes the controls).</summary>
    public void LetGo(InputState input)
    {
        input.ReleaseAll();
        _current = null;
    }

    private Gesture Pick(Engine engine)
    {
        if (Helping && _rng.Next(2) == 0) return _rng.Next(4) switch
        {
            0 => TapKey(Key.Escape),
            1 => TapPad(GamepadButton.East),
            _ => ClickButton(engine, wayOut: true),
        };
        var roll = _rng.Next(100);
        return roll switch
        {
            < 18 => TapKey(_rng.Next(4) == 0 ? Pick(AnyKey) : Pick(GameKeys)),
            < 28 => HoldDriveKeys(),
            < 52 => ClickButton(engine, wayOut: false),
            < 60 => ClickAnywhere(engine),
            < 65 => Drag(engine),
            < 68 => Scroll(engine),
            < 78 => TapPad(Pick(PadButtons)),
            < 86 => HoldSticks(),
            < 88 => Away(),
            _ => Idle(),
        };
    }

    private Gesture TapKey(Key key)
    {
        var hold = _rng.Next(1, 9);
        return new Gesture("key", hold + _rng.Next(1, 12), (input, f) => input.SetKey(key, f < hold));
    }

    private Gesture HoldDriveKeys()
    {
        var keys = DriveKeys.Where(_ => _rng.Next(3) == 0).Select(Pick).ToArray();
        if (keys.Length == 0) keys = [Key.W];
        return new Gesture("drive keys", _rng.Next(30, 360), (input, _) =>
        {
            foreach (var k in keys) input.SetKey(k, true);
        });
    }

    private Gesture ClickButton(Engine engine, bool wayOut)
    {
        var buttons = Interactable(engine);
        if (wayOut)
        {
            if (buttons.Where(SaysWayOut).ToList() is { Count: > 0 } labelled) buttons = labelled;
            else if (buttons.Where(s => s is Button { IsCancel: true }).ToList() is { Count: > 0 } cancel) buttons = cancel;
        }
        else if (_rng.Next(2) == 0 && buttons.Where(b => !_tried.Contains(Id(b))).ToList() is { Count: > 0 } untried)
        {
            // Curious: a button not pressed yet leads somewhere new more often than not.
            buttons = untried;
        }
        if (buttons.Count == 0) return ClickAnywhere(engine);
        var target = Pick(buttons);
        _tried.Add(Id(target));
        var r = target.RectTransform.GetScreenRect();
        var at = new Vector2(r.X + r.Width * (0.1f + 0.8f * _rng.NextSingle()), r.Y + r.Height * (0.1f + 0.8f * _rng.NextSingle()));
        return Click("button", at, at + Wobble(_rng.Next(4) == 0 ? 120 : 0));
    }

    private Gesture ClickAnywhere(Engine engine)
    {
        var at = Anywhere(engine);
        return Click("click", at, at);
    }

    /// <summary>Moves to <paramref name="from"/>, holds the button (sliding to <paramref name="to"/> on the way for a drag), lets go.</summary>
    private Gesture Click(string kind, Vector2 from, Vector2 to)
    {
        var button = _rng.Next(10) == 0 ? 1 : 0;
        var hold = _rng.Next(1, from == to ? 6 : 40);
        return new Gesture(kind, hold + 2 + _rng.Next(1, 10), (input, f) =>
        {
            input.MousePosition = Vector2.Lerp(from, to, Math.Clamp((f - 1f) / hold, 0, 1));
            input.SetMouseButton(button, f >= 1 && f <= hold);
        });
    }

    private Gesture Drag(Engine engine) => Click("drag", Anywhere(engine), Anywhere(engine));

    private Gesture Scroll(Engine engine)
    {
        var at = Anywhere(engine);
        var steps = _rng.Next(1, 6) * (_rng.Next(2) == 0 ? -1 : 1);
        return new Gesture("scroll", 10, (input, f) =>
        {
            input.MousePosition = at;
            input.ScrollDelta = f < 3 ? steps : 0;
        });
    }

    private Gesture TapPad(GamepadButton button)
    {
        var hold = _rng.Next(1, 7);
        return new Gesture("pad button", hold + _rng.Next(1, 12), (input, f) =>
        {
            input.GamepadConnected = true;
            input.SetGamepadButton(button, f < hold);
        });
    }

    private Gesture HoldSticks()
    {
        var axes = PadAxes.Where(_ => _rng.Next(2) == 0).Select(a => (a, Value: a is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger ? _rng.NextSingle() : _rng.NextSingle() * 2 - 1)).ToArray();
        return new Gesture("sticks", _rng.Next(20, 300), (input, _) =>
        {
            input.GamepadConnected = true;
            foreach (var (axis, value) in axes) input.SetAxis(axis, value);
        });
    }

    private Gesture Idle() => new("idle", _rng.Next(30, 600), (_, _) => { });

    /// <summary>The player walks off for a minute or two: clocks run out, adverts and prompts time out.</summary>
    private Gesture Away() => new("away", _rng.Next(60, 150) * 60, (_, _) => { });

    /// <summary>Every widget a click could reach now: active and interactable, in the scene or the kept objects (the advert stage).</summary>
    private static List<Selectable> Interactable(Engine engine)
    {
        var list = new List<Selectable>();
        foreach (var root in engine.ActiveScene.Roots.Concat(engine.KeptScene.Roots))
            foreach (var s in root.GetComponentsInChildren<Selectable>())
                if (s.IsInteractable()) list.Add(s);
        return list;
    }

    /// <summary>A button's place: its scene and its path of names.</summary>
    private static string Id(Selectable s)
    {
        var path = s.GameObject.Name;
        for (var t = s.Transform.Parent; t != null; t = t.Parent) path = t.GameObject.Name + "/" + path;
        return s.GameObject.Scene?.Name + ":" + path;
    }

    private static bool SaysWayOut(Selectable s)
    {
        var label = s.GameObject.Name + " " + s.GameObject.GetComponentInChildren<Text>()?.Content;
        return WayOutWords.Any(w => label.Contains(w, StringComparison.OrdinalIgnoreCase));
    }

    private Vector2 Anywhere(Engine engine) => new(_rng.NextSingle() * engine.Host.ScreenWidth, _rng.NextSingle() * engine.Host.ScreenHeight);

    private Vector2 Wobble(float size) => new((_rng.NextSingle() - 0.5f) * size, (_rng.NextSingle() - 0.5f) * size);

    private T Pick<T>(IReadOnlyList<T> from) => from[_rng.Next(from.Count)];
}
