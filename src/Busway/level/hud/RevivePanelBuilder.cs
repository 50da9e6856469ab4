using System.Numerics;
using Busway.Platform;
using Busway.Ui;

namespace Busway.Level.Hud;

/// <summary>
/// Child 3 of the interface: the revive offer. The watch button starts the rewarded video; the
/// counter label counts down once a second, driven by its beat, and then makes the "Close" button
/// beside it usable, which turns the offer down. That button sits under the watch button's middle,
/// with the number out to its left, so once the number goes the two buttons stand in one column.
/// </summary>
internal static class RevivePanelBuilder
{
    public static GameObject Build(Transform ui, GamePlay g)
    {
        var panel = DialogKit.Dim(ui, "Revive Panel");
        var card = DialogKit.CardWithHeader(panel.Transform, "KEEP DRIVING?", UiKit.Sky, new Vector2(760, 640));
        DialogKit.Body(card, "Message", "Watch a short video for 20 more seconds and one crash back.", new Vector2(0, -100), new Vector2(660, 120));
        var watch = DialogKit.Action(panel.Transform, "Watch", "WATCH VIDEO", UiKit.Go, new Vector2(0, 40), new Vector2(520, 110), g.WatchRewardedVideo);
        watch.FocusFirst = true;
        panel.AddComponent<FocusWhenShown>().First = [watch];
        var countdown = UiKit.Node(panel.Transform, "Countdown", DialogKit.Centre, new Vector2(0, 190), new Vector2(520, 110));
        var counter = UiKit.Label(countdown.Transform, "Counter", Counter.Full, 60, UiKit.Accent, DialogKit.Centre, new Vector2(-225, 0), new Vector2(100, 100));
        counter.Bold = true;
        counter.GameObject.AddComponent<Counter>();
        counter.GameObject.AddComponent<CounterBeat>();
        var close = DialogKit.Action(countdown.Transform, LevelNames.Objects.Close, "NO THANKS", DialogKit.Muted, Vector2.Zero, new Vector2(320, 90));
        close.Interactable = false;
        close.IsCancel = true;
        close.OnClick.AddDesignerListener(close.GameObject.AddComponent<HideRevive>().HideRevivePanel);
        return panel;
    }
}
