/*
 * Pins down when the engine calls components and when objects come and go. Several tests attach a
 * Recorder, which writes "name:callback" entries to a journal, advance some frames and compare the
 * whole journal, so a missing call and an extra one both fail. Others use the small private
 * components here, or Ticker with its one-second waits, to check copying, pausing, delayed calls
 * and routines. RunFrame is given an exact length where the number of fixed steps matters.
 */
using Busway.Platform;
using Busway.Tests.Support;

namespace Busway.Tests.Platform.Core;

public class LifecycleTests
{
    [Fact]
    public void FirstFrameRunsCallbacksInTheEngineOrder()
    {
        using var t = new TestEngine();
        var journal = new List<string>();
        var go = new GameObject("a");
        go.AddComponent(new Recorder { Journal = journal });
        Assert.Equal(["a:Awake", "a:OnEnable"], journal);

        journal.Clear();
        t.Engine.RunFrame(0.02f); // exactly one fixed step
        Assert.Equal(["a:Start", "a:FixedUpdate", "a:Update", "a:LateUpdate", "a:OnGUI"], journal);
    }

    /// <summary>
    /// Keeps its own journal of the calls it gets. With PictureOnly the engine leaves out Update
    /// and LateUpdate when unwatched, while Start and FixedUpdate still come.
    /// </summary>
    [PictureOnly]
    private sealed class Painter : Component
    {
        public List<string> Journal = new();
        protected internal override void Start() => Journal.Add("Start");
        protected internal override void FixedUpdate() => Journal.Add("FixedUpdate");
        protected internal override void Update() => Journal.Add("Update");
        protected internal override void LateUpdate() => Journal.Add("LateUpdate");
    }

    [Theory]
    [InlineData(false, new[] { "Start", "FixedUpdate", "Update", "LateUpdate" })]
    [InlineData(true, new[] { "Start", "FixedUpdate" })]
    public void APictureOnlyComponentsFramesAreLeftOutWhenNobodyWatches(bool unwatched, string[] expected)
    {
        using var t = new TestEngine(unwatched: unwatched);
        var painter = new GameObject("map").AddComponent<Painter>();
        t.Engine.RunFrame(0.02f);
        Assert.Equal(expected, painter.Journal);

        // Going live again does not bring them back.
        painter.Enabled = false;
        painter.Enabled = true;
        painter.Journal.Clear();
        t.Engine.RunFrame(0.02f);
        // Start runs once in a component's life, so the second frame is expected to give the same
        // list without its first entry.
        Assert.Equal(expected[1..], painter.Journal);
    }

    [Fact]
    public void ObjectActivatedLaterWakesThenStartsBeforeItsFirstUpdate()
    {
        using var t = new TestEngine();
        var journal = new List<string>();
        var parent = new GameObject("parent");
        // Switched off before the child exists, so the recorder joins an inactive hierarchy and
        // does not even get Awake.
        parent.SetActive(false);
        var child = new GameObject("child", parent.Transform);
        child.AddComponent(new Recorder { Journal = journal, RecordFrames = false });
        t.Step(3);
        Assert.Empty(journal);

        parent.SetActive(true);
        Assert.Equal(["child:Awake", "child:OnEnable"], journal);
        t.Step();
        Assert.Equal(["child:Awake", "child:OnEnable", "child:Start"], journal);

        // Off and on again brings OnDisable and OnEnable, but no second Awake or Start.
        parent.SetActive(false);
        parent.SetActive(true);
        t.Step();
        Assert.Equal(["child:Awake", "child:OnEnable", "child:Start", "child:OnDisable", "child:OnEnable"], journal);
    }

