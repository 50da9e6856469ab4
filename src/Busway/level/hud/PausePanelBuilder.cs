using System.Numerics;
using Busway.Platform;
using Busway.Ui;

namespace Busway.Level.Hud;

/// <summary>
/// Child 0 of the interface: the pause panel with resume, restart and menu buttons (children 1 to 3)
/// and the steering choice. In endless mode the buttons carry no level-controller bindings: endless
/// mode adds its own as it wakes.
/// </summary>
internal static class PausePanelBuilder
{
    public static Button Build(Transform ui, GamePlay g, LevelHud hud, bool endless)
    {
        var panel = DialogKit.Dim(ui, "Pause Panel");
        var card = DialogKit.CardWithHeader(panel.Transform, "PAUSED", UiKit.Sky, new Vector2(760, 820), new Vector2(0, 10));
        var resume = DialogKit.Action(panel.Transform, "Resume", "RESUME", UiKit.Go, new Vector2(0, -170), onClick: () =>
        {
            g.Pause_Panel.SetActive(false);
            if (!endless) g.Resume();
        });
        resume.FocusFirst = true;
        resume.IsCancel = true;
        panel.AddComponent<FocusWhenShown>().First = [resume];
        DialogKit.Action(panel.Transform, "Restart", "RESTART", UiKit.Accent, new Vector2(0, -40), onClick: endless ? null : g.Restart);
        DialogKit.Action(panel.Transform, "Main Menu", "MAIN MENU", Color.FromHex("#6FA8DC"), new Vector2(0, 90), onClick: endless ? null : g.MainMenu);

        UiKit.Label(card, "Steering Caption", "STEERING", 28, DialogKit.Muted, DialogKit.Centre, new Vector2(0, 250), new Vector2(600, 40)).Bold = true;
        var choices = new (string Label, Action Choose)[] { ("BUTTONS", g.Button), ("WHEEL", g.Steering), ("TILT", g.Tilt) };
        for (var i = 0; i < choices.Length; i++)
        {
            var (label, choose) = choices[i];
            var button = DialogKit.Action(card, "Steering " + label, label, DialogKit.Muted, new Vector2(-215 + 215 * i, 320), new Vector2(200, 84), choose);
            UiKit.Caption(button).FontSize = 30;
            hud.SteeringChoices.Add(button.GameObject.GetComponent<Image>()!);
        }
        g.Pause_Panel = panel;
        return resume;
    }
}
