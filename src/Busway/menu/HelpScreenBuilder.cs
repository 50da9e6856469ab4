/*
 * Lays out the help page as two cards of fixed text, one for driving and one for menus. Build
 * places the cards, Table draws a card's title, heading and striped rows, and Row sets one line in
 * three columns. Nothing is read from the input code, so a changed key or button must be changed
 * in these tables too.
 */
using System.Numerics;
using Busway.Ui;
using Busway.Platform;

namespace Busway.Menu;

/// <summary>The keys and gamepad buttons, for driving and for the menus and the level's panels, in two tables.</summary>
internal static class HelpScreenBuilder
{
    /// <summary>
    /// Eight rows are as many as a card holds: the last is centred at 170 + 7 * 72 = 674 and its
    /// space ends near 710 of 720, so a ninth would fall outside.
    /// </summary>
    private static readonly (string Action, string Keys, string Pad)[] Driving =
    [
        ("Accelerate", "W or ↑", "Right trigger"),
        ("Brake, then reverse", "S or ↓", "Left trigger"),
        ("Steer", "A / D or ← / →", "Left stick"),
        ("Handbrake", "Space", "—"),
        ("Horn", "H", "A / Cross"),
        ("Pause", "Esc", "Start"),
        ("Hood camera", "C", "—"),
        ("Next side view", "V", "—"),
    ];

    /// <summary>
    /// The garage row repeats what GarageKeys listens for: A and D, and the shoulder buttons.
    /// </summary>
    private static readonly (string Action, string Keys, string Pad)[] Menus =
    [
        ("Move between buttons", "Arrow keys", "D-pad or left stick"),
        ("Press a button", "Enter", "A / Cross"),
        ("Go back", "Esc", "B / Circle"),
        ("Change a volume", "← / → on it", "D-pad ← / →"),
        ("Other buses (garage)", "A / D", "LB / RB"),
        ("Turn the bus", "Drag with the mouse", "—"),
        ("Zoom", "Wheel, right-drag, Ctrl+drag", "—"),
    ];

    public static void Build(MenuPages pages)
    {
        var page = pages.Help;
        MenuKit.Veil(page, 0.7f);
        MenuKit.Title(page, "KEYS & GAMEPAD");
        // Cards 840 wide centred at -440 and 440 leave a gap of 40 between them.
        Table(page, "Driving", "DRIVING", new Vector2(-440, 40), Driving);
        Table(page, "Menus", "MENUS AND LEVEL PANELS", new Vector2(440, 40), Menus);
        MenuKit.Back(page, pages.Back);
    }

    private static void Table(Transform page, string name, string title, Vector2 centre, (string Action, string Keys, string Pad)[] rows)
    {
        const float width = 840, rowHeight = 72;
        var card = MenuKit.Panel(page, name, MenuKit.Centre, centre, new Vector2(width, 720)).Transform;
        UiKit.Label(card, "Title", title, 34, UiKit.Accent, MenuKit.Top, new Vector2(0, 50), new Vector2(width - 60, 50), TextAnchor.MiddleLeft).Bold = true;
        Row(card, "Heading", ("", "KEYBOARD", "GAMEPAD"), 110, MenuKit.Muted, bold: true);
        for (var i = 0; i < rows.Length; i++)
        {
            // Every other row, from the first, gets a stripe, made before the row's labels so that
            // the text lies over it. At 66 high in a step of 72 it doesn't touch the next row.
            if (i % 2 == 0) UiKit.Panel(card, "Stripe " + i, MenuKit.Top, new Vector2(0, 170 + i * rowHeight), new Vector2(width - 40, rowHeight - 6), MenuKit.Slate.WithAlpha(0.5f), 10);
            Row(card, "Row " + i, rows[i], 170 + i * rowHeight, UiKit.Paper, bold: false);
        }
    }

    // Three columns with a gap between each, so a long entry wraps inside its own column (two lines
    // fit a row) instead of running into the next one.
    private static void Row(Transform card, string name, (string Action, string Keys, string Pad) row, float y, Color color, bool bold)
    {
        // The columns span -385 to -95, -75 to 165 and 185 to 395 from the card's middle. Labels
        // are placed by their centre, so a change of width needs a matching shift to keep the gaps
        // of 20.
        const int size = 24;
        const float height = 64;
        UiKit.Label(card, name + " Action", row.Action, size, color, MenuKit.Top, new Vector2(-240, y), new Vector2(290, height), TextAnchor.MiddleLeft).Bold = true;
        // The bold flag also marks the heading, which keeps its own colour here; in ordinary rows
        // the keys take the accent colour.
        UiKit.Label(card, name + " Keys", row.Keys, size, bold ? color : UiKit.Accent, MenuKit.Top, new Vector2(45, y), new Vector2(240, height), TextAnchor.MiddleLeft).Bold = bold;
        UiKit.Label(card, name + " Pad", row.Pad, size, color, MenuKit.Top, new Vector2(290, y), new Vector2(210, height), TextAnchor.MiddleLeft).Bold = bold;
    }
}
