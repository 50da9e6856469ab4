/*
 * Builds the welcome page: shaded top and bottom edges, the title, the coin balance, and the start
 * and quit buttons. Start switches to the main page and then asks for the banner, while quit only
 * opens the question that ConfirmQuitBuilder makes.
 */
using System.Numerics;
using Busway.Ui;
using Busway.Platform;

namespace Busway.Menu;

/// <summary>The first screen: the game's name over the depot, the way in, and the way out with a question first.</summary>
internal static class WelcomeScreenBuilder
{
    public static void Build(MenuPages pages)
    {
        var page = pages.Welcome;
        var ui = pages.Menu;
        Shade(page, "Top Shade", MenuKit.Top, new Vector2(0, 200), 400, top: true);
        Shade(page, "Bottom Shade", MenuKit.Bottom, new Vector2(0, -200), 400, top: false);

        var logo = UiKit.Label(page, "Logo", "BUSWAY", 210, UiKit.Accent, MenuKit.Top, new Vector2(0, 190), new Vector2(1400, 240));
        logo.Bold = true;
        logo.Shadow = true;
        logo.ShadowOffset = new Vector2(6, 8);
        var tag = UiKit.Label(page, "Tagline", "Pick up. Drop off. Beat the clock.", 50, UiKit.Paper, MenuKit.Top, new Vector2(0, 330), new Vector2(1400, 70));
        tag.Shadow = true;
        // UI_Manager.ShowBalance writes to this label without a null check, from Awake onwards, so
        // it must be assigned before that runs.
        ui.MS_Coins = MenuKit.CoinPill(page, "MS_Coins");

        var play = MenuKit.Button(page, "Start", "START", MenuKit.Bottom, new Vector2(0, -250), new Vector2(560, 130), UiKit.Accent, () =>
        {
            pages.Show(pages.Main);
            ui.ShowBanner();
        }, 64);
        play.FocusFirst = true;
        UiKit.Label(page, "Hint", "Enter or (A) to start  ·  arrows or d-pad to choose  ·  Esc or (B) to go back", 30, MenuKit.Quiet,
            MenuKit.Bottom, new Vector2(0, -140), new Vector2(1500, 44)).Shadow = true;
        UiKit.Label(page, "Version", "V " + Application.Version, 28, MenuKit.Muted, MenuKit.BottomLeft, new Vector2(170, -60), new Vector2(300, 40), TextAnchor.MiddleLeft);

        // Built under the page's parent, beside the page and not inside it, so the page must
        // already have a parent here.
        var confirm = ConfirmQuitBuilder.Build(page.Parent!, ui);
        MenuKit.Button(page, "Quit", "QUIT", MenuKit.BottomRight, new Vector2(-170, -84), new Vector2(260, 92), MenuKit.Quiet, () => confirm.SetActive(true), 38);
    }

    private static void Shade(Transform page, string name, Vector2 anchor, Vector2 centre, float height, bool top)
    {
        var image = UiKit.Node(page, name, anchor, centre, new Vector2(0, height)).GameObject.AddComponent<Image>();
        // Anchoring to both sides makes the node's width of 0 mean the page's full width, whatever
        // the window's shape.
        image.RectTransform.AnchorMin = new Vector2(0, anchor.Y);
        image.RectTransform.AnchorMax = new Vector2(1, anchor.Y);
        var dark = MenuKit.Shade.WithAlpha(0.85f);
        // The same colour at zero alpha, so the gradient changes only in opacity.
        var clear = MenuKit.Shade.WithAlpha(0);
        image.Sprite = Sprite.Create(Texture2D.VerticalGradient(top ? dark : clear, top ? clear : dark, 64, name));
        image.RaycastTarget = false;
    }
}
