using System.Numerics;
using Busway.Ui;
using Busway.Platform;

namespace Busway.Menu;

/// <summary>
/// The main screen: the button column on the left (play, garage, free drive, licence, settings,
/// test drive), the sound switch and the coins at the top right, the store links at the bottom
/// right, back to the title and quit at the bottom left. The bus stands to the right of the column.
/// </summary>
internal static class MainScreenBuilder
{
    private const float ColumnX = 430;
    private static readonly Vector2 ItemSize = new(580, 92);

    public static void Build(MenuPages pages)
    {
        var page = pages.Main;
        var ui = pages.Menu;
        MenuKit.Veil(page, 0.9f, leftBand: true);

        var logo = UiKit.Label(page, "Logo", "BUSWAY", 124, UiKit.Accent, MenuKit.TopLeft, new Vector2(ColumnX, 140), new Vector2(760, 150));
        logo.Bold = true;
        logo.Shadow = true;
        UiKit.Label(page, "Tagline", "CITY BUS DRIVING", 32, MenuKit.Quiet, MenuKit.TopLeft, new Vector2(ColumnX, 232), new Vector2(760, 44)).Bold = true;

        var play = Item(page, "Play", "PLAY", 0, UiKit.Accent, () => pages.Show(pages.Levels));
        play.FocusFirst = true;
        Item(page, "Garage", "GARAGE", 1, UiKit.Paper, () => pages.Show(pages.Garage));
        Item(page, "Free Drive", "FREE DRIVE", 2, UiKit.Paper, ui.EndlessMode);
        Item(page, "Licence", "LICENCE", 3, UiKit.Paper, () =>
        {
            ui.MakeLicense();
            pages.Show(pages.License);
        });
        Item(page, "Settings", "SETTINGS", 4, UiKit.Paper, () => pages.Show(pages.Settings));
        Item(page, "Test Drive", "TEST DRIVE", 5, UiKit.Paper, ui.LoadAdHelperScene);

        MenuKit.Back(page, pages.Back, "TITLE");
        var confirm = ConfirmQuitBuilder.Build(page.Parent!, ui);
        MenuKit.Button(page, "Quit", "QUIT", MenuKit.BottomLeft, new Vector2(500, -84), new Vector2(280, 92), MenuKit.Quiet, () => confirm.SetActive(true), 38);

        ui.MM_Coins = MenuKit.CoinPill(page, "MM_Coins");
        var sound = MenuKit.IconButton(page, "Sound", MenuArt.SoundOn, MenuKit.TopRight, new Vector2(-420, 90), 92, out var glyph);
        sound.OnClick.AddDesignerListener(ui.ToggleSound);
        ui.SoundImage = glyph;
        ui.SoundOn = MenuArt.SoundOn;
        ui.SoundOff = MenuArt.SoundOff;

        var links = new (string Name, string Label, Action Open)[]
        {
            ("RateUs", "RATE US", ui.RateUs), ("More", "MORE GAMES", ui.More), ("Kestrel", "KESTREL", ui.KestrelGame), ("Vantorel", "VANTOREL", ui.VantorelGame),
        };
        // Two by two in the corner: the bottom edge's middle is the banner's.
        for (var i = 0; i < links.Length; i++)
            MenuKit.Button(page, links[i].Name, links[i].Label, MenuKit.BottomRight, new Vector2(-440 + i % 2 * 290, -160 + i / 2 * 86), new Vector2(270, 72),
                MenuKit.Quiet.WithAlpha(0.92f), links[i].Open, 30);
    }

    private static Button Item(Transform page, string name, string label, int row, Color color, Action onClick) =>
        MenuKit.Button(page, name, label, MenuKit.TopLeft, new Vector2(ColumnX, 320 + row * 106), ItemSize, color, onClick, 46);
}
