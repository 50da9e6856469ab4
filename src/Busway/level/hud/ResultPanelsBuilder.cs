using System.Numerics;
using Busway.Platform;
using Busway.Progress;
using Busway.Ui;

namespace Busway.Level.Hud;

/// <summary>
/// Children 1 and 2 of the interface: the failure panel (restart 1/1, menu 1/2) and the
/// completion panel (next level 2/1, restart 2/2, menu 2/3, then the reward line). In endless mode
/// their buttons carry no level-controller bindings: endless mode adds its own as it wakes.
/// </summary>
internal static class ResultPanelsBuilder
{
    public static void Failure(Transform ui, GamePlay g, bool endless)
    {
        var panel = DialogKit.Dim(ui, "Fail Panel");
        var card = DialogKit.CardWithHeader(panel.Transform, endless ? "TOO MANY CRASHES" : "LEVEL FAILED", UiKit.Stop, new Vector2(760, 660));
        var message = endless ? "The city's roads will wait for you.\nDrive again?" : "The passengers will have to wait.\nGive it another go!";
        DialogKit.Body(card, "Message", message, new Vector2(0, -150), new Vector2(660, 110));
        g.FailReason = DialogKit.Body(card, "Reason", "", new Vector2(0, -72), new Vector2(700, 44), 30, UiKit.Accent);
        var again = DialogKit.Action(panel.Transform, "Restart", "TRY AGAIN", UiKit.Accent, new Vector2(0, 10), onClick: endless ? null : g.Restart);
        again.FocusFirst = true;
        panel.AddComponent<FocusWhenShown>().First = [again];
        DialogKit.Action(panel.Transform, "Main Menu", "MAIN MENU", Color.FromHex("#6FA8DC"), new Vector2(0, 140), onClick: endless ? null : g.MainMenu).IsCancel = true;
        MoreGames(card, g);
        g.Fail_Panel = panel;
    }

    /// <summary>A quiet row at the foot of a card with the store pages of the studio's other games.</summary>
    private static void MoreGames(Transform card, GamePlay g)
    {
        var foot = new Vector2(0.5f, 1);
        UiKit.Label(card, "More Games", "MORE GAMES", 22, DialogKit.Muted, foot, new Vector2(-250, -54), new Vector2(200, 40)).Bold = true;
        var kestrel = DialogKit.Action(card, "Kestrel", "KESTREL", DialogKit.Muted, Vector2.Zero, new Vector2(190, 56), g.KestrelGame);
        var vantorel = DialogKit.Action(card, "Vantorel", "VANTOREL", DialogKit.Muted, Vector2.Zero, new Vector2(190, 56), g.VantorelGame);
        foreach (var (button, x) in new[] { (kestrel, -30f), (vantorel, 180f) })
        {
            button.RectTransform.Place(foot, new Vector2(190, 56), new Vector2(x, -26));
            UiKit.Caption(button).FontSize = 26;
        }
    }

    public static void Completion(Transform ui, GamePlay g, bool endless)
    {
        var panel = DialogKit.Dim(ui, "Complete Panel");
        var card = DialogKit.CardWithHeader(panel.Transform, "LEVEL COMPLETE", UiKit.Go, new Vector2(820, 660), new Vector2(0, 10));
        for (var i = 0; i < 3; i++)
            DialogKit.Icon(card, "Star " + i, HudArt.Star, DialogKit.Centre, new Vector2(-130 + 130 * i, i == 1 ? -140 : -125), i == 1 ? 116 : 92, UiKit.Accent);
        var next = DialogKit.Action(panel.Transform, "Next", "NEXT LEVEL", UiKit.Go, new Vector2(0, 100), new Vector2(560, 110), endless ? null : g.Next);
        next.FocusFirst = true;
        var replay = DialogKit.Action(panel.Transform, "Restart", "REPLAY", UiKit.Accent, new Vector2(-145, 232), new Vector2(270, 96), endless ? null : g.Restart);
        DialogKit.Action(panel.Transform, "Main Menu", "MENU", Color.FromHex("#6FA8DC"), new Vector2(145, 232), new Vector2(270, 96), endless ? null : g.MainMenu).IsCancel = true;

        var reward = UiKit.Label(panel.Transform, "Reward", "", 40, UiKit.Paper, DialogKit.Centre, new Vector2(30, -14), new Vector2(640, 60));
        reward.Bold = true;
        DialogKit.Icon(reward.Transform, "Coin", HudArt.Coin, new Vector2(0, 0.5f), new Vector2(-10, 0), 56, Color.White);
        reward.GameObject.SetActive(false);
        g._TextMore = reward.GameObject;
        // On the last level, or once the next button is hidden, REPLAY is the first way on.
        panel.AddComponent<FocusWhenShown>().First = [next, replay];
        g.CompletePanel = panel;
        // The last level has no next one: its completion shows the reward line in the button's place.
        if (!endless)
            panel.AddComponent<VisibilityEvents>().OnShown.AddDesignerListener(() =>
            {
                if (PlayerPrefs.GetInt(ProgressKeys.CurrentLevel) == LevelTuning.LevelCount) g.hideNextButton();
            });
    }
}
