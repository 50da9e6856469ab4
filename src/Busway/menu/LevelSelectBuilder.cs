/*
 * Fills the level page once, when the menu is built. A loop makes one button for each level,
 * places it on a centred grid, and hangs the reward and time labels and the padlock under it. A
 * LevelTile on the same button then reads the button's Interactable flag every frame to swap
 * details for padlock, so nothing here decides which levels are open. The coin label and the
 * buttons are handed to the UI_Manager through LS_Coins and Level_btns.
 */
using System.Globalization;
using System.Numerics;
using Busway.Level.Data;
using Busway.Ui;
using Busway.Platform;
using Busway.Progress;

namespace Busway.Menu;

/// <summary>
/// Level selection: fifteen tiles in three rows of five, each with its number, the coins it pays
/// and its time limit, a padlock while it is locked; free driving at the bottom right.
/// </summary>
internal static class LevelSelectBuilder
{
    private const int Columns = 5;
    private static readonly Vector2 Tile = new(260, 206);
    private static readonly Vector2 Gap = new(40, 34);

    public static void Build(MenuPages pages)
    {
        var page = pages.Levels;
        var ui = pages.Menu;
        MenuKit.Veil(page, 0.62f);
        MenuKit.Title(page, "SELECT LEVEL");
        ui.LS_Coins = MenuKit.CoinPill(page, "LS_Coins");

        var rewards = LevelCatalog.Levels.LevelsReward;
        var times = Settings.Instance?.LevelsTime;
        // Division rounded up: 15 levels give (15 + 4) / 5 = 3 rows, and a sixteenth would open a
        // fourth.
        var rows = (LevelTuning.LevelCount + Columns - 1) / Columns;
        for (var i = 0; i < LevelTuning.LevelCount; i++)
        {
            var col = i % Columns;
            var row = i / Columns;
            // Offsets are measured from the page centre. Columns step by 300, so x runs from -600
            // to 600; with three rows y is -230, 10 and 250, the extra 10 pushing the grid down.
            var centre = new Vector2((col - (Columns - 1) / 2f) * (Tile.X + Gap.X), (row - (rows - 1) / 2f) * (Tile.Y + Gap.Y) + 10);
            // The click handler captures this per-pass copy. Capturing i would leave every button
            // with the loop's final value. It counts from 0, while the name, the caption and
            // LevelTile.Level count from 1.
            var level = i;
            var button = MenuKit.Button(page, MenuNames.LevelButtonPrefix + (i + 1).ToString(CultureInfo.InvariantCulture), (i + 1).ToString(CultureInfo.InvariantCulture),
                MenuKit.Centre, centre, Tile, MenuKit.Card, () => ui.LoadLevelNo(level), 92);
            var number = UiKit.Caption(button);
            number.Color = UiKit.Paper;
            number.RectTransform.AnchoredPosition = new Vector2(0, -22);
            button.Colors = button.Colors with { Disabled = new Color(0.55f, 0.55f, 0.6f, 0.55f) };

            var details = UiKit.Node(button.Transform, "Details", MenuKit.Bottom, new Vector2(0, -34), new Vector2(Tile.X - 24, 44));
            DialogKit.Icon(details.Transform, "Coin", MenuArt.Coin, MenuKit.Left, new Vector2(18, 0), 32, Color.White);
            UiKit.Label(details.Transform, "Reward", i < rewards.Count ? rewards[i].ToString(CultureInfo.InvariantCulture) : "", 28, UiKit.Accent,
                MenuKit.Left, new Vector2(86, 0), new Vector2(100, 40), TextAnchor.MiddleLeft).Bold = true;
            // Blank when there are no settings or the list is too short; 150 seconds reads 2:30.
            var time = times != null && i < times.Count ? TimeSpan.FromSeconds(times[i]).ToString(@"m\:ss", CultureInfo.InvariantCulture) : "";
            UiKit.Label(details.Transform, "Time", time, 28, MenuKit.Quiet, MenuKit.Right, new Vector2(-56, 0), new Vector2(110, 40), TextAnchor.MiddleRight).Bold = true;
            var padlock = DialogKit.Icon(button.Transform, "Lock", MenuArt.Lock, MenuKit.Bottom, new Vector2(0, -40), 52, MenuKit.Muted);

            var tile = button.GameObject.AddComponent<LevelTile>();
            tile.Button = button;
            tile.Lock = padlock.GameObject;
            tile.Details = details.GameObject;
            tile.Level = i + 1;
            // Added in level order, so index i holds level i + 1.
            ui.Level_btns.Add(button);
        }

        MenuKit.Back(page, pages.BackToMain);
        MenuKit.Button(page, "Free Drive", "FREE DRIVE", MenuKit.BottomRight, new Vector2(-280, -84), new Vector2(440, 92), UiKit.Go, ui.EndlessMode, 40);
        UiKit.Label(page, "Free Drive Hint", "No clock, no passengers: just the city.", 28, MenuKit.Quiet, MenuKit.BottomRight, new Vector2(-280, -160), new Vector2(600, 40)).Shadow = true;
    }
}
