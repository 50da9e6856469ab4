/*
 * Lays out the licence card with empty labels and hands them to the UI_Manager, which owns their
 * text from then on. The main screen's licence button calls MakeLicense before it shows this page.
 * Entry builds each captioned field and returns only the value label. The date dialog must exist
 * before Build runs, because the date button made at the end is given a reference to it.
 */
using System.Numerics;
using Busway.Level.Hud;
using Busway.Ui;
using Busway.Platform;

namespace Busway.Menu;

/// <summary>
/// The licence card as the progress store has it: photo, name, date of birth, class and grade,
/// with a word on how to climb. The date button sits in the top-left corner of this screen.
/// </summary>
internal static class LicenseScreenBuilder
{
    private static readonly Color Field = Color.FromHex("#5B6675");

    public static void Build(MenuPages pages, DatePickerDialog dialog)
    {
        var page = pages.License;
        var ui = pages.Menu;
        MenuKit.Veil(page, 0.6f);
        var card = UiKit.Panel(page, "Card", MenuKit.Centre, new Vector2(0, -30), new Vector2(1040, 640), UiKit.Paper, 32).Transform;
        UiKit.Panel(card, "Band", MenuKit.Top, new Vector2(0, 78), new Vector2(1040, 156), UiKit.Sky, 32);
        // A strip with square corners over the band's foot. The band spans y 0 to 156 with corners
        // of radius 32; this covers 116 to 156, so only the top corners stay round.
        UiKit.Panel(card, "Band Base", MenuKit.Top, new Vector2(0, 136), new Vector2(1040, 40), UiKit.Sky, 0);
        UiKit.Label(card, "Issuer", "BUSWAY CITY TRANSIT · DRIVER LICENCE", 26, UiKit.Accent, MenuKit.Top, new Vector2(0, 42), new Vector2(940, 40)).Bold = true;
        ui.Header = UiKit.Label(card, "Header", "", 52, UiKit.Paper, MenuKit.Top, new Vector2(0, 102), new Vector2(980, 70));
        ui.Header.Bold = true;
        ui.Header.BestFit = true;

        // The frame is 16 larger than the photo both ways and shares its centre, which leaves a
        // border of 8 on each side.
        UiKit.Panel(card, "Photo Frame", MenuKit.Left, new Vector2(196, 70), new Vector2(272, 332), Color.FromHex("#C9D1DA"), 14);
        ui.ImageRefrence = UiKit.Node(card, "Photo", MenuKit.Left, new Vector2(196, 70), new Vector2(256, 316)).GameObject.AddComponent<Image>();
        ui.ImageRefrence.RaycastTarget = false;
        // Male is index 0 and Female index 1; code that picks a portrait by index depends on this
        // order.
        ui.MainImage = [PortraitArt.Male, PortraitArt.Female];

        ui.Name = Entry(card, "Name", "NAME", new Vector2(380, -40), 520);
        ui.DOB = Entry(card, "DOB", "DATE OF BIRTH", new Vector2(380, 90), 360);

        // A radius of half the side turns the square panel into a circle.
        var badge = UiKit.Panel(card, "Class Badge", MenuKit.Right, new Vector2(-150, 90), new Vector2(180, 180), UiKit.Accent, 90);
        UiKit.Label(badge.Transform, "Caption", "CLASS", 24, UiKit.Ink, MenuKit.Centre, new Vector2(0, -52), new Vector2(160, 34)).Bold = true;
        ui.Class = UiKit.Label(badge.Transform, "Class", "", 100, UiKit.Ink, MenuKit.Centre, new Vector2(0, 16), new Vector2(160, 116));
        ui.Class.Bold = true;
        UiKit.Panel(card, "Signature Line", MenuKit.BottomRight, new Vector2(-260, -56), new Vector2(380, 3), Field, 0);
        UiKit.Label(card, "Signature", "HOLDER'S SIGNATURE", 20, Field, MenuKit.BottomRight, new Vector2(-260, -36), new Vector2(380, 30));

        UiKit.Label(page, "Climb", "Finish levels to climb from learner to standard and expert, and from class C to B and A.", 32, MenuKit.Quiet,
            MenuKit.Centre, new Vector2(0, 345), new Vector2(1400, 50)).Shadow = true;
        MenuKit.Back(page, pages.BackToMain);

        var date = new GameObject(MenuNames.DateButton, page).AddComponent<ExampleClass>();
        date.Dialog = dialog;
    }

    /// <summary>
    /// Labels are placed by their centre, so half the width is added to the left edge. Name sits at
    /// 380 + 260 = 640 and DOB at 380 + 180 = 560, yet both start at x 380. The caption goes 32
    /// above the given point and the value 14 below it.
    /// </summary>
    private static Text Entry(Transform card, string name, string caption, Vector2 leftEdge, float width)
    {
        UiKit.Label(card, name + " Caption", caption, 24, Field, MenuKit.Left, leftEdge + new Vector2(width / 2, -32), new Vector2(width, 34), TextAnchor.MiddleLeft).Bold = true;
        var value = UiKit.Label(card, name, "", 48, UiKit.Ink, MenuKit.Left, leftEdge + new Vector2(width / 2, 14), new Vector2(width, 60), TextAnchor.MiddleLeft);
        value.Bold = true;
        return value;
    }
}
