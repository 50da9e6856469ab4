using System.Numerics;
using Busway.Platform;
using Busway.Ui;

namespace Busway.Level.Hud;

/// <summary>
/// The loading overlay: its bar (child 0, filled by the load), a caption with the bar's frame
/// (child 1) and the percentage (child 2). In a level it is child 4 of the interface; the title
/// screen has one of its own. Showing it asks for the interstitial.
/// </summary>
public static class LoadingOverlayBuilder
{
    public static void Build(Transform ui, GamePlay g, bool endless)
    {
        var overlay = Build(ui, tip: endless ? LoadingTips.FreeDrive : LoadingTips.Level);
        g.Loading = overlay.GameObject;
        g.LoadingBar = overlay.Bar;
        g.LoadingBarTex = overlay.Percent;
    }

    public static LoadingOverlay Build(Transform ui, string name = "Loading", string? tip = null)
    {
        var overlay = UiKit.Fill(ui, name);
        var backdrop = overlay.GameObject.AddComponent<Image>();
        backdrop.Sprite = Sprite.Create(Texture2D.VerticalGradient(Color.FromHex("#20324A"), Color.FromHex("#0E151F"), 128, "Loading backdrop"));

        var bar = DialogKit.Icon(overlay.Transform, "Bar", HudArt.Bar, DialogKit.Centre, new Vector2(0, 120), 0, UiKit.Accent);
        bar.RectTransform.SizeDelta = new Vector2(1000, 40);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0;

        var caption = UiKit.Node(overlay.Transform, "Caption", DialogKit.Centre, Vector2.Zero, new Vector2(1100, 400));
        DialogKit.Icon(caption.Transform, "Frame", HudArt.BarFrame, DialogKit.Centre, new Vector2(0, 120), 0, UiKit.Paper.WithAlpha(0.8f))
            .RectTransform.SizeDelta = new Vector2(1024, 64);
        var title = UiKit.Label(caption.Transform, "Title", "LOADING", 72, UiKit.Paper, DialogKit.Centre, new Vector2(0, -40), new Vector2(900, 100));
        title.Bold = true;
        UiKit.Label(caption.Transform, "Tip", tip ?? LoadingTips.Level, 30, DialogKit.Muted, DialogKit.Centre, new Vector2(0, 40), new Vector2(1000, 50));

        var percent = UiKit.Label(overlay.Transform, "Percent", "0%", 44, UiKit.Paper, DialogKit.Centre, new Vector2(0, 200), new Vector2(300, 60));
        percent.Bold = true;
        overlay.GameObject.AddComponent<loadingScreen>();
        var loading = overlay.GameObject.AddComponent<LoadingOverlay>();
        loading.Bar = bar;
        loading.Percent = percent;
        overlay.GameObject.SetActive(false);
        return loading;
    }
}
