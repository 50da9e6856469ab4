/*
 * Lays out the settings page and wires its controls to a SettingsScreen component on the same
 * page. Build adds that component first, because the rows pass its methods as callbacks and store
 * the created controls in its fields. Rows are placed by number, measured down from the top of
 * their card, with the caption on the left and the controls on the right. No setting is read here,
 * so the size and percent labels start empty.
 */
using System.Numerics;
using Busway.Ui;
using Busway.Menu.Desktop;
using Busway.Platform;
using Busway.Progress;

namespace Busway.Menu;

/// <summary>
/// Settings in two cards: display and controls on the left (window or full screen, the window's
/// size, steering, the frame counter, the keys and buttons), sound on the right (on or off, and
/// the effects, engine and voice volumes).
/// </summary>
internal static class SettingsScreenBuilder
{
    private const float RowHeight = 118;
    private const float CardWidth = 780;

    public static void Build(MenuPages pages)
    {
        var page = pages.Settings;
        MenuKit.Veil(page, 0.62f);
        MenuKit.Title(page, "SETTINGS");
        var s = page.GameObject.AddComponent<SettingsScreen>();
        s.Menu = pages.Menu;

        // The cards are 780 wide and centred 430 either side of the middle, which leaves a gap of
        // 80 between them.
        var display = Card(page, "Display Card", "DISPLAY & CONTROLS", -430);
        var row = 0;
        Caption(display, "Display", "Display", row);
        s.WindowChoice = Choice(display, "Window", "WINDOW", row, 0, 2, s.UseWindow);
        s.FullScreenChoice = Choice(display, "Full Screen", "FULL SCREEN", row, 1, 2, s.UseFullScreen);
        row++;
        Caption(display, "Window Size", "Window size", row);
        // The arrows end at 18 and begin at 302, and the size label fills 20 to 300 between them,
        // so widening one part makes it overlap another.
        s.SmallerButton = Small(display, "Smaller", "◀", new Vector2(-20, RowY(row)), s.SmallerWindow);
        s.SizeLabel = UiKit.Label(display, "Size", "", 32, UiKit.Paper, MenuKit.Top, new Vector2(160, RowY(row)), new Vector2(280, 60));
        s.SizeLabel.Bold = true;
        s.SizeLabel.BestFit = true;
        s.LargerButton = Small(display, "Larger", "▶", new Vector2(340, RowY(row)), s.LargerWindow);
        row++;
        Caption(display, "Steering", "Steering", row);
        // DesktopSettings.Load reads any value but Steering and Tilt as Button, so a new method
        // must be accepted there too. The count of 3 passed to Choice must also grow: a fourth
        // button would otherwise be centred near 463, past the card's edge at 390.
        var steering = new (string Type, string Label)[] { (ProgressKeys.Values.Button, "BUTTONS"), (ProgressKeys.Values.Steering, "WHEEL"), (ProgressKeys.Values.Tilt, "TILT") };
        for (var i = 0; i < steering.Length; i++)
        {
            // Copied on each pass because the handlers run after the loop: a lambda reading
            // steering[i] would find i at 3, past the end.
            var type = steering[i].Type;
            s.SteeringChoices.Add((type, Choice(display, "Steering " + steering[i].Label, steering[i].Label, row, i, 3, () => s.UseSteering(type))));
        }
        row++;
        Caption(display, "Fps", "FPS counter", row);
        s.FpsOffChoice = Choice(display, "Fps Off", "OFF", row, 0, 2, () => s.ShowFps(false));
        s.FpsOnChoice = Choice(display, "Fps On", "ON", row, 1, 2, () => s.ShowFps(true));
        row++;
        MenuKit.Button(display, "Help", "KEYS & GAMEPAD", MenuKit.Top, new Vector2(0, RowY(row)), new Vector2(CardWidth - 80, 84), UiKit.Paper, () => pages.Show(pages.Help), 36);

        var sound = Card(page, "Sound Card", "SOUND", 430);
        Caption(sound, "Sound", "Sound", 0);
        s.SoundOnChoice = Choice(sound, "Sound On", "ON", 0, 0, 2, () => s.Sound(true));
        s.SoundOffChoice = Choice(sound, "Sound Off", "OFF", 0, 1, 2, () => s.Sound(false));
        (s.Effects, s.EffectsLabel) = Volume(sound, "Effects", 1, s.SetEffects);
        (s.Engine, s.EngineLabel) = Volume(sound, "Engine", 2, s.SetEngine);
        (s.Voice, s.VoiceLabel) = Volume(sound, "Voice", 3, s.SetVoice);

        MenuKit.Back(page, pages.BackToMain);
    }

