/*
 * Builds the date picker's controls and wires them to a DatePickerDialog placed on the dimmed
 * backdrop. The dialog component is created first because the arrows, day cells, Cancel and OK all
 * bind to its methods. Header, month and day captions are left empty here, and the labels and day
 * buttons are handed to the dialog through its fields.
 */
using System.Numerics;
using Busway.Ui;
using Busway.Platform;

namespace Busway.Menu;

/// <summary>The date dialog over everything, the date button included: a dimmed screen and a card with the chosen date, the month between arrows, the days of the week and the month's days, Cancel and OK.</summary>
internal static class DateDialogBuilder
{
    private static readonly Vector2 Cell = new(100, 74);
    private const float CellGap = 10;

    public static DatePickerDialog Build(Transform canvas)
    {
        var dim = DialogKit.Dim(canvas, MenuNames.DateDialog, 0.6f);
        var dialog = dim.AddComponent<DatePickerDialog>();
        dialog.Root = dim;
        var size = new Vector2(860, 940);
        var card = UiKit.Panel(dim.Transform, "Card", MenuKit.Centre, Vector2.Zero, size, DialogKit.Card, 30).Transform;
        UiKit.Panel(card, "Header Band", MenuKit.Top, new Vector2(0, 70), new Vector2(size.X, 140), UiKit.Sky, 30);
        // A square-cornered strip over the band's lowest 40 pixels, y 100 to 140, hides its
        // rounded bottom corners so the header meets the card in a straight edge.
        UiKit.Panel(card, "Header Base", MenuKit.Top, new Vector2(0, 120), new Vector2(size.X, 40), UiKit.Sky, 0);
        UiKit.Label(card, "Caption", "SELECT DATE", 26, UiKit.Accent, MenuKit.Top, new Vector2(0, 36), new Vector2(700, 36)).Bold = true;
        dialog.Header = UiKit.Label(card, "Header", "", 56, UiKit.Paper, MenuKit.Top, new Vector2(0, 92), new Vector2(780, 72));
        dialog.Header.Bold = true;

        var row = 200f;
        Arrow(card, "Previous Year", "«", new Vector2(-350, row), dialog.PreviousYear);
        Arrow(card, "Previous Month", "◀", new Vector2(-250, row), dialog.PreviousMonth);
        dialog.MonthLabel = UiKit.Label(card, "Month", "", 40, UiKit.Paper, MenuKit.Top, new Vector2(0, row), new Vector2(400, 60));
        dialog.MonthLabel.Bold = true;
        Arrow(card, "Next Month", "▶", new Vector2(250, row), dialog.NextMonth);
        Arrow(card, "Next Year", "»", new Vector2(350, row), dialog.NextYear);

        string[] weekdays = ["MO", "TU", "WE", "TH", "FR", "SA", "SU"];
        // Centre of the first of seven columns: three steps of 110 left of the middle, so they run
        // from -330 to 330.
        var left = -3 * (Cell.X + CellGap);
        for (var d = 0; d < 7; d++)
            UiKit.Label(card, weekdays[d], weekdays[d], 26, DialogKit.Muted, MenuKit.Top, new Vector2(left + d * (Cell.X + CellGap), 275), new Vector2(Cell.X, 36)).Bold = true;
        // Six weeks of seven, because a 31-day month that starts on a Sunday reaches cell 37,
        // beyond five rows.
        for (var i = 0; i < 42; i++)
        {
            // Each handler needs its own copy: the lambdas would otherwise share i and all see 42
            // after the loop.
            var cell = i;
            var at = new Vector2(left + i % 7 * (Cell.X + CellGap), 335 + i / 7 * (Cell.Y + CellGap));
            // FirstCell is read at the click, so the same buttons serve whichever month is shown.
            // With FirstCell 2, cell 2 picks day 1 and cell 0 passes -1. The headings start on
            // Monday, so FirstCell has to count from Monday too.
            var day = MenuKit.Button(card, "Cell " + (i + 1), "", MenuKit.Top, at, Cell, MenuKit.Slate, () => dialog.PickDay(cell - dialog.FirstCell + 1), 34);
            dialog.Days.Add(day);
        }

        var cancel = DialogKit.Action(card, "Cancel", "CANCEL", MenuKit.Quiet, new Vector2(-200, 400), new Vector2(340, 96), dialog.Cancel);
        cancel.IsCancel = true;
        DialogKit.Action(card, "OK", "OK", UiKit.Accent, new Vector2(200, 400), new Vector2(340, 96), dialog.Ok);
        return dialog;
    }

    private static void Arrow(Transform card, string name, string glyph, Vector2 at, Action onClick) =>
        UiKit.Caption(MenuKit.Button(card, name, glyph, MenuKit.Top, at, new Vector2(84, 68), MenuKit.Slate, onClick, 48)).Color = UiKit.Paper;
}
