using System.Numerics;
using Busway.Platform;
using Busway.Progress;
using Busway.Ui;

namespace Busway.Menu;

/// <summary>The achievements screen: a card listing every achievement in two columns, with the count and the career board under the title.</summary>
public static class AchievementsScreenBuilder
{
    private static readonly Vector2 RowSize = new(700, 104);

    /// <summary>Builds the screen, hidden, under the canvas; <paramref name="back"/> is what its back button does.</summary>
    public static GameObject Build(Transform canvas, Action back)
    {
        var page = UiKit.Fill(canvas, MenuScreenNames.Achievements);
        page.GameObject.SetActive(false);
        page.GameObject.AddComponent<Image>().Color = Color.Black.WithAlpha(0.82f);
        var screen = page.GameObject.AddComponent<AchievementsScreen>();
        var card = DialogKit.CardWithHeader(page.Transform, "ACHIEVEMENTS", UiKit.Sky, new Vector2(1540, 900), new Vector2(0, -20));
        screen.Summary = UiKit.Label(card, "Summary", "", 32, UiKit.Paper, new Vector2(0.5f, 0), new Vector2(-360, 160), new Vector2(700, 44));
        screen.Summary.Bold = true;
        screen.Career = UiKit.Label(card, "Career", "", 32, UiKit.Accent, new Vector2(0.5f, 0), new Vector2(360, 160), new Vector2(700, 44));

        var all = Achievements.All;
        var perColumn = (all.Count + 1) / 2;
        for (var i = 0; i < all.Count; i++)
        {
            var column = i / perColumn;
            var row = i % perColumn;
            var box = UiKit.Panel(card, "Achievement " + (i + 1), new Vector2(0.5f, 0), new Vector2(-365 + column * 730, 250 + row * 112), RowSize, Color.Black.WithAlpha(0.25f), 18);
            var badge = DialogKit.Icon(box.Transform, "Badge", Icons.Disc, new Vector2(0, 0.5f), new Vector2(56, 0), 70, UiKit.Accent);
            UiKit.Label(badge.Transform, "Mark", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 32, UiKit.Ink, DialogKit.Centre, Vector2.Zero, new Vector2(70, 70)).Bold = true;
            UiKit.Label(box.Transform, "Title", all[i].Title, 34, UiKit.Paper, new Vector2(0, 0.5f), new Vector2(330, -20), new Vector2(420, 44), TextAnchor.MiddleLeft).Bold = true;
            UiKit.Label(box.Transform, "Description", all[i].Description, 26, DialogKit.Muted, new Vector2(0, 0.5f), new Vector2(330, 20), new Vector2(420, 40), TextAnchor.MiddleLeft);
            var state = UiKit.Label(box.Transform, "State", "", 24, DialogKit.Muted, new Vector2(1, 0.5f), new Vector2(-84, 0), new Vector2(150, 40));
            state.Bold = true;
            screen.Badges.Add(badge);
            screen.States.Add(state);
        }

        var close = page.GameObject.AddComponent<PanelDeactive>();
        DialogKit.Action(page.Transform, "Back", "BACK", UiKit.Paper, new Vector2(0, 480), new Vector2(360, 96), () =>
        {
            close.Exit();
            back();
        });
        return page.GameObject;
    }
}
