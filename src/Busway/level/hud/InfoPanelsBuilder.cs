/*
 * Builds two pop-up panels under the interface root and stores each on the controller, which the
 * button handlers use to hide them again. InterfaceBuilder calls both methods in every mode, after
 * the loading overlay and before the licence card. The handlers read the panel from its field when
 * pressed, so they can be written before that field is assigned.
 */
using System.Numerics;
using Busway.Platform;
using Busway.Ui;

namespace Busway.Level.Hud;

/// <summary>Level 6's note after refuelling and the rating prompt after level 4.</summary>
internal static class InfoPanelsBuilder
{
    /// <summary>
    /// The message and the call that grants the coins both use this value, so the promise and the
    /// payout cannot drift apart.
    /// </summary>
    public const int RatingReward = 500;

    public static void Level6(Transform ui, GamePlay g)
    {
        var panel = DialogKit.Dim(ui, "Level6Info");
        var card = DialogKit.CardWithHeader(panel.Transform, "TANK FULL", UiKit.Go, new Vector2(780, 560));
        DialogKit.Icon(card, "Fuel", HudArt.Fuel, DialogKit.Centre, new Vector2(0, -110), 90, UiKit.Accent);
        DialogKit.Body(card, "Message", "A full tank lasts the whole route.\nNow drive on and pick up your passengers.", new Vector2(0, 10), new Vector2(680, 130));
        var go = DialogKit.Action(panel.Transform, "Continue", "CONTINUE", UiKit.Go, new Vector2(0, 170), onClick: () =>
        {
            g.Level6Info.SetActive(false);
            g.Level6Function();
        });
        go.FocusFirst = true;
        // Esc or East presses this same button, so leaving the note by key also runs
        // Level6Function.
        go.IsCancel = true;
        panel.AddComponent<FocusWhenShown>().First = [go];
        g.Level6Info = panel;
    }

    public static void Rating(Transform ui, GamePlay g)
    {
        var panel = DialogKit.Dim(ui, "RateUSPanel");
        var card = DialogKit.CardWithHeader(panel.Transform, "ENJOYING BUSWAY?", UiKit.Sky, new Vector2(780, 600));
        // Five stars 100 apart from -200 to 200, centred on the card.
        for (var i = 0; i < 5; i++)
            DialogKit.Icon(card, "Star " + i, HudArt.Star, DialogKit.Centre, new Vector2(-200 + 100 * i, -120), 84, UiKit.Accent);
        DialogKit.Body(card, "Message", $"Rate the game and get {RatingReward} coins for your garage.", new Vector2(0, -10), new Vector2(680, 100));
        var rate = DialogKit.Action(panel.Transform, "Rate", "RATE NOW", UiKit.Go, new Vector2(0, 110), onClick: () =>
        {
            g.RateUsFtn(RatingReward);
            g.RateUSPanel.SetActive(false);
        });
        rate.FocusFirst = true;
        panel.AddComponent<FocusWhenShown>().First = [rate];
        // As the cancel button this makes Esc or East decline without a reward, while focus starts
        // on the rate button.
        DialogKit.Action(panel.Transform, "Later", "NOT NOW", DialogKit.Muted, new Vector2(0, 230), new Vector2(360, 90), () => g.RateUSPanel.SetActive(false)).IsCancel = true;
        g.RateUSPanel = panel;
    }
}
