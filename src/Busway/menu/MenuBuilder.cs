using System.Numerics;
using Busway.Ui;
using Busway.Platform;

namespace Busway.Menu;

/// <summary>
/// The menu's interface over the depot: the controller with its screens (welcome, main, level
/// selection, garage, licence card, settings, help), the loading panel, and the date dialog on
/// a canvas of its own above everything. Laid out on a 1920×1080 reference that always fits the
/// window, so 4:3 gains height and 21:9 gains width; the keyboard and gamepad reach every button.
/// </summary>
internal static class MenuBuilder
{
    public static UI_Manager Build(GarageStageBuilder.Stage stage, IReadOnlyList<Texture2D> liveries)
    {
        Navigation.RingColor = UiKit.Accent;
        var canvas = UiKit.Canvas(MenuNames.Canvas);
        canvas.ExpandToFit = true;
        canvas.KeyboardNavigation = true;
        var dialogs = UiKit.Canvas(MenuNames.DialogCanvas, 10);
        dialogs.ExpandToFit = true;
        dialogs.KeyboardNavigation = true;
        dialogs.AboveImmediateGui = true;

        var ui = new GameObject(MenuNames.Controller).AddComponent<UI_Manager>();
        ui._BusMat = stage.BusBody;
        ui._ColorArray = liveries.ToList();
        var screens = canvas.GameObject.AddComponent<MenuScreens>();
        var c = canvas.Transform;
        var pages = new MenuPages(
            MenuKit.Page(c, MenuNames.Welcome), MenuKit.Page(c, MenuNames.MainMenu), MenuKit.Page(c, MenuNames.LevelSelection),
            MenuKit.Page(c, MenuNames.Garage), MenuKit.Page(c, MenuNames.License), MenuKit.Page(c, MenuNames.Settings),
            MenuKit.Page(c, MenuNames.Help), screens, ui);
        screens.Screens = new[] { pages.Welcome, pages.Main, pages.Levels, pages.Garage, pages.License, pages.Settings, pages.Help }
            .Select(p => p.GameObject).ToList();

        WelcomeScreenBuilder.Build(pages);
        MainScreenBuilder.Build(pages);
        LevelSelectBuilder.Build(pages);
        GarageScreenBuilder.Build(pages);
        var dialog = DateDialogBuilder.Build(dialogs.Transform);
        LicenseScreenBuilder.Build(pages, dialog);
        SettingsScreenBuilder.Build(pages);
        HelpScreenBuilder.Build(pages);
        LoadingPanelBuilder.Build(dialogs.Transform, ui);

        ui.Welcome = pages.Welcome.GameObject;
        ui.MainMenuPanel = pages.Main.GameObject;
        ui.LevelSelectionPanel = pages.Levels.GameObject;

        var framing = canvas.GameObject.AddComponent<StageFraming>();
        framing.Camera = stage.Camera;
        framing.Orbit = stage.Orbit;
        framing.Garage = pages.Garage.GameObject;
        framing.Screens = screens;
        framing.Shifts[pages.Main.GameObject] = new Vector2(0.36f, 0);
        framing.Shifts[pages.Welcome.GameObject] = new Vector2(0, 0.03f);
        framing.Shifts[pages.Garage.GameObject] = new Vector2(0, 0.02f);
        return ui;
    }
}
