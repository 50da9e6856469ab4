namespace Busway.Level;

/// <summary>The scenes by build position, and the one loaded by name.</summary>
public static class SceneNames
{
    public const int Startup = 0;
    public const int MainMenuIndex = 1;
    public const int Gameplay = 2;
    public const int Extra = 3;
    public const string MainMenu = "_MainMenu";
}
