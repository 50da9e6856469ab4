/*
 * Fills the garage page and wires it to two objects: UI_Manager, whose methods do the browsing and
 * unlocking, and the GarageView added here, which rewrites the texts, dots and badge in its
 * LateUpdate. Build creates the controls and hands their references to one or both; NoCoins does
 * the same for the shortfall panel. GarageView uses its references without null checks, so they
 * must be set before its first LateUpdate.
 */
using System.Numerics;
using Busway.Ui;
using Busway.Platform;
using Busway.World.Models.Liveries;

namespace Busway.Menu;

/// <summary>
/// The garage: the bus on the turntable with its name and a dot per bus above it, the arrows
/// either side, the price line with the unlock button (or the choose button for an owned bus)
/// below, the not-enough-coins panel and the note that a bus was bought.
/// </summary>
internal static class GarageScreenBuilder
{
    /// <summary>Coins each bus costs, by garage index; the first bus is always owned.</summary>
    public static readonly int[] Prices = [0, 300, 750, 1500, 2500, 4000];

    public static void Build(MenuPages pages)
    {
        var page = pages.Garage;
        var ui = pages.Menu;
        // The list is a copy, so changing it leaves the static array alone. GarageView looks up a
        // price by the same index as the livery's name, so a livery without a price would throw
        // once the shortfall is worked out.
        ui.Prices = Prices.ToList();
        // Centred 170 above the bottom edge and 340 high, the strip ends exactly at that edge. The
        // zero width counts only after the anchors below are spread from 0 to 1, which makes it as
        // wide as the page.
        var shade = UiKit.Node(page, "Bottom Shade", MenuKit.Bottom, new Vector2(0, -170), new Vector2(0, 340)).GameObject.AddComponent<Image>();
        shade.RectTransform.AnchorMin = new Vector2(0, 1);
        shade.RectTransform.AnchorMax = new Vector2(1, 1);
        shade.Sprite = Sprite.Create(Texture2D.VerticalGradient(MenuKit.Shade.WithAlpha(0), MenuKit.Shade.WithAlpha(0.85f), 64, "Garage shade"));
        // Otherwise the strip would catch the pointer over the lower part of the page.
        shade.RaycastTarget = false;

        MenuKit.Title(page, "GARAGE");
        ui.Coins = MenuKit.CoinPill(page, "Coins");
        // Comes before the buttons because the unlock button binds to its AfterUnlock. Menu is set
        // at once, since the view's OnDisable calls LeaveGarage on it.
        var view = page.GameObject.AddComponent<GarageView>();
        view.Menu = ui;
        view.BusName = UiKit.Label(page, "Bus Name", "", 64, UiKit.Paper, MenuKit.Top, new Vector2(0, 215), new Vector2(900, 80));
        view.BusName.Bold = true;
        view.BusName.Shadow = true;
        view.Counter = UiKit.Label(page, "Counter", "", 30, MenuKit.Quiet, MenuKit.Top, new Vector2(0, 280), new Vector2(600, 44));
        view.Counter.Shadow = true;
        for (var i = 0; i < BusLiveries.Count; i++)
        {
            // Centres the row for any count, 44 apart: with six buses the offsets run from -2.5 *
            // 44 = -110 to 110. GarageView matches dots to buses by their order in the list.
            var dot = DialogKit.Icon(page, "Dot " + i, Icons.Disc, MenuKit.Top, new Vector2((i - (BusLiveries.Count - 1) / 2f) * 44, 330), 24, UiKit.Paper);
            view.Dots.Add(dot);
        }

        ui.G_Previous = MenuKit.IconButton(page, "G_Previous", Icons.Arrow(false, Color.Clear, Color.White), MenuKit.Left, new Vector2(150, 0), 150, out _);
        ui.G_Previous.OnClick.AddDesignerListener(ui.PreviousCar);
        ui.G_Next = MenuKit.IconButton(page, "G_Next", Icons.Arrow(true, Color.Clear, Color.White), MenuKit.Right, new Vector2(-150, 0), 150, out _);
        ui.G_Next.OnClick.AddDesignerListener(ui.NextCar);

        ui.G_CarPriceText = UiKit.Label(page, "G_CarPriceText", "", 54, UiKit.Accent, MenuKit.Bottom, new Vector2(0, -276), new Vector2(1000, 70));
        ui.G_CarPriceText.Bold = true;
        ui.G_CarPriceText.Shadow = true;
        // Shares its place with the price text; GarageView shows this badge only while the bus is
        // owned.
        var owned = UiKit.Label(page, "Owned", "✓ IN YOUR DEPOT", 40, UiKit.Go, MenuKit.Bottom, new Vector2(0, -276), new Vector2(800, 60));
        owned.Bold = true;
        owned.Shadow = true;
        view.OwnedBadge = owned.GameObject;
        ui.G_UnlockBtn = MenuKit.Button(page, "G_UnlockBtn", "UNLOCK", MenuKit.Bottom, new Vector2(0, -166), new Vector2(460, 104), UiKit.Go, ui.UnlockCar, 48);
        // Must run after UnlockCar, which was bound when the button was made. AfterUnlock compares
        // the ownership last shown with the ownership now; run first, it would still find the bus
        // locked and the toast would stay hidden.
        ui.G_UnlockBtn.OnClick.AddDesignerListener(view.AfterUnlock);
        ui.G_UnlockBtn.FocusFirst = true;
        ui.G_Select = MenuKit.Button(page, "G_Select", "CHOOSE", MenuKit.Bottom, new Vector2(0, -166), new Vector2(460, 104), UiKit.Accent, pages.BackToMain, 48);
        ui.G_Select.FocusFirst = true;
        view.ChooseButton = ui.G_Select.GameObject;

        UiKit.Label(page, "Hint", "Drag to turn  ·  scroll or right-drag to zoom\nA / D or LB / RB: the other buses", 26, MenuKit.Quiet,
            MenuKit.BottomRight, new Vector2(-360, -70), new Vector2(660, 80), TextAnchor.MiddleRight).Shadow = true;
        MenuKit.Back(page, pages.BackToMain);
        // The keys invoke OnClick on these same two buttons, so whatever is bound to an arrow also
        // answers to its key, and an arrow that is not interactable ignores it.
        var keys = page.GameObject.AddComponent<GarageKeys>();
        keys.Previous = ui.G_Previous;
        keys.Next = ui.G_Next;

        NoCoins(page, ui, view);
        var toast = UiKit.Panel(page, MenuNames.Unlocked, MenuKit.Top, new Vector2(0, 440), new Vector2(640, 110), UiKit.Go, 30);
        UiKit.Label(toast.Transform, "Text", "BUS UNLOCKED!", 52, UiKit.Paper, MenuKit.Centre, Vector2.Zero, new Vector2(600, 90)).Bold = true;
        toast.RaycastTarget = false;
        toast.GameObject.AddComponent<Toast>();
        // Stays hidden until AfterUnlock switches it on after a purchase.
        toast.GameObject.SetActive(false);
        ui.Unlocked = toast.GameObject;
        view.UnlockedToast = toast.GameObject;
    }

    /// <summary>
    /// Builds the panel and leaves it in ui.NoCoinsPanel. Its OK button only hides the panel; it
    /// changes neither the coins nor the bus on show.
    /// </summary>
    private static void NoCoins(Transform page, UI_Manager ui, GarageView view)
    {
        var dim = DialogKit.Dim(page, MenuNames.NoCoins, 0.6f);
        var card = DialogKit.CardWithHeader(dim.Transform, "NOT ENOUGH COINS", UiKit.Stop, new Vector2(900, 480));
        DialogKit.Icon(card, "Coin", MenuArt.Coin, MenuKit.Centre, new Vector2(0, -50), 80, Color.White);
        // Left empty because the price, the coins held and the difference depend on the bus;
        // GarageView writes them while this text is active.
        view.NoCoinsBody = DialogKit.Body(card, "Body", "", new Vector2(0, 50), new Vector2(800, 100), 34);
        var ok = DialogKit.Action(card, "OK", "OK", UiKit.Accent, new Vector2(0, 170), new Vector2(320, 96), () => dim.SetActive(false));
        ok.IsCancel = true;
        ok.FocusFirst = true;
        ui.NoCoinsPanel = dim;
    }
}
