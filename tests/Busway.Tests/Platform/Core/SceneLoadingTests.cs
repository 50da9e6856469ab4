/*
 * Checks how scenes are loaded and replaced, using a TestEngine that is given four small scenes.
 * The two loading tests enter scene 0 directly with LoadSceneNow, then ask SceneManager for
 * another scene and call Step, since the requested change takes effect only inside a step.
 * Recorder components append their lifecycle calls to a shared journal list, so the tests can
 * compare which calls came and in what order. SceneManager is static, so the engine must exist
 * before it is used.
 */
using Busway.Platform;
using Busway.Tests.Support;

namespace Busway.Tests.Platform.Core;

public class SceneLoadingTests
{
    /// <summary>
    /// The menu is built by four actions while the others have one, so a background load of it has
    /// four visible stages. Only the menu object carries a Recorder, which makes the journal show
    /// when that scene wakes.
    /// </summary>
    private static SceneDefinition[] FourScenes(List<string> journal) =>
    [
        LambdaSceneBuilder.Scene(0, "Startup", () => _ = new GameObject("startup")),
        LambdaSceneBuilder.Scene(1, "_MainMenu",
            () => _ = new GameObject("menu").AddComponent(new Recorder { Journal = journal, RecordFrames = false }),
            () => _ = new GameObject("menu-2"),
            () => _ = new GameObject("menu-3"),
            () => _ = new GameObject("menu-4")),
        LambdaSceneBuilder.Scene(2, "Gameplay", () => _ = new GameObject("level")),
        LambdaSceneBuilder.Scene(3, "Extra", () => _ = new GameObject("extra")),
    ];

    [Fact]
    public void BackgroundLoadReportsRealProgressHoldsAtNinetyUntilAllowedThenSwitches()
    {
        var journal = new List<string>();
        using var t = new TestEngine(FourScenes(journal));
        t.Engine.LoadSceneNow(0);
        var op = SceneManager.LoadSceneAsync("_MainMenu");
        op.AllowSceneActivation = false;

        var seen = new List<float>();
        // One build action runs per step and building fills the first 0.9 of progress: after two
        // of four actions it reads 0.9 * 2 / 4 = 0.45. Steps five to eight show the hold.
        for (var i = 0; i < 8; i++)
        {
            t.Step();
            seen.Add(op.Progress);
        }
        float[] expected = [0.225f, 0.45f, 0.675f, 0.9f, 0.9f, 0.9f, 0.9f, 0.9f];
        for (var i = 0; i < expected.Length; i++) Assert.Equal(expected[i], seen[i], 4);
        Assert.False(op.IsDone);
        Assert.Empty(journal);                          // built objects sleep until the switch
        Assert.Null(GameObject.Find("menu"));
        Assert.NotNull(GameObject.Find("startup"));

        op.AllowSceneActivation = true;
        t.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("_MainMenu", SceneManager.GetActiveScene().Name);
        Assert.Equal(1, SceneManager.GetActiveScene().BuildIndex);
        Assert.Null(GameObject.Find("startup"));
        Assert.Equal(["menu:Awake", "menu:OnEnable", "menu:Start"], journal);
    }

    [Fact]
    public void SceneChangeDestroysTheOldSceneButKeepsKeptObjects()
    {
        var journal = new List<string>();
        using var t = new TestEngine(FourScenes(journal));
        t.Engine.LoadSceneNow(0);
        var kept = new GameObject("ads");
        kept.AddComponent(new Recorder { Journal = journal, RecordFrames = false });
        GameObject.DontDestroyOnLoad(kept);
        var doomed = new GameObject("doomed");
        doomed.AddComponent(new Recorder { Journal = journal, RecordFrames = false });
        t.Step();
        // Drops the startup calls of both recorders, so the final comparison sees only what the
        // scene change caused.
        journal.Clear();

        SceneManager.LoadScene(2);
        Assert.NotNull(GameObject.Find("doomed")); // a plain load happens at the start of the next frame
        t.Step();
        Assert.Equal("Gameplay", SceneManager.GetActiveScene().Name);
        Assert.True(doomed.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.Same(kept, GameObject.Find("ads"));
        Assert.NotNull(GameObject.Find("level"));
        Assert.Equal(["doomed:OnDisable", "doomed:OnDestroy"], journal);
    }

    [Fact]
    public void UnknownScenesAreRefusedByName()
    {
        using var t = new TestEngine(FourScenes(new List<string>()));
        Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("Nowhere"));
        // Build indexes run from 0 to 3, so 7 is refused just as an unknown name is.
        Assert.Throws<ArgumentException>(() => SceneManager.LoadScene(7));
    }
}
