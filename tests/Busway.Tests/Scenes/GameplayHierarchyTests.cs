/*
 * Loads the gameplay scene once per test with level 4 selected and checks the shape of its object
 * tree. Level logic reaches many objects by child index, name or tag, so moving, renaming or
 * reordering a child can break it without a compile error. Expected counts come from LevelCatalog,
 * which ties the built scene to the level data.
 */
using Busway.Level;
using Busway.Level.Data;
using Busway.Platform;
using Busway.Scenes;
using Busway.Tests.Support;

namespace Busway.Tests.Scenes;

/// <summary>The gameplay scene holds every object the level logic looks up, where it looks for it.</summary>
public sealed class GameplayHierarchyTests : IDisposable
{
    private readonly TestEngine _t = new(GameScenes.All());

    public GameplayHierarchyTests()
    {
        // xUnit doesn't call Dispose on a test class whose constructor throws, so a failed scene
        // load has to release the engine here.
        try
        {
            // The level has to be in the preferences before the scene loads, because the bus is
            // placed on that level's start.
            _t.Engine.PrefsSetLevel(4);
            _t.Engine.LoadSceneNow(SceneNames.Gameplay);
        }
        catch
        {
            _t.Dispose();
            throw;
        }
    }

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Single also fails when two roots share the name, not just when none has it.
    /// </summary>
    private Transform Root(string name) => _t.Engine.ActiveScene.Roots.Single(r => r.Name == name).Transform;

    [Fact]
    public void EveryLevelRootHasItsMissionObjectsAtTheirChildPositions()
    {
        var levels = Root("Levels");
        Assert.Equal(15, levels.ChildCount);
        foreach (var layout in LevelCatalog.Levels.Levels)
        {
            // Layout numbers run from 1 and child indexes from 0, so level 1 is child 0.
            var root = levels.GetChild(layout.Number - 1);
            var total = layout.Record.TotalPassengers;
            var what = $"level {layout.Number}";
            Assert.False(root.GameObject.ActiveSelf, what);
            Assert.NotNull(root.Find("ToFuel"));
            Assert.False(root.Find("ToBusStand")!.GameObject.ActiveSelf);

            // Positions under a level root are fixed: child 0 holds the pickup groups, child 2 the
            // drop places and child 3 the fuel stop.
            var groups = root.GetChild(0);
            Assert.True(groups.ChildCount >= total, what);
            for (var i = 0; i < total; i++)
            {
                var group = groups.GetChild(i);
                Assert.Contains("Passenger", group.GameObject.Name);
                // A group needs at least two children because the first is the walker and the last
                // is the pick point; with one child they would be the same object.
                Assert.True(group.ChildCount >= 2, what);
                var walker = group.GetChild(0).GameObject.GetComponent<PathFollower>()!;
                Assert.NotEmpty(walker.Waypoints);
                // Waypoints and events are parallel lists, one event entry for each waypoint.
                Assert.Equal(walker.Waypoints.Count, walker.Events.Count);
                Assert.Equal("PickPoint", group.GetChild(group.ChildCount - 1).GameObject.Tag);
                Assert.True(root.GetChild(2).GetChild(i).ChildCount >= 2, what);
                // The level root is inactive at this point, so the search passes true to include
                // inactive objects.
                Assert.Contains(root.GetChild(2).GetChild(i).GameObject.GetComponentsInChildren<Collider>(true), c => c.IsTrigger && c.Tag == "DropPoint");
            }
            Assert.True(root.GetChild(1).ChildCount >= total, what);
            // In a multi-pickup level the extra walkers share the first group, at children 1 to
            // amount, after the main walker at child 0. With an amount of 3, children 1, 2 and 3
            // must each have a PathFollower.
            if (layout.Record._Multi_PickUp)
                for (var k = 1; k <= layout.Record.amount; k++)
                    Assert.NotNull(groups.GetChild(0).GetChild(k).GameObject.GetComponent<PathFollower>());

            var fuel = root.GetChild(3).GetChild(0);
            Assert.False(fuel.GameObject.ActiveSelf, what);
            Assert.Equal("Target", fuel.GetChild(0).GameObject.Name);
            Assert.Contains(fuel.GameObject.GetComponentsInChildren<Collider>(true), c => c.IsTrigger && c.Tag == "Fuel");
            // Only level 2 is checked for a start target, at child 6, so anything inserted before
            // it in that level would shift it.
            if (layout.Number == 2) Assert.Equal("Start Target", root.GetChild(6).GameObject.Name);
        }
        Assert.Contains(levels.GetChild(0).GameObject.GetComponentsInChildren<Collider>(true), c => c.IsTrigger && c.Tag == "Finish");
    }

