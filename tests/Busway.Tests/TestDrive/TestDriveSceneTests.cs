/*
 * Plays the test-drive scene headless and checks the speed zone, the cab view and the menu banner.
 * The first two tests load the scene directly and look its objects up by type, so the scene must
 * be loaded before the lookups. The third enters from the menu and leaves with Escape, because it
 * is about what survives the scene changes. Frames advance only through the test engine, so a
 * check that depends on a component's update comes after a step.
 */
using Busway.Level;
using Busway.Level.Bus;
using Busway.Level.Hud;
using Busway.Menu;
using Busway.Platform;
using Busway.Scenes;
using Busway.TestDrive;
using Busway.Tests.Support;

namespace Busway.Tests.TestDrive;

public class TestDriveSceneTests
{
    [Fact]
    public void TheZoneLightsUpWhileTheBusIsInsideAndReadsItsSpeed()
    {
        using var t = new TestEngine(GameScenes.All());
        t.Engine.LoadSceneNow(SceneNames.Extra);
        var bus = GameObject.FindObjectOfType<VehicleController>()!;
        var zone = GameObject.FindObjectOfType<SpeedZone>()!;
        t.Step(60);
        Assert.False(zone.Occupied);

        // Drives on at part throttle; the input stays in force until it is replaced, and the run
        // may take 30 seconds of game time.
        bus.ExternalInput = new DriveInput(0.6f, 0, 0, false, false);
        t.RunUntil(() => zone.Occupied, 60 * 30, "the bus reaching the zone");
        Assert.Contains("km/h", zone.Readout!.Content);
        Assert.Equal(zone.Lit, zone.Paint!.Material.Color);

        bus.ExternalInput = new DriveInput(0, 1, 0, false, false);
        t.RunUntil(() => bus.Speed < 3f, 600, "a stop");
        // One more frame lets the readout catch up with the speed that ended the wait.
        t.Step();
        // Without this check a bus that overshot the zone would fail on the text below, with a
        // misleading message.
        Assert.True(zone.Occupied, "the bus stopped past the zone");
        Assert.EndsWith("STOPPED", zone.Readout.Content);

        bus.ExternalInput = new DriveInput(1, 0, 0, false, false);
        t.RunUntil(() => !zone.Occupied, 60 * 20, "the bus leaving the zone");
        t.Step();
        Assert.Equal(zone.Idle, zone.Paint.Material.Color);
    }

    [Fact]
    public void TheDriversViewIsTheLevelsCabView()
    {
        using var t = new TestEngine(GameScenes.All());
        t.Engine.LoadSceneNow(SceneNames.Extra);
        var hud = GameObject.FindObjectOfType<TestDriveHud>()!;
        var cab = GameObject.FindObjectOfType<CabView>()!;
        t.Step(2);
        Assert.False(cab.Dashboard!.Enabled);
        hud.ToggleCamera();
        t.Step();
        Assert.True(cab.InCab);
        Assert.True(cab.Dashboard.Enabled);
        Assert.Equal(0, hud.Hood.CullingMask & (1 << BusNames.Layers.PlayerBus));   // the bus's own body, mirrors and all, is not drawn from the seat
    }

    [Fact]
    public void The_menus_banner_is_down_for_the_drive_and_back_on_the_menu_after_it()
    {
        using var t = new TestEngine(GameScenes.All());
        var house = MenuWithBanner.Open(t);

        UI_Manager.Instance!.LoadAdHelperScene();
        // The scene change is waited for, not assumed to happen within the call; 600 frames are 10
        // seconds.
        t.RunUntil(() => SceneManager.GetActiveScene().BuildIndex == SceneNames.Extra, 600, "the test drive");
        t.Step(2);
        Assert.False(house.Stage.BannerVisible);

        // The key is down for exactly one frame, so the menu that follows does not start with
        // Escape held.
        t.Input.SetKey(Key.Escape, true);
        t.Step();
        t.Input.SetKey(Key.Escape, false);
        t.RunUntil(() => SceneManager.GetActiveScene().BuildIndex == SceneNames.MainMenuIndex, 600, "the menu again");
        t.Step(2);
        Assert.True(house.Stage.BannerVisible);
    }
}