    private static Transform Card(Transform page, string name, string title, float x)
    {
        var card = MenuKit.Panel(page, name, MenuKit.Centre, new Vector2(x, 40), new Vector2(CardWidth, 740)).Transform;
        var label = UiKit.Label(card, "Title", title, 34, UiKit.Accent, MenuKit.Top, new Vector2(0, 52), new Vector2(CardWidth - 60, 50), TextAnchor.MiddleLeft);
        label.Bold = true;
        return card;
    }

    /// <summary>
    /// Distance from the card's top edge down to the row's centre: 150 for row 0, 622 for row 4.
    /// The cards are 740 tall, so a row 5 would sit on the bottom edge.
    /// </summary>
    private static float RowY(int row) => 150 + row * RowHeight;

    private static void Caption(Transform card, string name, string text, int row) =>
        MenuKit.Caption(card, name + " Caption", text.ToUpperInvariant(), MenuKit.Top, new Vector2(-230, RowY(row)), 260, 28);

    /// <summary>One of a row's choice buttons, in the space right of the caption.</summary>
    private static Image Choice(Transform card, string name, string label, int row, int index, int count, Action onClick)
    {
        const float area = 440, gap = 14;
        var width = (area - gap * (count - 1)) / count;
        // The area runs from -60 to 380. Two choices are (440 - 14) / 2 = 213 wide, centred at
        // 46.5 and 273.5; three are about 137.3 wide, at 8.7, 160 and 311.3.
        var x = 160 - area / 2 + width / 2 + index * (width + gap);
        var button = MenuKit.Button(card, name, label, MenuKit.Top, new Vector2(x, RowY(row)), new Vector2(width, 76), MenuKit.Slate, onClick, count > 2 ? 26 : 30);
        return button.GetComponent<Image>()!;
    }

    private static Button Small(Transform card, string name, string glyph, Vector2 at, Action onClick)
    {
        var button = MenuKit.Button(card, name, glyph, MenuKit.Top, at, new Vector2(76, 76), MenuKit.Slate, onClick, 36);
        UiKit.Caption(button).Color = UiKit.Paper;
        return button;
    }

    private static (Slider, Text) Volume(Transform card, string name, int row, Action<float> onChange)
    {
        Caption(card, name, name, row);
        var background = UiKit.Panel(card, name + " Volume", MenuKit.Top, new Vector2(100, RowY(row)), new Vector2(320, 40), MenuKit.Slate, 20);
        var area = UiKit.Fill(background.Transform, "Fill Area", 6);
        var fill = UiKit.Fill(area.Transform, "Fill").GameObject.AddComponent<Image>();
        fill.Color = UiKit.Accent;
        fill.CornerRadius = 14;
        // Fill and knob ignore the pointer, so presses reach the background, which carries the
        // slider.
        fill.RaycastTarget = false;
        var handleArea = UiKit.Fill(background.Transform, "Handle Area", 0);
        var handle = UiKit.Node(handleArea.Transform, "Handle", MenuKit.Centre, Vector2.Zero, new Vector2(44, 0)).GameObject.AddComponent<Image>();
        handle.Sprite = Icons.Disc;
        handle.RectTransform.SizeDelta = new Vector2(44, 20);
        handle.Color = UiKit.Paper;
        handle.RaycastTarget = false;
        var slider = background.GameObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        // Whole percentages, the range DesktopSettings accepts when it loads a volume; it divides
        // them by 100 when applying.
        slider.MinValue = 0;
        slider.MaxValue = 100;
        slider.WholeNumbers = true;
        slider.KeyboardStep = 10;
        // Attached after the range is set, so the assignments above cannot reach onChange.
        slider.OnValueChanged.AddDesignerListener(onChange);
        // Right of the knob at full travel, and inside the card.
        var label = UiKit.Label(card, name + " Percent", "", 32, UiKit.Paper, MenuKit.Top, new Vector2(336, RowY(row)), new Vector2(100, 50), TextAnchor.MiddleRight);
        label.Bold = true;
        return (slider, label);
    }
}
