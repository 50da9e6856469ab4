/*
 * Builds the driving-licence card and hands its blank labels, photo and portraits to the
 * controller, which holds them for filling in later. Two buttons close the card: Continue also
 * finishes the level, Close just hides the panel. While the panel is active LevelHud hides the HUD
 * and the side view.
 */
using System.Numerics;
using Busway.Platform;
using Busway.Ui;

namespace Busway.Level.Hud;

/// <summary>
/// The driving-licence card: child 0 the card with the photo, name, date of birth, gender, class
/// and heading; child 1 the button that goes on to complete level 1 after the first card; child 2
/// the button that closes a card shown on completion.
/// </summary>
internal static class LicenseCardBuilder
{
    private static readonly Color Field = Color.FromHex("#5B6675");

    public static void Build(Transform ui, GamePlay g)
    {
        var panel = DialogKit.Dim(ui, "LicenseObject", 0.65f);
        // The card, Continue and Close are created in this order to take child places 0, 1 and 2,
        // so anything new placed directly under the panel belongs after them.
        var card = UiKit.Panel(panel.Transform, "Card", DialogKit.Centre, new Vector2(0, -60), new Vector2(1000, 620), UiKit.Paper, 32).Transform;
        var top = new Vector2(0.5f, 0);
        UiKit.Panel(card, "Band", top, new Vector2(0, 75), new Vector2(1000, 150), UiKit.Sky, 32);
        // Squares off the band's lower corners. The band runs from 0 to 150 with a corner radius
        // of 32, so its rounding begins at 118; this strip covers 110 to 150, and the top corners
        // stay round to match the card.
        UiKit.Panel(card, "Band Base", top, new Vector2(0, 130), new Vector2(1000, 40), UiKit.Sky, 0);
        UiKit.Label(card, "Issuer", "BUSWAY CITY TRANSIT · DRIVER LICENCE", 26, UiKit.Accent, top, new Vector2(0, 40), new Vector2(900, 40)).Bold = true;
        g._Heading = UiKit.Label(card, "Heading", "", 52, UiKit.Paper, top, new Vector2(0, 98), new Vector2(940, 70));
        g._Heading.Bold = true;
        // Lets a long heading shrink to stay within the 940 wide label.
        g._Heading.BestFit = true;

        var left = new Vector2(0, 0.5f);
        UiKit.Panel(card, "Photo Frame", left, new Vector2(190, 70), new Vector2(272, 332), Color.FromHex("#C9D1DA"), 14);
        // Shares the frame's centre and is 16 smaller each way, which leaves a border of 8 all
        // round. No sprite is set here.
        g.MainImage = UiKit.Node(card, "Photo", left, new Vector2(190, 70), new Vector2(256, 316)).GameObject.AddComponent<Image>();
        g.MainImage.RaycastTarget = false;
        // Order matters to code that picks by index: male is 0, female is 1.
        g.License = [PortraitArt.Male, PortraitArt.Female];

        // The entries start at 370, clear of the photo frame's right edge at 326, and their rows
        // are 110 apart.
        g.Name = Entry(card, "Name", "NAME", new Vector2(370, -70), 520);
        g.DOB = Entry(card, "DOB", "DATE OF BIRTH", new Vector2(370, 40), 300);
        g._Gender = Entry(card, "Gender", "GENDER", new Vector2(370, 150), 300);

        // A corner radius of 85, half the side of 170, makes the badge a circle.
        var badge = UiKit.Panel(card, "Class Badge", new Vector2(1, 0.5f), new Vector2(-150, 90), new Vector2(170, 170), UiKit.Accent, 85);
        UiKit.Label(badge.Transform, "Caption", "CLASS", 24, UiKit.Ink, DialogKit.Centre, new Vector2(0, -50), new Vector2(160, 34)).Bold = true;
        g._Class = UiKit.Label(badge.Transform, "Class", "", 96, UiKit.Ink, DialogKit.Centre, new Vector2(0, 16), new Vector2(160, 110));
        g._Class.Bold = true;

        UiKit.Panel(card, "Signature Line", new Vector2(1, 1), new Vector2(-250, -56), new Vector2(380, 3), Field, 0);
        UiKit.Label(card, "Signature", "HOLDER'S SIGNATURE", 20, Field, new Vector2(1, 1), new Vector2(-250, -36), new Vector2(380, 30));

        // The card is hidden before FinishLevel runs, so it is already gone when the level
        // completes.
        var go = DialogKit.Action(panel.Transform, "Continue", "CONTINUE", UiKit.Go, new Vector2(0, 340), onClick: () =>
        {
            g.LicenseObject.SetActive(false);
            g.FinishLevel();
        });
        var close = DialogKit.Action(panel.Transform, "Close", "CLOSE", UiKit.Accent, new Vector2(0, 340), onClick: () => g.LicenseObject.SetActive(false));
        // Only one of the two shows at a time: either is the card's own way on.
        foreach (var button in new[] { go, close })
        {
            button.FocusFirst = true;
            button.IsCancel = true;
        }
        // Both buttons are offered for focus because which one is showing is decided after the
        // card is built.
        panel.AddComponent<FocusWhenShown>().First = [go, close];
        // Both buttons occupy the same spot, so one must be off. Continue is the default, and code
        // that wants Close has to swap them.
        close.GameObject.SetActive(false);
        g.LicenseObject = panel;
    }

    /// <summary>A small grey caption over a bold value, left-aligned from the given left edge.</summary>
    private static Text Entry(Transform card, string name, string caption, Vector2 leftEdge, float width)
    {
        var left = new Vector2(0, 0.5f);
        // Labels are placed by their centre, so half the width is added to the left edge: 370 with
        // a width of 520 gives a centre at 630.
        UiKit.Label(card, name + " Caption", caption, 24, Field, left, leftEdge + new Vector2(width / 2, -30), new Vector2(width, 34), TextAnchor.MiddleLeft).Bold = true;
        var value = UiKit.Label(card, name, "", 44, UiKit.Ink, left, leftEdge + new Vector2(width / 2, 14), new Vector2(width, 56), TextAnchor.MiddleLeft);
        value.Bold = true;
        // Only the value label is returned, as the caption never changes.
        return value;
    }
}
