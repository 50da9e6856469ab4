/*
 * Follows scene loading from the outside: step the engine, sample the loading display, and stop
 * when the active scene changes. The first test uses a small two-scene game whose menu is built in
 * two slices, which makes the displayed progress predictable. The other two load the game's real
 * scenes, once from start-up to the main menu and once from the menu into a level.
 */
using System.Text.Json;
using Busway.Level;
using Busway.Level.Hud;
using Busway.Menu;
using Busway.Platform;
using Busway.Scenes;
using Busway.Tests.Support;

namespace Busway.Tests.Level;

public class LoadSceneTests
{
    [Fact]
    public void StartUpShowsTheVersionRecordsTheStartAndFollowsTheMenuLoad()
    {
        // Two slices give one observable halfway point, which is where the expected "50 %" comes
        // from.
        var menuSlices = new Action[] { () => _ = new GameObject("menu-a"), () => _ = new GameObject("menu-b") };
        using var t = new TestEngine(
        [
            new SceneDefinition(0, "Startup", () => new StartupSceneBuilder()),
            LambdaSceneBuilder.Scene(1, SceneNames.MainMenu, menuSlices),
        ]);
        t.Engine.LoadSceneNow(0);
        // Fetched before the first step, while the start-up scene is still the active one.
        var loader = GameObject.FindObjectOfType<Load_Scene>()!;
        var texts = new List<string>();
        var bars = new List<float>();
        t.Step();
        Assert.Equal("V " + Application.Version, loader.VersionText.Content);
        while (SceneManager.GetActiveScene().Name != SceneNames.MainMenu)
        {
            // Sampled before stepping, so the last reading belongs to the start-up scene and not
            // to the menu that replaces it.
            texts.Add(loader.LoadingText.Content);
            bars.Add(loader.Loadingbar.Value);
            t.Step();
            Assert.True(texts.Count < 20, "the menu never loaded");
        }

        // Nothing built yet shows 0 %, half the build 50 %, the full build (progress 0.9) 100 % until the menu replaces the scene.
        Assert.Equal(["0 %", "50 %", "100 %", "100 %"], texts);
        Assert.Equal([0f, 0.5f, 1f, 1f], bars);
        Assert.Equal(1, PlayerPrefs.GetInt("GameStarted"));
        // The log holds one JSON object per line, so each line is parsed separately.
        var events = File.ReadAllLines(Path.Combine(t.DataDirectory, AnalyticsLog.FileName)).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Contains(events, e => e.GetProperty("event").GetString() == "custom" && e.GetProperty("name").GetString() == Application.Version);
    }

    [Fact]
    public void TheWholeGameStartsInTheMainMenu()
    {
        using var t = new TestEngine(GameScenes.All());
        t.Engine.LoadSceneNow(SceneNames.Startup);
        t.RunUntil(() => SceneManager.GetActiveScene().Name == SceneNames.MainMenu, 300, "the main menu");
        t.Step();
        Assert.NotNull(UI_Manager.Instance);
        Assert.NotNull(GameObject.Find(MenuNames.Welcome));
    }

    [Fact]
    public void ALevelButtonShowsTheLoadingBarFillingAtOnce()
    {
        using var t = new TestEngine(GameScenes.All());
        t.Engine.LoadSceneNow(SceneNames.MainMenuIndex);
        t.Step();
        var menu = UI_Manager.Instance!;
        var bar = menu.LoadingPanel.GetComponent<LoadingOverlay>()!;
        menu.LoadLevelNo(2);
        Assert.True(menu.LoadingPanel.ActiveInHierarchy);
        var fills = new List<float>();
        while (SceneManager.GetActiveScene().BuildIndex != SceneNames.Gameplay)
        {
            t.Step();
            fills.Add(bar.Bar.FillAmount);
            Assert.True(fills.Count < 300, "the level never came");
        }
        // Counts different values instead of fixing them, because the real level's build decides
        // how fast the bar moves; a bar going straight from empty to full would give two.
        Assert.True(fills.Distinct().Count() >= 8, $"the bar jumped: {string.Join(" ", fills.Distinct())}");
    }
}
