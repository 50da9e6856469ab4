namespace Busway.Menu;

/// <summary>
/// The sign-in screen: the game-services panel (drawn by <see cref="MainGui"/> over the darkened
/// depot) and the way back in the corner its drawing leaves free.
/// </summary>
internal static class SignInScreenBuilder
{
    public static void Build(MenuPages pages)
    {
        var page = pages.SignIn;
        MenuKit.Veil(page, 0.9f);
        page.GameObject.AddComponent<PlayServicesManager>();
        page.GameObject.AddComponent<MainGui>();
        MenuKit.Back(page, pages.Back);
    }
}
