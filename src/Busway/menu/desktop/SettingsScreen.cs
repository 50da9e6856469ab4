/*
 * Shows the stored desktop settings and turns each choice into a new immutable copy of them.
 * OnEnable loads Current and fills the sliders; from then on the public choice methods pass an
 * altered copy to Change, which keeps, saves and applies it. LateUpdate redraws the buttons and
 * labels from Current every frame, so no choice method touches them. Sound on or off stands apart:
 * it is read from PlayerPrefs and switched through Menu.
 */
using System.Globalization;
using Busway.Ui;
using Busway.Platform;
using Busway.Progress;

namespace Busway.Menu.Desktop;

/// <summary>
/// The settings screen: every change is stored and takes effect at once. The choice buttons of a
/// row light up for the value in force; the window size can only be chosen for a window.
/// </summary>
public sealed class SettingsScreen : Component
{
    public UI_Manager Menu = null!;
    public Image WindowChoice = null!;
    public Image FullScreenChoice = null!;
    public Button SmallerButton = null!;
    public Button LargerButton = null!;
    public Text SizeLabel = null!;
    /// <summary>
    /// ControlType must equal the stored string exactly, or its button stays unlit.
    /// </summary>
    public List<(string ControlType, Image Choice)> SteeringChoices = new();
    public Image FpsOffChoice = null!;
    public Image FpsOnChoice = null!;
    public Image SoundOnChoice = null!;
    public Image SoundOffChoice = null!;
    public Slider Effects = null!;
    public Slider Engine = null!;
    public Slider Voice = null!;
    public Text EffectsLabel = null!;
    public Text EngineLabel = null!;
    public Text VoiceLabel = null!;

    public DesktopSettings Current { get; private set; } = new();

    /// <summary>
    /// The sliders must be assigned before this runs. They are set without notifying, so showing
    /// stored volumes does not count as a change.
    /// </summary>
    protected override void OnEnable()
    {
        Current = DesktopSettings.Load();
        Effects.SetValueWithoutNotify(Current.EffectsVolume);
        Engine.SetValueWithoutNotify(Current.EngineVolume);
        Voice.SetValueWithoutNotify(Current.VoiceVolume);
    }

    /// <summary>
    /// Window is carried over in the copy, so the chosen size survives a spell in full screen.
    /// </summary>
    public void UseWindow() => Change(Current with { FullScreen = false }, window: true);

    public void UseFullScreen() => Change(Current with { FullScreen = true }, window: true);

    public void LargerWindow() => StepSize(1);

    public void SmallerWindow() => StepSize(-1);

    public void UseSteering(string controlType) => Change(Current with { ControlType = controlType }, window: false);

    public void ShowFps(bool on) => Change(Current with { ShowFps = on }, window: false);

    public void Sound(bool on)
    {
        // The menu can only toggle, so it is asked only when the stored state differs from the
        // wanted one; a missing key counts as on.
        if ((PlayerPrefs.GetInt(ProgressKeys.SoundEnabled, 1) == 1) != on) Menu.ToggleSound();
    }

    /// <summary>
    /// The cast drops the fraction: 79.9 becomes 79, and a drag within one whole number changes
    /// nothing.
    /// </summary>
    public void SetEffects(float value) => Change(Current with { EffectsVolume = (int)value }, window: false);

    public void SetEngine(float value) => Change(Current with { EngineVolume = (int)value }, window: false);

    public void SetVoice(float value) => Change(Current with { VoiceVolume = (int)value }, window: false);

    protected override void LateUpdate()
    {
        var s = Current;
        Light(WindowChoice, !s.FullScreen);
        Light(FullScreenChoice, s.FullScreen);
        foreach (var (type, choice) in SteeringChoices) Light(choice, s.ControlType == type);
        Light(FpsOffChoice, !s.ShowFps);
        Light(FpsOnChoice, s.ShowFps);
        var soundOn = PlayerPrefs.GetInt(ProgressKeys.SoundEnabled, 1) == 1;
        Light(SoundOnChoice, soundOn);
        Light(SoundOffChoice, !soundOn);

        var sizes = DesktopSettings.SizesThatFit();
        var at = IndexOf(sizes, s.Window);
        SmallerButton.Interactable = !s.FullScreen && at > 0;
        LargerButton.Interactable = !s.FullScreen && at < sizes.Count - 1;
        SizeLabel.Content = s.FullScreen
            ? Screen.DisplayWidth.ToString(CultureInfo.InvariantCulture) + " × " + Screen.DisplayHeight.ToString(CultureInfo.InvariantCulture) + " (desktop)"
            : s.Window.ToString();
        EffectsLabel.Content = Percent(s.EffectsVolume);
        EngineLabel.Content = Percent(s.EngineVolume);
        VoiceLabel.Content = Percent(s.VoiceVolume);
    }

    private void StepSize(int by)
    {
        if (Current.FullScreen) return;
        var sizes = DesktopSettings.SizesThatFit();
        // At the first place a step down gives -1, clamped to 0, so an offered size stays put and
        // Change returns early.
        var at = Math.Clamp(IndexOf(sizes, Current.Window) + by, 0, sizes.Count - 1);
        Change(Current with { Window = sizes[at] }, window: true);
    }

    /// <summary>Where a size sits among the offered ones: its own place, or that of the largest offered size below it.</summary>
    private static int IndexOf(IReadOnlyList<WindowSize> sizes, WindowSize size)
    {
        // Compares areas and keeps the last match, so sizes must run from small to large. 1400 ×
        // 800 (1,120,000 pixels) lands on 1366 × 768 (1,049,088), not 1600 × 900 (1,440,000). A
        // size below them all gives 0.
        var at = 0;
        for (var i = 0; i < sizes.Count; i++)
            if (sizes[i].Width * sizes[i].Height <= size.Width * size.Height) at = i;
        return at;
    }

    private void Change(DesktopSettings next, bool window)
    {
        // Records compare by value, so choosing what is already in force neither saves nor
        // applies.
        if (next == Current) return;
        Current = next;
        next.Save();
        next.Apply(window);
    }

    /// <summary>
    /// The image's first child must carry the Text, whose colour switches along with the
    /// background.
    /// </summary>
    private static void Light(Image choice, bool on)
    {
        choice.Color = on ? UiKit.Accent : MenuKit.Slate;
        choice.Transform.GetChild(0).GameObject.GetComponent<Text>()!.Color = on ? UiKit.Ink : UiKit.Paper;
    }

    private static string Percent(int v) => v.ToString(CultureInfo.InvariantCulture) + "%";
}
