using System.Numerics;
using Busway.Platform;
using Busway.Ui;

namespace Busway.Level.Hud;

/// <summary>
/// Child 3 of the interface: the revive offer, laid out for the rewarded continue. It holds a watch
/// button, and a counter label whose parent also holds the "Close" button (made interactable by the
/// counter); the revive itself binds them. It only shows once a rewarded video can be ready.
/// </summary>
internal static class RevivePanelBuilder
{
    public static GameObject Build(Transform ui)
    {
        var panel = DialogKit.Dim(ui, "Revive Panel");
        var card = DialogKit.CardWithHeader(panel.Transform, "KEEP DRIVING?", UiKit.Sky, new Vector2(760, 640));
        DialogKit.Body(card, "Message", "Watch a short video for 20 more seconds and one crash back.", new Vector2(0, -100), new Vector2(660, 120));
        DialogKit.Action(panel.Transform, "Watch", "WATCH VIDEO", UiKit.Go, new Vector2(0, 40), new Vector2(520, 110));
        var countdown = UiKit.Node(panel.Transform, "Countdown", DialogKit.Centre, new Vector2(0, 190), new Vector2(520, 110));
        UiKit.Label(countdown.Transform, "Counter", "5", 60, UiKit.Accent, DialogKit.Centre, new Vector2(-170, 0), new Vector2(120, 100)).Bold = true;
        var close = DialogKit.Action(countdown.Transform, LevelNames.Objects.Close, "NO THANKS", DialogKit.Muted, new Vector2(60, 0), new Vector2(320, 90));
        close.Interactable = false;
        return panel;
    }
}
