/*
 * Lays out the achievements page once and hands its changing parts to an AchievementsScreen
 * component on the same page. Titles and descriptions are fixed here, while the summary, career
 * and state labels start empty and get their text from the component's Refresh, which runs
 * whenever the page is enabled.
 */
using System.Globalization;
using System.Numerics;
using Busway.Platform;
using Busway.Progress;
using Busway.Ui;

namespace Busway.Menu;

/// <summary>The achievements screen: every achievement in two columns, lit once unlocked, with the count and the career board under the title.</summary>
internal static class AchievementsScreenBuilder
{
    private static readonly Vector2 RowSize = new(740, 104);

    public static void Build(MenuPages pages)
    {
        var page = pages.Achievements;
        MenuKit.Veil(page, 0.85f);
        MenuKit.Title(page, "ACHIEVEMENTS");
        var screen = page.GameObject.AddComponent<AchievementsScreen>();
        screen.Summary = UiKit.Label(page, "Summary", "", 34, UiKit.Paper, MenuKit.Top, new Vector2(-390, 220), new Vector2(740, 50), TextAnchor.MiddleLeft);
        screen.Summary.Bold = true;
        screen.Career = UiKit.Label(page, "Career", "", 34, UiKit.Accent, MenuKit.Top, new Vector2(390, 220), new Vector2(740, 50), TextAnchor.MiddleRight);
        screen.Career.Bold = true;

        var all = Achievements.All;
        // Rounds up so the left column takes the odd one: 7 achievements give 4 and 3. An empty
        // list gives 0, but then the loop below never divides by it.
        var perColumn = (all.Count + 1) / 2;
        for (var i = 0; i < all.Count; i++)
        {
            var column = i / perColumn;
            var row = i % perColumn;
            // Fills down the left column first. With 7 entries, index 5 is column 1, row 1, at
            // (390, 434); the steps of 780 and 114 leave gaps of 40 and 10 around a row.
            var box = MenuKit.Panel(page, "Achievement " + (i + 1), MenuKit.Top, new Vector2(-390 + column * 780, 320 + row * 114), RowSize);
            var badge = DialogKit.Icon(box.Transform, "Badge", Icons.Disc, MenuKit.Left, new Vector2(58, 0), 72, UiKit.Accent);
            UiKit.Label(badge.Transform, "Mark", (i + 1).ToString(CultureInfo.InvariantCulture), 32, UiKit.Ink, DialogKit.Centre, Vector2.Zero, new Vector2(72, 72)).Bold = true;
            UiKit.Label(box.Transform, "Title", all[i].Title, 34, UiKit.Paper, MenuKit.Left, new Vector2(340, -20), new Vector2(440, 44), TextAnchor.MiddleLeft).Bold = true;
            UiKit.Label(box.Transform, "Description", all[i].Description, 26, MenuKit.Muted, MenuKit.Left, new Vector2(340, 20), new Vector2(440, 40), TextAnchor.MiddleLeft);
            var state = UiKit.Label(box.Transform, "State", "", 24, MenuKit.Muted, MenuKit.Right, new Vector2(-86, 0), new Vector2(150, 40));
            state.Bold = true;
            // Refresh pairs both lists with Achievements.All by index and checks only the length
            // of Badges, so each pass must add one entry to both.
            screen.Badges.Add(badge);
            screen.States.Add(state);
        }
        MenuKit.Back(page, pages.Back);
    }
}
