namespace Busway.Menu;

/// <summary>Names of the menu's screens for the game services and the achievements, which tests look up.</summary>
public static class MenuScreenNames
{
    public const string SignIn = "Sign In";
    public const string Achievements = "Achievements";
}
