using System.Numerics;
using Busway.Ads;
using Busway.Level;
using Busway.Platform;
using Busway.Traffic;
using Busway.Ui;

namespace Busway.Scenes;

/// <summary>Scene 0: the title card with the loading bar, the percentage and the version.</summary>
public sealed class StartupSceneBuilder : ISceneBuilder
{
    public IEnumerable<float> Build()
    {
        // The ads manager comes to life here, before the menu that asks it for its banner.
        AdsManagerBuilder.Build();
        // The environment root kept for the whole run, with the road props' collision filter.
        var environment = new GameObject(TrafficNames.Objects.Environment);
        environment.AddComponent<EnvironmentSpawner>();
        environment.AddComponent<IgnoreCollision>();
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.ClearFlags = CameraClear.SolidColor;
        camera.BackgroundColor = UiKit.Ink;

        var canvas = UiKit.Canvas("Canvas");
        UiKit.Backdrop(canvas.Transform, "Backdrop", Texture2D.VerticalGradient(Color.FromHex("#2E6FA7"), Color.FromHex("#0F1A26"), 256, "Dusk"));
        var centre = new Vector2(0.5f, 0.5f);
        var title = UiKit.Label(canvas.Transform, "Title", "BUSWAY", 190, UiKit.Accent, centre, new Vector2(0, -150), new Vector2(1400, 240));
        title.Shadow = true;
        UiKit.Label(canvas.Transform, "Tagline", "City bus driving", 54, UiKit.Paper, centre, new Vector2(0, 0), new Vector2(1200, 80));

        var bar = UiKit.Bar(canvas.Transform, "Loadingbar", new Vector2(0.5f, 1f), new Vector2(0, -190), new Vector2(1100, 46), new Color(0, 0, 0, 0.45f), UiKit.Accent);
        var percent = UiKit.Label(canvas.Transform, "LoadingText", "0 %", 40, UiKit.Paper, new Vector2(0.5f, 1f), new Vector2(0, -120), new Vector2(600, 60));
        var version = UiKit.Label(canvas.Transform, "VersionText", "", 32, new Color(1, 1, 1, 0.7f), new Vector2(1f, 1f), new Vector2(-170, -50), new Vector2(300, 50), TextAnchor.MiddleRight);

        var loader = new GameObject("Loader").AddComponent<Load_Scene>();
        loader.Loadingbar = bar;
        loader.LoadingText = percent;
        loader.VersionText = version;
        yield return 1f;
    }
}
