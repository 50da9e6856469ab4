using Busway.Platform;

namespace Busway.Level;

/// <summary>Goes straight to the main menu as soon as it starts: the way out of a scene that has no menu of its own.</summary>
public sealed class LoadMainMenu : Component
{
    protected override void Start() => SceneManager.LoadScene(SceneNames.MainMenuIndex);
}
