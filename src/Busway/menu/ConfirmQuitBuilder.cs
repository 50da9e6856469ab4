using System.Numerics;
using Busway.Ui;
using Busway.Platform;

namespace Busway.Menu;

/// <summary>The question before the game closes: a dimmed screen with a small card, "QUIT" and "STAY" (which Esc presses too).</summary>
internal static class ConfirmQuitBuilder
{
    public static GameObject Build(Transform canvas, UI_Manager ui)
    {
        if (ui.Confirmation != null) return ui.Confirmation;
        var dim = DialogKit.Dim(canvas, "Confirmation", 0.6f);
        var card = DialogKit.CardWithHeader(dim.Transform, "LEAVE BUSWAY?", UiKit.Stop, new Vector2(820, 430));
        DialogKit.Body(card, "Body", "Your coins, levels and buses are saved.", new Vector2(0, 0), new Vector2(720, 60));
        var stay = DialogKit.Action(card, "Stay", "STAY", UiKit.Go, new Vector2(-190, 130), new Vector2(320, 100), () => dim.SetActive(false));
        stay.IsCancel = true;
        stay.FocusFirst = true;
        DialogKit.Action(card, "Quit", "QUIT", UiKit.Paper, new Vector2(190, 130), new Vector2(320, 100), ui.Quit);
        ui.Confirmation = dim;
        return dim;
    }
}
