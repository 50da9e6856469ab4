/*
 * Starts levels with chosen preferences and checks what LevelInitializer and the controller made
 * of them: livery, start position, active camera and steering method. Preferences go in through
 * LevelRun's callback, because they are read while the level starts. The camera test then presses
 * keys and follows two separate mechanisms, the hood toggle on the controller and the side views
 * on LevelInitializer.
 */
using Busway.Level;
using Busway.Platform;

namespace Busway.Tests.Level;

/// <summary>The bus gets its livery and start, the level opens on the main camera, and the camera buttons toggle and cycle.</summary>
public class SetUpAndCameraTests
{
    private static LevelInitializer Setup => GameObject.FindObjectOfType<LevelInitializer>()!;

    /// <summary>
    /// In the last row livery 4 is selected but not owned, so the bus falls back to livery 0. The
    /// Endless row keeps the livery but leaves the bus off the marker.
    /// </summary>
    [Theory]
    [InlineData(4, true, "LevelMode", true, 4)]
    [InlineData(4, true, "Endless", false, 4)]
    [InlineData(4, false, "LevelMode", true, 0)]
    public void TheBusWearsTheChosenOwnedLiveryAndStartsOnTheLevelsMarkerOutsideEndless(int selected, bool owned, string mode, bool moved, int livery)
    {
        using var run = new LevelRun(7, mode, p =>
        {
            p.SetInt("SelectedVehicle", selected);
            if (owned) p.SetString("Vehicle" + selected, "Unlocked");
        });
        var setup = Setup;
        Assert.Same(setup._ColorArray[livery], setup._BusMat.SharedMaterial.MainTexture);
        var marker = setup.LevelsPositions[6].Transform.Position;
        var p = run.Bus.Transform.Position;
        // Height is left out, as the bus need not rest at the marker's own height; half a metre
        // allows for settling.
        Assert.Equal(moved, MathF.Abs(p.X - marker.X) < 0.5f && MathF.Abs(p.Z - marker.Z) < 0.5f);
        Assert.All(setup.LevelsPositions, m => Assert.False(m.ActiveSelf));
    }

    [Fact]
    public void TheCameraButtonTogglesTheHoodCameraAndTheSideButtonCyclesFourViews()
    {
        using var run = new LevelRun(3);
        var g = run.G;
        var main = g.MainCam.GetComponent<Busway.Platform.Camera>()!;
        Assert.True(main.Enabled);
        Assert.False(g.HoodCam.Enabled);
        Assert.False(g.Dashboard.Enabled);

        run.T.Input.SetKey(Key.C, true);
        run.T.Step();
        run.T.Input.SetKey(Key.C, false);
        // -1 goes with the hood camera; the dashboard is enabled with it and the main camera
        // switched off.
        Assert.Equal(-1, g.camIndex);
        Assert.True(g.HoodCam.Enabled);
        Assert.True(g.Dashboard.Enabled);
        Assert.False(main.Enabled);
        g.ChangeCamera();
        Assert.True(main.Enabled);
        Assert.False(g.HoodCam.Enabled);

        var setup = Setup;
        var shown = new List<int>();
        // Five presses for four views, so the last one shows the cycle wrapping from 3 to 0.
        for (var press = 0; press < 5; press++)
        {
            run.T.Input.SetKey(Key.V, true);
            run.T.Step();
            run.T.Input.SetKey(Key.V, false);
            run.T.Step();
            // FindIndex gives the first active view, and the check below ensures there is no
            // second.
            shown.Add(setup.SideCam.FindIndex(c => c.ActiveSelf));
            Assert.Single(setup.SideCam, c => c.ActiveSelf);
        }
        Assert.Equal([0, 1, 2, 3, 0], shown);
    }

    [Theory]
    [InlineData("Tilt", true, false)]
    [InlineData("Steering", false, true)]
    [InlineData("Button", false, false)]
    public void TheStoredSteeringMethodIsAppliedAndTheFirstStartChoosesButtons(string stored, bool tilt, bool wheel)
    {
        // This run is disposed before the next is built, so that two levels do not exist at once.
        using (var first = new LevelRun(3))
        {
            Assert.Equal("Button", PlayerPrefs.GetString("ControlType"));
            Assert.Equal(1, PlayerPrefs.GetInt("FirstTime"));
        }
        using var run = new LevelRun(3, prefs: p =>
        {
            // Marks the first start as done; otherwise the default "Button" would replace the
            // stored method.
            p.SetInt("FirstTime", 1);
            p.SetString("ControlType", stored);
            // The opposite method beforehand, so only the stored one can account for the result.
            VehicleController.TiltSteering = !tilt;
            VehicleController.SteeringWheel = !wheel;
        });
        Assert.Equal(tilt, VehicleController.TiltSteering);
        Assert.Equal(wheel, VehicleController.SteeringWheel);
    }
}
