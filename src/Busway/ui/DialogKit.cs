/*
 * Builds the shared pieces of dialogs and HUD buttons under a parent the caller gives, by way of
 * UiKit. It keeps no state beyond a fixed anchor and two colours, so calling a method twice makes
 * two sets of objects. Each method returns the part the caller goes on with: the dim to switch on,
 * the card to hang content from, or the button, text or image to adjust.
 */
using System.Numerics;
using Busway.Platform;

namespace Busway.Ui;

/// <summary>The game's dialogs share one look: a dimmed screen, a dark card with a coloured header, round buttons.</summary>
internal static class DialogKit
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Color Card = Color.FromHex("#1F2A38");
    public static readonly Color Muted = Color.FromHex("#A9B4C2");

    /// <summary>A full-screen dim that catches the pointer, hidden until shown.</summary>
    public static GameObject Dim(Transform parent, string name, float alpha = 0.55f)
    {
        var rt = UiKit.Fill(parent, name);
        rt.GameObject.AddComponent<Image>().Color = Color.Black.WithAlpha(alpha);
        // The caller shows it by activating the returned object, which brings up whatever was
        // parented to it as well.
        rt.GameObject.SetActive(false);
        return rt.GameObject;
    }

    /// <summary>A card centred on the screen with a header band carrying the title.</summary>
    public static Transform CardWithHeader(Transform parent, string title, Color header, Vector2 size, Vector2? centre = null)
    {
        // The position is an offset from the parent's middle; null leaves the card centred there.
        var card = UiKit.Panel(parent, "Card", Centre, centre ?? Vector2.Zero, size, Card, 30);
        var top = new Vector2(0.5f, 0);
        UiKit.Panel(card.Transform, "Header", top, new Vector2(0, 60), new Vector2(size.X, 120), header, 30);
        // A square-cornered strip from 80 to 120 below the card's top covers the header's lower
        // rounded corners (radius 30, so 90 to 120), giving the band a straight lower edge.
        UiKit.Panel(card.Transform, "Header Base", top, new Vector2(0, 100), new Vector2(size.X, 40), header, 0);
        var label = UiKit.Label(card.Transform, "Title", title, 60, UiKit.Paper, top, new Vector2(0, 62), new Vector2(size.X - 60, 100));
        label.Bold = true;
        label.Shadow = true;
        return card.Transform;
    }

    /// <summary>
    /// Without a size the button is 460 by 104; without onClick it gets no listener here, and the
    /// caller can add one to the returned button.
    /// </summary>
    public static Button Action(Transform parent, string name, string label, Color color, Vector2 centre, Vector2? size = null, Action? onClick = null)
    {
        var button = UiKit.Button(parent, name, label, Centre, centre, size ?? new Vector2(460, 104), color, fontSize: 42);
        var text = UiKit.Caption(button);
        text.Bold = true;
        if (onClick != null) button.OnClick.AddDesignerListener(onClick);
        return button;
    }

    public static Text Body(Transform parent, string name, string content, Vector2 centre, Vector2 size, int fontSize = 36, Color? color = null)
    {
        var text = UiKit.Label(parent, name, content, fontSize, color ?? UiKit.Paper, Centre, centre, size);
        // Long content breaks into lines within the given width.
        text.WordWrap = true;
        return text;
    }

    /// <summary>A square icon button on a dark disc, for the HUD.</summary>
    public static Button IconButton(Transform parent, string name, Sprite icon, Vector2 anchor, Vector2 centre, float size)
    {
        var disc = UiKit.Node(parent, name, anchor, centre, new Vector2(size, size));
        var back = disc.GameObject.AddComponent<Image>();
        back.Sprite = Icons.Disc;
        back.Color = UiKit.Ink.WithAlpha(0.78f);
        var button = disc.GameObject.AddComponent<Button>();
        // The glyph takes 62% of the disc: a 100-unit button gets a 62-unit icon.
        var glyph = UiKit.Node(disc.Transform, "Icon", Centre, Vector2.Zero, new Vector2(size * 0.62f, size * 0.62f)).GameObject.AddComponent<Image>();
        glyph.Sprite = icon;
        glyph.Color = UiKit.Paper;
        // The Button sits on the disc, so the glyph must not catch the pointer in front of it.
        glyph.RaycastTarget = false;
        return button;
    }

    public static Image Icon(Transform parent, string name, Sprite sprite, Vector2 anchor, Vector2 centre, float size, Color color)
    {
        var image = UiKit.Node(parent, name, anchor, centre, new Vector2(size, size)).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        // Purely a picture: the pointer goes to whatever lies behind it.
        image.RaycastTarget = false;
        return image;
    }
}
