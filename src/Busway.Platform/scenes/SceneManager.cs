namespace Busway.Platform;

/// <summary>Scene loading for components: by build position or by name, at once or in the background.</summary>
public static class SceneManager
{
    private static SceneLoader Loader => Engine.Require().Loader;

    /// <summary>Loads at the start of the next frame.</summary>
    public static void LoadScene(int buildIndex) => Loader.Request(Loader.Resolve(buildIndex), background: false);

    public static void LoadScene(string name) => Loader.Request(Loader.Resolve(name), background: false);

    public static AsyncOperation LoadSceneAsync(int buildIndex) => Loader.Request(Loader.Resolve(buildIndex), background: true);

    public static AsyncOperation LoadSceneAsync(string name) => Loader.Request(Loader.Resolve(name), background: true);

    public static Scene GetActiveScene() => Engine.Require().ActiveScene;

    public static int SceneCountInBuildSettings => Loader.Definitions.Count;
}