    [Fact]
    public void PassengersWhoRideAndLeaveHaveAContainerPerLevel()
    {
        var sitting = GameObject.Find("SittingPassenger")!.Transform;
        var dropping = GameObject.Find("DropPassenger")!.Transform;
        // Both containers have one child for each of the 15 levels, in level order, and each child
        // needs room for at least that level's passengers.
        Assert.Equal(15, sitting.ChildCount);
        Assert.Equal(15, dropping.ChildCount);
        Assert.Equal("SelectionObjects", sitting.Root.GameObject.Name);
        foreach (var layout in LevelCatalog.Levels.Levels)
        {
            var seats = sitting.GetChild(layout.Number - 1);
            var leaving = dropping.GetChild(layout.Number - 1);
            // Pickup groups are recognised by "Passenger" in their name, so these containers must
            // not carry that word.
            Assert.DoesNotContain("Passenger", leaving.GameObject.Name);
            Assert.True(seats.ChildCount >= layout.Record.TotalPassengers);
            Assert.True(leaving.ChildCount >= layout.Record.TotalPassengers);
            // Seated passengers start hidden, while those who leave need a PathFollower to walk
            // away.
            Assert.All(seats.Children, s => Assert.False(s.GameObject.ActiveSelf));
            Assert.All(leaving.Children, w => Assert.NotNull(w.GameObject.GetComponent<PathFollower>()));
        }
    }

    [Fact]
    public void ThePlayersBusStandsOnTheLevelsStartWithItsCameras()
    {
        var selection = GameObject.Find("SelectionObjects")!;
        Assert.Equal("Player", selection.Tag);
        // Contains, unlike an exact match, would also catch a second root whose name merely
        // includes SelectionObjects.
        Assert.Single(_t.Engine.ActiveScene.Roots, r => r.Name.Contains("SelectionObjects"));
        var bus = selection.Transform.GetChild(0).GameObject;
        Assert.True(bus.ActiveSelf);
        Assert.NotNull(bus.GetComponent<VehicleController>());
        Assert.Contains(bus.GetComponents<Collider>(), c => c.IsTrigger);
        Assert.NotNull(bus.GetComponentInChildren<AudioSource>());
        Assert.False(bus.Transform.Find("PickCam")!.GameObject.ActiveSelf);

        // Index 3 is level 4, the one chosen in the constructor.
        var start = LevelCatalog.Levels.Levels[3].Start;
        var p = bus.Transform.Position;
        Assert.Equal(start.Position.X, p.X, 1);
        // The start is a flat map position: its Y is the world's Z. Both are compared to one
        // decimal place.
        Assert.Equal(start.Position.Y, p.Z, 1);
        var starts = Root("Start Locations");
        Assert.Equal(15, starts.ChildCount);
        // The start markers are checked only after one frame has run.
        _t.Step();
        Assert.All(starts.Children, c => Assert.False(c.GameObject.ActiveSelf));
        Assert.NotNull(GameObject.FindWithTag("Controls"));
        Assert.NotNull(GameObject.FindWithTag("UI"));
    }
}
