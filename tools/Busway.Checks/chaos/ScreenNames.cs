using Busway.Ads;
using Busway.Level;
using Busway.Menu;
using Busway.Platform;
using Busway.Progress;

namespace Busway.Checks.Chaos;

/// <summary>What the player is looking at, in a word or two: the menu's screen or dialog, the level or free drive and its panel, the test drive, an advert over any of them.</summary>
internal static class ScreenNames
{
    public const string MainMenu = "menu: main";
    public const string Welcome = "menu: welcome";

    /// <summary>The menu's front: the main screen, or the welcome screen the game opens on and returns to from free drive.</summary>
    public static bool IsMenuFront(string screen) => screen is MainMenu or Welcome;

    public static string Describe(Engine engine)
    {
        var name = engine.ActiveScene.BuildIndex switch
        {
            SceneNames.Startup => "start-up",
            SceneNames.MainMenuIndex => Menu(),
            SceneNames.Gameplay => Play(),
            SceneNames.Extra => "test drive",
            _ => "no scene",
        };
        return AdNetworks.CoversScreen ? name + " + advert" : name;
    }

    private static string Menu()
    {
        if (UI_Manager.Instance is not { } ui) return "menu: not woken";
        if (ui.LoadingPanel.ActiveInHierarchy) return "menu: loading";
        if (ui.Confirmation != null && ui.Confirmation.ActiveInHierarchy) return "menu: confirm quit";
        if (ui.NoCoinsPanel.ActiveInHierarchy) return "menu: no coins";
        var screen = GameObject.FindObjectOfType<MenuScreens>()?.Current;
        return screen == ui.MainMenuPanel ? MainMenu : "menu: " + (screen?.Name.ToLowerInvariant() ?? "none");
    }

    private static string Play()
    {
        var where = GameObject.FindObjectOfType<Endless>() != null ? "free drive" : $"level {PlayerPrefs.GetInt(ProgressKeys.CurrentLevel, 1)}";
        if (GamePlay.instance is not { } g) return where;
        (GameObject Panel, string Name)[] panels =
        [
            (g.CompletePanel, "complete"), (g.Fail_Panel, "failed"), (g.RevivePanel, "revive"), (g.Pause_Panel, "paused"),
            (g.LicenseObject, "licence card"), (g.Level6Info, "level 6 note"), (g.RateUSPanel, "rating prompt"),
        ];
        foreach (var (panel, panelName) in panels)
            if (panel.ActiveInHierarchy) return $"{where}: {panelName}";
        return where;
    }
}
