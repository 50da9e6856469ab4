using Busway.Level;
using Busway.Platform;

namespace Busway.Scenes;

/// <summary>The build list: each scene's number and name (see <see cref="SceneNames"/>) with the builder that makes it.</summary>
public static class GameScenes
{
    /// <param name="traffic">False leaves the gameplay scene without traffic.</param>
    /// <param name="physicalTraffic">True keeps every traffic vehicle fully physical, however far from the bus.</param>
    public static IReadOnlyList<SceneDefinition> All(bool traffic = true, bool physicalTraffic = false) =>
    [
        new(SceneNames.Startup, "Startup", () => new StartupSceneBuilder()),
        new(SceneNames.MainMenuIndex, SceneNames.MainMenu, () => new MainMenuSceneBuilder()),
        new(SceneNames.Gameplay, "Gameplay", () => new GameplaySceneBuilder(traffic, physicalTraffic)),
        new(SceneNames.Extra, "TestDrive", () => new TestDriveSceneBuilder()),
    ];
}
