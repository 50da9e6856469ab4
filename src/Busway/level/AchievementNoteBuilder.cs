/*
 * Assembles the hidden achievement panel with its badge, caption and empty title, then wires the
 * panel and title into an AchievementNote, which fills in the text and shows or hides the panel as
 * achievements arrive.
 */
using System.Numerics;
using Busway.Platform;
using Busway.Ui;

namespace Busway.Level;

/// <summary>The note that pops up as an achievement unlocks, on any screen's canvas.</summary>
public static class AchievementNoteBuilder
{
    public static AchievementNote Build(Transform canvas, Vector2 anchor, Vector2 centre)
    {
        var note = UiKit.Panel(canvas, "Achievement Note", anchor, centre, new Vector2(600, 104), UiKit.Ink.WithAlpha(0.92f), 22);
        // Keeps the panel from taking clicks meant for the screen under it.
        note.RaycastTarget = false;
        var badge = DialogKit.Icon(note.Transform, "Badge", Icons.Disc, new Vector2(0, 0.5f), new Vector2(58, 0), 72, UiKit.Accent);
        badge.RaycastTarget = false;
        UiKit.Label(badge.Transform, "Mark", "!", 48, UiKit.Ink, DialogKit.Centre, Vector2.Zero, new Vector2(72, 72)).Bold = true;
        UiKit.Label(note.Transform, "Caption", "ACHIEVEMENT UNLOCKED", 24, UiKit.Accent, DialogKit.Centre, new Vector2(40, -22), new Vector2(480, 34), TextAnchor.MiddleLeft).Bold = true;
        var title = UiKit.Label(note.Transform, "Title", "", 36, UiKit.Paper, DialogKit.Centre, new Vector2(40, 16), new Vector2(480, 48), TextAnchor.MiddleLeft);
        title.Bold = true;
        note.GameObject.SetActive(false);

        // The component sits on its own object beside the panel, because its Update must keep
        // running while the panel is inactive in order to show it again.
        var shower = new GameObject("Achievement Notes", canvas).AddComponent<AchievementNote>();
        shower.Note = note.GameObject;
        shower.Title = title;
        return shower;
    }
}
