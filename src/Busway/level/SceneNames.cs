namespace Busway.Level;

/// <summary>
/// The scenes by build position: 0 start-up, 1 the main menu (also loaded by its name
/// "_MainMenu"), 2 gameplay with every level and endless mode, 3 the extra scene.
/// </summary>
public static class SceneNames
{
    public const int Startup = 0;
    public const int MainMenuIndex = 1;
    public const int Gameplay = 2;
    public const int Extra = 3;
    public const string MainMenu = "_MainMenu";
}
