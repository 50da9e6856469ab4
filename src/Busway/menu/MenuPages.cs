using Busway.Platform;

namespace Busway.Menu;

/// <summary>The menu's screens, made empty first so each screen's buttons can lead to any other.</summary>
internal sealed record MenuPages(Transform Welcome, Transform Main, Transform Levels, Transform Garage, Transform License, Transform Settings, Transform Help, MenuScreens Screens, UI_Manager Menu)
{
    public void Show(Transform page) => Screens.Show(page.GameObject);

    public void Back() => Screens.Back();

    /// <summary>The main screen again, with the small banner asked for as it comes up.</summary>
    public void BackToMain()
    {
        Screens.Back();
        if (Screens.Current == Main.GameObject) Menu.ShowBanner();
    }
}
