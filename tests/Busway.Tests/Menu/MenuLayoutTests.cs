/*
 * Measures real screen rectangles to prove that menu pages stay readable. The first test opens the
 * menu with its banner at four resolutions, shows each page in turn and hands it to a local check
 * that compares the page's controls with the screen, the banner and one another. The second opens
 * the help page and compares the cells of its two tables. Both step the engine after a page is
 * shown and before anything is measured.
 */
using Busway.Menu;
using Busway.Platform;
using Busway.Scenes;
using Busway.Tests.Support;

namespace Busway.Tests.Menu;

public class MenuLayoutTests
{
    /// <summary>
    /// Strict comparisons mean that rectangles which only share an edge do not overlap: one ending
    /// at x = 100 and another starting at 100 give false.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void Every_screen_keeps_its_buttons_on_screen_apart_and_clear_of_the_banner(int width, int height)
    {
        using var t = new TestEngine(GameScenes.All());
        // The size is set before the menu opens, so the banner, which is measured only once,
        // belongs to the tested resolution.
        t.Devices.ScreenWidth = width;
        t.Devices.ScreenHeight = height;
        var house = MenuWithBanner.Open(t);
        var banner = house.Stage.BannerRect.GetScreenRect();
        var screen = new Rect(0, 0, width, height);

        var screens = GameObject.FindObjectOfType<MenuScreens>()!;
        foreach (var page in screens.Screens)
        {
            screens.Show(page);
            t.Step(2);
            Check(page);
            // Only the garage is checked a second time, after moving on to the next car.
            if (page.Name != MenuNames.Garage) continue;
            UI_Manager.Instance!.NextCar();
            t.Step(2);
            Check(page);
        }

        void Check(GameObject page)
        {
            var buttons = page.GetComponentsInChildren<Selectable>().Select(s => (s.Name, Rect: s.RectTransform.GetScreenRect())).ToList();
            Assert.NotEmpty(buttons);
            foreach (var (name, rect) in buttons)
            {
                Assert.True(rect.XMin >= 0 && rect.YMin >= 0 && rect.XMax <= screen.XMax && rect.YMax <= screen.YMax, $"{page.Name}/{name} at {rect} leaves the screen");
                Assert.False(Overlap(rect, banner), $"{page.Name}/{name} at {rect} lies under the banner at {banner}");
                Assert.False(Overlap(rect, ExampleClass.ButtonRect) && page.Name == MenuNames.License, $"{name} lies under the date button");
            }
            // Starting j at i + 1 compares each pair once and never a button with itself, which
            // would count as an overlap.
            for (var i = 0; i < buttons.Count; i++)
                for (var j = i + 1; j < buttons.Count; j++)
                    Assert.False(Overlap(buttons[i].Rect, buttons[j].Rect), $"{page.Name}: {buttons[i].Name} and {buttons[j].Name} overlap");
        }
    }

    [Fact]
    public void The_keys_and_gamepad_tables_keep_each_rows_columns_apart_and_inside_the_card_and_stripe()
    {
        using var m = new MenuRun();
        m.Show(MenuNames.Help);
        m.T.Step(2);
        var page = m.Screens.Current!.Transform;
        foreach (var table in new[] { "Driving", "Menus" })
        {
            var card = page.Find(table)!;
            var inside = card.GameObject.GetComponent<RectTransform>()!.GetScreenRect();
            Rect Box(string name) => card.Find(name)!.GameObject.GetComponent<RectTransform>()!.GetScreenRect();
            // Row names come from the children ending in " Action", with that suffix cut off; the
            // other two cells are then looked up by the same prefix.
            var rows = card.Children.Select(c => c.GameObject.Name).Where(n => n.EndsWith(" Action", StringComparison.Ordinal))
                .Select(n => n[..^" Action".Length]).ToList();
            // Without this, renamed cells would leave an empty list and the loop below would pass
            // without checking anything.
            Assert.True(rows.Count > 5, $"{table}: {rows.Count} rows");
            foreach (var row in rows)
            {
                var cells = new[] { Box(row + " Action"), Box(row + " Keys"), Box(row + " Pad") };
                Assert.True(cells[0].XMax <= cells[1].XMin && cells[1].XMax <= cells[2].XMin, $"{table}/{row}: columns {string.Join(", ", cells)} run into each other");
                // A row without a matching stripe is held to the card's own rectangle instead.
                var stripe = card.Find(row.Replace("Row", "Stripe", StringComparison.Ordinal));
                var frame = stripe == null ? inside : stripe.GameObject.GetComponent<RectTransform>()!.GetScreenRect();
                foreach (var c in cells)
                    Assert.True(c.XMin >= frame.XMin && c.XMax <= frame.XMax && c.YMin >= frame.YMin && c.YMax <= frame.YMax, $"{table}/{row}: {c} leaves {frame}");
            }
        }
    }
}
