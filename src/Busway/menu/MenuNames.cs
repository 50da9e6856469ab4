/*
 * Holds the object names as constants, so the builders that create the objects and the code that
 * finds them share one string. They are public constants, copied into calling assemblies at
 * compile time, so rebuild those after changing a value.
 */
namespace Busway.Menu;

/// <summary>Names of the menu scene's objects that code and tests look up.</summary>
public static class MenuNames
{
    public const string Controller = "UI_Manager";
    public const string Canvas = "Menu Canvas";
    public const string DialogCanvas = "Dialog Canvas";

    public const string Welcome = "Welcome";
    public const string MainMenu = "Main Menu";
    public const string LevelSelection = "Level Selection";
    /// <summary>
    /// Names the garage page; the Stage constant below names a different object.
    /// </summary>
    public const string Garage = "Garage";
    public const string License = "License";
    public const string Settings = "Settings";
    public const string Help = "Help";

    public const string NoCoins = "NoCoinsPanel";
    /// <summary>
    /// Built on the dialog canvas, not under the menu canvas with the pages.
    /// </summary>
    public const string Loading = "LoadingPanel";
    public const string Unlocked = "Unlocked";
    public const string DateDialog = "Date Dialog";
    public const string DateButton = "Date Button";

    public const string Stage = "Garage Stage";
    public const string PreviewBus = "Preview Bus";
    public const string StageFocus = "Stage Focus";
    public const string StageCamera = "Main Camera";

    /// <summary>Level button i is named "Level " + (i + 1).</summary>
    public const string LevelButtonPrefix = "Level ";
}
