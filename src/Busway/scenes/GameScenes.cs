using Busway.Platform;

namespace Busway.Scenes;

/// <summary>The build list: 0 start-up, 1 the main menu ("_MainMenu"), 2 gameplay, 3 the extra scene.</summary>
public static class GameScenes
{
    public const int Startup = 0;
    public const int MainMenu = 1;
    public const int Gameplay = 2;
    public const int Extra = 3;
    public const string MainMenuName = "_MainMenu";

    public static IReadOnlyList<SceneDefinition> All() =>
    [
        new(Startup, "Startup", () => new StartupSceneBuilder()),
        new(MainMenu, MainMenuName, () => new MainMenuSceneBuilder()),
        new(Gameplay, "Gameplay", () => new GameplaySceneBuilder()),
        new(Extra, "TestDrive", () => new TestDriveSceneBuilder()),
    ];
}
