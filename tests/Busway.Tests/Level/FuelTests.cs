/*
 * Measures the fuel gauge in two situations: while a HoldSpeed component pins the bus at an exact
 * speed, and while the bus stands in the "Fuel" zone. The first needs speeds that read exactly at
 * or just beside the limits, which LevelRun.MetresPerSecond finds. The second follows the fill by
 * game time, then the different ending that each level gives it.
 */
using System.Numerics;
using Busway.Passengers;
using Busway.Platform;

namespace Busway.Tests.Level;

/// <summary>The tank drains a fixed amount per rendered frame between 3 and 30 km/h, and refills at the station.</summary>
public class FuelTests
{
    /// <summary>
    /// Both limits are excluded: 3 and 30 keep the gauge still, while 3.1 and 29.99999 drain it.
    /// The endless row uses a speed well inside the band, so only the mode can stop the drain.
    /// </summary>
    [Theory]
    [InlineData(3f, "LevelMode", false)]
    [InlineData(3.1f, "LevelMode", true)]
    [InlineData(29.9f, "LevelMode", true)]
    [InlineData(29.99999f, "LevelMode", true)]
    [InlineData(30f, "LevelMode", false)]
    [InlineData(15f, "Endless", false)]
    public void DrainsOnlyStrictlyBetweenThreeAndThirty(float kmh, string mode, bool drains)
    {
        using var run = new LevelRun(3, mode);
        var hold = run.G.GameObject.AddComponent<HoldSpeed>();
        hold.Body = run.Bus.Body;
        hold.Velocity = new Vector3(0, 0, LevelRun.MetresPerSecond(kmh));
        // One frame passes before the first reading, so that the held velocity is already in force
        // for all ten measured frames.
        run.T.Step();
        var before = run.G.FuelBar.Value;
        run.T.Step(10);
        // The reading may lie only a step or so of single precision above the wanted speed, so the
        // row for 29.99999 still stays below 30.
        Assert.InRange(run.Bus.Speed, kmh, kmh + 3e-6f);
        // Ten frames at 0.008 take 0.08 from the gauge, compared to four decimals.
        Assert.Equal(drains ? before - 10 * 0.008f : before, run.G.FuelBar.Value, 4);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    public void StoppingAtTheStationFillsTheTankOverFourSeconds(int level)
    {
        using var run = new LevelRun(level);
        if (level == 6)
        {
            // Level 6 refuels after its first passenger is aboard.
            var missions = PassengerSystem.Instance!;
            missions.TotalPicked = 1;
            missions.DeactivateAll();
            missions.ActivateNextPickMission();
        }
        var zone = run.Zone("Fuel");
        run.Place(zone.Transform.Position, zone.Transform.Rotation);
        // The zone switches itself off once the stop is accepted, which marks the start of the
        // fill.
        run.T.RunUntil(() => !zone.GameObject.ActiveSelf, 120, "the stop at the station");
        Assert.False(run.Bus.ControlEnabled);
        Assert.True(run.G.FuelFillSound.IsPlaying);

        // The gauge is nearly full at 3.9 seconds and the bus still held; 0.2 seconds later the
        // four seconds are over.
        run.T.RunSeconds(3.9f);
        Assert.InRange(run.G.FuelBar.Value, 90, 99.99f);
        Assert.False(run.Bus.ControlEnabled);
        run.T.RunSeconds(0.2f);
        Assert.Equal(100, run.G.FuelBar.Value);
        Assert.False(run.G.FuelFillSound.IsPlaying);
        if (level == 2)
        {
            // Refuelling is the whole of level 2.
            Assert.True(run.G.CompletePanel.ActiveSelf);
        }
        else
        {
            // Level 6 explains itself with the controls hidden, the bus already released.
            Assert.True(run.G.Level6Info.ActiveSelf);
            Assert.False(run.G.ControlCanvas.ActiveSelf);
            Assert.True(run.Bus.ControlEnabled);
            Assert.True(UiEvents.Click(run.G.Level6Info.Transform.GetChild(1).GameObject.GetComponent<Button>()!));
            run.T.Step();
            Assert.False(run.G.Level6Info.ActiveSelf);
            Assert.True(run.G.ControlCanvas.ActiveSelf);
        }
    }
}
