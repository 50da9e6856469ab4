using System.Numerics;
using Busway.Ui;
using Busway.Platform;

namespace Busway.Menu;

/// <summary>The menu's look, shared by its screens: full-screen pages with a title, a coin counter, dark cards and bold buttons (reference pixels, 1920×1080, y down).</summary>
internal static class MenuKit
{
    public static readonly Vector2 TopLeft = new(0, 0);
    public static readonly Vector2 TopRight = new(1, 0);
    public static readonly Vector2 Top = new(0.5f, 0);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Bottom = new(0.5f, 1);
    public static readonly Vector2 BottomLeft = new(0, 1);
    public static readonly Vector2 BottomRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);

    public static readonly Color Card = Color.FromHex("#1F2A38").WithAlpha(0.92f);
    public static readonly Color Shade = Color.FromHex("#0E151F");
    public static readonly Color Muted = Color.FromHex("#A9B4C2");
    public static readonly Color Quiet = Color.FromHex("#D9DEE5");
    public static readonly Color Slate = Color.FromHex("#3A4A5E");

    /// <summary>A page that fills the canvas, hidden until the screens show it.</summary>
    public static Transform Page(Transform canvas, string name)
    {
        var page = UiKit.Fill(canvas, name);
        page.GameObject.SetActive(false);
        return page.Transform;
    }

    /// <summary>Darkens the page so the depot behind stays a backdrop: a band from one side, or all over.</summary>
    public static void Veil(Transform page, float alpha, bool leftBand = false)
    {
        if (leftBand)
        {
            var band = UiKit.Node(page, "Veil", Left, new Vector2(430, 0), new Vector2(860, 1080)).GameObject.AddComponent<Image>();
            band.RectTransform.AnchorMin = new Vector2(0, 0);
            band.RectTransform.AnchorMax = new Vector2(0, 1);
            band.RectTransform.SizeDelta = new Vector2(860, 0);
            band.Sprite = MenuArt.Fade(Shade, alpha);
            band.RaycastTarget = false;
            return;
        }
        var veil = UiKit.Fill(page, "Veil").GameObject.AddComponent<Image>();
        veil.Color = Shade.WithAlpha(alpha);
        veil.RaycastTarget = false;
    }

    public static Text Title(Transform page, string text)
    {
        var title = UiKit.Label(page, "Title", text, 76, UiKit.Paper, TopLeft, new Vector2(560, 90), new Vector2(960, 110), TextAnchor.MiddleLeft);
        title.Bold = true;
        title.Shadow = true;
        UiKit.Panel(page, "Title Rule", TopLeft, new Vector2(170, 152), new Vector2(180, 8), UiKit.Accent, 4);
        return title;
    }

    /// <summary>The coin balance in a pill at the top right; returns its number label.</summary>
    public static Text CoinPill(Transform page, string name)
    {
        var pill = UiKit.Panel(page, name + " Pill", TopRight, new Vector2(-200, 90), new Vector2(300, 88), Shade.WithAlpha(0.8f), 44);
        DialogKit.Icon(pill.Transform, "Coin", MenuArt.Coin, Left, new Vector2(48, 0), 62, Color.White);
        var label = UiKit.Label(pill.Transform, name, "0", 46, UiKit.Accent, Left, new Vector2(170, 2), new Vector2(180, 70), TextAnchor.MiddleRight);
        label.Bold = true;
        return label;
    }

    public static Button Button(Transform parent, string name, string label, Vector2 anchor, Vector2 centre, Vector2 size, Color color, Action? onClick = null, int fontSize = 42)
    {
        var button = UiKit.Button(parent, name, label, anchor, centre, size, color, fontSize: fontSize);
        var text = UiKit.Caption(button);
        text.Bold = true;
        if (onClick != null) button.OnClick.AddDesignerListener(onClick);
        return button;
    }

    /// <summary>The way back, bottom left; Esc and the gamepad's East button press it.</summary>
    public static Button Back(Transform page, Action onClick, string label = "BACK")
    {
        var back = Button(page, "Back", "← " + label, BottomLeft, new Vector2(190, -84), new Vector2(280, 92), Quiet, onClick, 38);
        back.IsCancel = true;
        return back;
    }

    public static Image Panel(Transform parent, string name, Vector2 anchor, Vector2 centre, Vector2 size) =>
        UiKit.Panel(parent, name, anchor, centre, size, Card, 28);

    /// <summary>A small grey caption, left aligned.</summary>
    public static Text Caption(Transform parent, string name, string text, Vector2 anchor, Vector2 centre, float width, int fontSize = 30)
    {
        var caption = UiKit.Label(parent, name, text, fontSize, Muted, anchor, centre, new Vector2(width, fontSize * 1.5f), TextAnchor.MiddleLeft);
        caption.Bold = true;
        return caption;
    }

    /// <summary>A round icon button (arrow, sound switch).</summary>
    public static Button IconButton(Transform parent, string name, Sprite icon, Vector2 anchor, Vector2 centre, float size, out Image glyph)
    {
        var button = DialogKit.IconButton(parent, name, icon, anchor, centre, size);
        glyph = button.Transform.GetChild(0).GameObject.GetComponent<Image>()!;
        return button;
    }
}
