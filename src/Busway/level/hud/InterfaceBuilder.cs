using Busway.Platform;
using Busway.Ui;

namespace Busway.Level.Hud;

/// <summary>
/// The level's interface root, tagged "UI": 0 pause, 1 failure, 2 completion, 3 revive, 4 loading
/// overlay, then level 6's note, the rating prompt and the licence card. It draws above the HUD and
/// the controls, and its panels are worked with the keys and the gamepad as well as the pointer
/// (each puts the focus on its main button first, and Esc or East presses its way back). The HUD
/// and the controls are not: the keys that drive never move a focus.
/// </summary>
internal static class InterfaceBuilder
{
    /// <summary>Builds the panels onto the controller and returns the pause panel's resume button.</summary>
    public static Button Build(GamePlay g, LevelHud hud, bool endless)
    {
        var canvas = UiKit.Canvas("Interface", 8);
        canvas.GameObject.Tag = LevelNames.Tags.UI;
        canvas.KeyboardNavigation = true;
        var ui = canvas.Transform;
        var resume = PausePanelBuilder.Build(ui, g, hud, endless);
        ResultPanelsBuilder.Failure(ui, g, endless);
        ResultPanelsBuilder.Completion(ui, g, endless);
        g.RevivePanel = RevivePanelBuilder.Build(ui, g);
        LoadingOverlayBuilder.Build(ui, g, endless);
        InfoPanelsBuilder.Level6(ui, g);
        InfoPanelsBuilder.Rating(ui, g);
        LicenseCardBuilder.Build(ui, g);
        g.GamePlayCanvas = canvas.GameObject;
        return resume;
    }
}
