using System.Numerics;
using Busway.Level;
using Busway.Level.Hud;
using Busway.Platform;
using Busway.Ui;

namespace Busway.Scenes;

/// <summary>Scene 1 for now: a title screen with the ways into the game.</summary>
public sealed class TitleSceneBuilder : ISceneBuilder
{
    public IEnumerable<float> Build()
    {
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
        // Building a level takes a couple of seconds: the overlay shows it filling from the moment of the press.
        var loading = LoadingOverlayBuilder.Build(UiKit.Canvas("Loading", 10).Transform);
        UiKit.Button(menu.Transform, "Play", "Play", col, new Vector2(0, 90), size, UiKit.Accent, () => loading.Follow(SceneManager.LoadSceneAsync(SceneNames.Gameplay)));
        UiKit.Button(menu.Transform, "TestDrive", "Test drive", col, new Vector2(0, 235), size, UiKit.Paper, () => loading.Follow(SceneManager.LoadSceneAsync(SceneNames.Extra)));
        UiKit.Button(menu.Transform, "Quit", "Quit", col, new Vector2(0, 380), size, Color.FromHex("#E9E4DA"), Application.Quit);
        yield return 1f;
    }
}
