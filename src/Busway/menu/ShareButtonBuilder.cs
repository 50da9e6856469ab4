/*
 * Creates a share button with a ShareGameLink component and a hidden note beside it. A press runs
 * Share, which copies the text and switches the note on; its Toast then hides it again.
 */
using System.Numerics;
using Busway.Platform;
using Busway.Ui;

namespace Busway.Menu;

/// <summary>The share button and its "Link copied" note just above it (or below, for a button at the top).</summary>
public static class ShareButtonBuilder
{
    public const string Confirmation = "Link copied";

    public static ShareGameLink Build(Transform parent, Vector2 anchor, Vector2 centre, Vector2 size, Color color, int fontSize = 38, bool noteBelow = false)
    {
        var button = UiKit.Button(parent, "Share", "SHARE", anchor, centre, size, color, fontSize: fontSize);
        UiKit.Caption(button).Bold = true;
        var share = button.GameObject.AddComponent<ShareGameLink>();
        button.OnClick.AddDesignerListener(share.Share);

        // Half the button, a gap of 12 and half the note's 64 make the offset: a button 92 tall
        // gives 46 + 44 = 90. Y grows downwards, so -1 puts the note above.
        var note = UiKit.Panel(parent, "Link Copied", anchor, centre + new Vector2(0, (size.Y * 0.5f + 44) * (noteBelow ? 1 : -1)), new Vector2(300, 64), UiKit.Go, 20);
        note.RaycastTarget = false;
        UiKit.Label(note.Transform, "Text", Confirmation, 32, Color.White, DialogKit.Centre, Vector2.Zero, new Vector2(300, 64)).Bold = true;
        note.GameObject.AddComponent<Toast>();
        note.GameObject.SetActive(false);
        share.Confirmation = note.GameObject;
        return share;
    }
}
