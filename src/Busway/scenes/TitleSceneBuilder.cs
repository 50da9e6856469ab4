/*
 * Builds a title screen in three steps, yielding the share done after each: the ads manager and a
 * plain camera, the backdrop with its headings, then the menu and the loading overlay. A TitleMenu
 * on the canvas links the last parts, as it handles the Play and Test drive buttons and holds the
 * overlay's panel.
 */
using System.Numerics;
using Busway.Ads;
using Busway.Level.Hud;
using Busway.Menu;
using Busway.Platform;
using Busway.Ui;

namespace Busway.Scenes;

/// <summary>Scene 1 for now: a title screen with the ways into the game, and its loading panel.</summary>
public sealed class TitleSceneBuilder : ISceneBuilder
{
    public IEnumerable<float> Build()
    {
        AdsManagerBuilder.Build();
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.ClearFlags = CameraClear.SolidColor;
        camera.BackgroundColor = UiKit.Ink;
        yield return 0.3f;

        var canvas = UiKit.Canvas("Canvas");
        UiKit.Backdrop(canvas.Transform, "Backdrop", Texture2D.VerticalGradient(Color.FromHex("#3B82C4"), Color.FromHex("#12202F"), 256, "Sky"));
        var top = new Vector2(0.5f, 0f);
        var title = UiKit.Label(canvas.Transform, "Title", "BUSWAY", 160, UiKit.Accent, top, new Vector2(0, 220), new Vector2(1400, 220));
        title.Shadow = true;
        UiKit.Label(canvas.Transform, "Subtitle", "Pick up, drop off, beat the clock", 48, UiKit.Paper, top, new Vector2(0, 350), new Vector2(1400, 70));
        yield return 0.6f;

        var menu = UiKit.Panel(canvas.Transform, "Menu", new Vector2(0.5f, 0.5f), new Vector2(0, 170), new Vector2(620, 470), new Color(0, 0, 0, 0.35f), 30);
        var col = new Vector2(0.5f, 0f);
        var size = new Vector2(500, 110);
        // Created before the buttons because their handlers are methods of this very instance.
        var titleMenu = canvas.GameObject.AddComponent<TitleMenu>();
        // The buttons are 110 high and 145 apart, which leaves 35 between them and, in the panel
        // of 470, 35 above the first and below the last. A fourth button needs a panel 145 taller.
        UiKit.Button(menu.Transform, "Play", "Play", col, new Vector2(0, 90), size, UiKit.Accent, titleMenu.Play);
        // Despite the method's name, this is the test drive's button.
        UiKit.Button(menu.Transform, "TestDrive", "Test drive", col, new Vector2(0, 235), size, UiKit.Paper, titleMenu.LoadAdHelperScene);
        UiKit.Button(menu.Transform, "Quit", "Quit", col, new Vector2(0, 380), size, Color.FromHex("#E9E4DA"), Application.Quit);

        // Building a level takes a couple of seconds: the overlay shows it filling from the moment of the press.
        titleMenu.LoadingPanel = LoadingOverlayBuilder.Build(UiKit.Canvas("Loading", 10).Transform, "LoadingPanel");
        yield return 1f;
    }
}
