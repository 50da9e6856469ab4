/*
 * Builds the loading panel, leaves it inactive and stores it in the UI_Manager's LoadingPanel. Two
 * components on the panel animate it once it is active: LoadingDots rewrites the label and moves
 * the bus, and LoadingOverlay is given the bar and the percentage label. Both get their references
 * here, before the panel can be shown.
 */
using System.Numerics;
using Busway.Ui;
using Busway.Level;
using Busway.Level.Hud;
using Busway.Platform;

namespace Busway.Menu;

/// <summary>What shows while the gameplay scene loads: the depot's dusk, a bus driving across and "LOADING" with its dots.</summary>
internal static class LoadingPanelBuilder
{
    public static void Build(Transform canvas, UI_Manager ui)
    {
        var panel = UiKit.Fill(canvas, MenuNames.Loading);
        var backdrop = panel.GameObject.AddComponent<Image>();
        backdrop.Sprite = Sprite.Create(Texture2D.VerticalGradient(Color.FromHex("#20324A"), Color.FromHex("#0E151F"), 128, "Menu loading backdrop"));
        var label = UiKit.Label(panel.Transform, "Label", "LOADING", 84, UiKit.Paper, MenuKit.Centre, new Vector2(0, -40), new Vector2(900, 110));
        label.Bold = true;
        var road = UiKit.Panel(panel.Transform, "Road", MenuKit.Centre, new Vector2(0, 150), new Vector2(1100, 10), UiKit.Paper.WithAlpha(0.25f), 5);
        road.RaycastTarget = false;
        var bus = DialogKit.Icon(panel.Transform, "Bus", MenuArt.Bus, MenuKit.Centre, new Vector2(0, 100), 0, UiKit.Accent);
        // Icon takes a single size, so the 0 above is replaced here with a wide one that keeps the
        // proportions of the 256 by 112 bus picture.
        bus.RectTransform.SizeDelta = new Vector2(220, 96);
        ui.LoadingTip = UiKit.Label(panel.Transform, "Tip", LoadingTips.Level, 32, DialogKit.Muted,
            MenuKit.Centre, new Vector2(0, 240), new Vector2(1200, 50));
        // The level takes a couple of seconds to build: a bar fills with it from the moment of the press.
        UiKit.Panel(panel.Transform, "Bar Track", MenuKit.Centre, new Vector2(0, 330), new Vector2(900, 30), UiKit.Paper.WithAlpha(0.15f), 15).RaycastTarget = false;
        var fill = DialogKit.Icon(panel.Transform, "Bar", HudArt.Bar, MenuKit.Centre, new Vector2(0, 330), 0, UiKit.Accent);
        fill.RectTransform.SizeDelta = new Vector2(900, 30);
        // A filled image reveals its share by FillAmount while its rectangle stays 900 wide; 0
        // starts the bar empty.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        var progress = panel.GameObject.AddComponent<LoadingOverlay>();
        progress.Bar = fill;
        progress.Percent = UiKit.Label(panel.Transform, "Percent", "0%", 40, UiKit.Paper, MenuKit.Centre, new Vector2(0, 390), new Vector2(300, 60));
        var dots = panel.GameObject.AddComponent<LoadingDots>();
        dots.Label = label;
        dots.Bus = bus.RectTransform;
        // The bus's centre runs from -500 to 500, inside the road's -550 to 550.
        dots.Travel = 1000;
        panel.GameObject.AddComponent<loadingScreen>();
        // Showing the panel later triggers OnEnable in LoadingDots, which restarts its clock at 0.
        panel.GameObject.SetActive(false);
        ui.LoadingPanel = panel.GameObject;
    }
}