    [Fact]
    public void ComponentAddedDuringUpdateStartsNextFrame()
    {
        using var t = new TestEngine();
        var journal = new List<string>();
        var host = new GameObject("host");
        host.AddComponent(new Spawner { Make = () => new GameObject("late").AddComponent(new Recorder { Journal = journal }) });
        // The host's Update makes the object in mid-frame: it wakes at once, but even this frame's
        // LateUpdate passes it by.
        t.Step();
        Assert.Equal(["late:Awake", "late:OnEnable"], journal);
        t.Engine.RunFrame(0.02f);
        Assert.Equal(["late:Awake", "late:OnEnable", "late:Start", "late:FixedUpdate", "late:Update", "late:LateUpdate", "late:OnGUI"], journal);
    }

    [Fact]
    public void DisabledComponentGetsNoFramesAndStartsWhenEnabled()
    {
        using var t = new TestEngine();
        var journal = new List<string>();
        var go = new GameObject("a");
        // Disabled before it is attached: Awake still runs, as the object is active, while
        // OnEnable and Start wait for Enabled.
        var r = new Recorder { Journal = journal, Enabled = false };
        go.AddComponent(r);
        t.Step(2);
        Assert.Equal(["a:Awake"], journal);
        r.Enabled = true;
        t.Engine.RunFrame(0.005f); // no fixed step this frame
        Assert.Equal(["a:Awake", "a:OnEnable", "a:Start", "a:Update", "a:LateUpdate", "a:OnGUI"], journal);
    }

    [Fact]
    public void DestroyHappensAtTheEndOfTheFrame()
    {
        using var t = new TestEngine();
        var journal = new List<string>();
        var parent = new GameObject("p");
        var child = new GameObject("c", parent.Transform);
        child.AddComponent(new Recorder { Journal = journal, RecordFrames = false });
        t.Step();
        GameObject.Destroy(parent);
        // Destroy queues the parent, so until the next frame ends it can still be found and its
        // child lives. The child then goes with it, getting OnDisable before OnDestroy.
        Assert.False(child.IsDestroyed);
        Assert.Same(parent, GameObject.Find("p"));
        t.Step();
        Assert.True(child.IsDestroyed);
        Assert.Null(GameObject.Find("p"));
        Assert.Equal(["c:Awake", "c:OnEnable", "c:Start", "c:OnDisable", "c:OnDestroy"], journal);
    }

    [Fact]
    public void FindSeesOnlyActiveObjects()
    {
        using var t = new TestEngine();
        var a = new GameObject("Target") { Tag = "Fuel" };
        var root = new GameObject("root");
        var nested = new GameObject("Nested", root.Transform) { Tag = "Fuel" };
        Assert.Same(a, GameObject.Find("Target"));
        Assert.Same(nested, GameObject.Find("Nested"));
        Assert.Equal(2, GameObject.FindGameObjectsWithTag("Fuel").Count);
        // Nested itself is not touched; its inactive parent is enough to hide it from both
        // searches.
        root.SetActive(false);
        Assert.Null(GameObject.Find("Nested"));
        Assert.Single(GameObject.FindGameObjectsWithTag("Fuel"));
        a.SetActive(false);
        Assert.Null(GameObject.FindWithTag("Fuel"));
        Assert.Same(root.Transform, nested.Transform.Root);
    }

    [Fact]
    public void CopiesOfTemplatesPointAtTheirOwnParts()
    {
        using var t = new TestEngine();
        var template = new GameObject("Car");
        var wheel = new GameObject("Wheel", template.Transform);
        var link = template.AddComponent<Linker>();
        link.Part = wheel;
        // Lies outside the template, so the copy keeps pointing at this same object; references to
        // the wheel, direct or in the list, are moved to the copy's own wheel.
        link.Shared = new GameObject("Road");
        link.Parts = [wheel];

        var copy = GameObject.Instantiate(template);
        var copyLink = copy.GetComponent<Linker>()!;
        Assert.NotSame(link, copyLink);
        Assert.Same(copy.Transform.GetChild(0).GameObject, copyLink.Part);
        Assert.Same(link.Shared, copyLink.Shared);
        Assert.Same(copyLink.Part, copyLink.Parts[0]);
        Assert.NotSame(link.Parts, copyLink.Parts);
        Assert.True(copyLink.Woke);
    }

    [Fact]
    public void TimeScaleZeroFreezesFixedStepsRoutinesAndDelayedCalls()
    {
        using var t = new TestEngine();
        var go = new GameObject("clock");
        var c = go.AddComponent<Ticker>();
        c.Begin();
        t.RunSeconds(0.5f);
        var steps = c.FixedSteps;
        // At 0.02 s a step, half a second gives 25 steps; 24 leaves room for rounding.
        Assert.True(steps >= 24);
        Assert.Equal(0, c.Ticks);

        Time.TimeScale = 0;
        t.RunSeconds(5);
        Assert.Equal(steps, c.FixedSteps);
        Assert.Equal(0, c.Ticks);
        Assert.False(c.Fired);

        Time.TimeScale = 1;
        // Unpaused time is now 0.5 + 0.6 = 1.1 s, just past both one-second waits; had the 5 s
        // pause counted, they would have ended during it.
        t.RunSeconds(0.6f);
        Assert.Equal(1, c.Ticks);   // the 1 s wait counted only unpaused time
        Assert.True(c.Fired);       // the 1 s delayed call likewise
    }

    [Fact]
    public void DelayedCallByNameFiresOnceAfterItsDelayAndCanBeCancelled()
    {
        using var t = new TestEngine();
        var c = new GameObject("x").AddComponent<Ticker>();
        c.Invoke("Fire", 0.1f);
        c.Invoke("Fire", 0.1f);
        // Cancelling by name removes both pending calls; if one survived, FireCount would end at
        // 2.
        c.CancelInvoke("Fire");
        c.Invoke("Fire", 0.1f);
        Assert.True(c.IsInvoking("Fire"));
        t.Step(5);
        Assert.False(c.Fired);
        t.Step(2);
        Assert.Equal(1, c.FireCount);
        // An unknown name does not throw; it shows up as a logged warning.
        c.Invoke("NoSuchOperation", 0);
        t.Step();
        Assert.Contains(t.Log.Warnings, w => w.Contains("NoSuchOperation"));
    }

    [Fact]
    public void RoutinesEndWithTheirObject()
    {
        using var t = new TestEngine();
        var go = new GameObject("x");
        var c = go.AddComponent<Ticker>();
        var r = c.Begin();
        go.SetActive(false);
        // Deactivating the object ends the routine for good: switching it back on does not resume
        // it, so no tick comes in the 2 s that follow.
        Assert.True(r.IsDone);
        go.SetActive(true);
        t.RunSeconds(2);
        Assert.Equal(0, c.Ticks);
    }

    [Fact]
    public void RandomRangeIsUniformOverTheHalfOpenRange()
    {
        using var t = new TestEngine();
        var counts = new int[3];
        // Three values share 3000 draws, about 1000 each with a standard deviation near 26, so a
        // margin of 150 hardly ever fails by chance. A result of 3 would overrun the array, which
        // checks the excluded upper bound.
        for (var i = 0; i < 3000; i++) counts[GameRandom.Range(0, 3)]++;
        Assert.All(counts, n => Assert.InRange(n, 850, 1150));
        // An empty range gives back its lower bound.
        Assert.Equal(5, GameRandom.Range(5, 5));
    }

    private sealed class Spawner : Component
    {
        public Action? Make;
        private bool _done;

        protected internal override void Update()
        {
            // Update comes every frame; the flag keeps it to one spawn.
            if (_done) return;
            _done = true;
            Make?.Invoke();
        }
    }

    private sealed class Linker : Component
    {
        public GameObject? Part;
        public GameObject? Shared;
        public List<GameObject> Parts = new();
        public bool Woke;

        protected internal override void Awake() => Woke = true;
    }
}
