/*
 * Checks that the cone and fuel pump models keep the child order and part names by which their
 * pieces are looked up. The cone's lamps are reached purely by index, so reordering children
 * breaks that lookup even if the model looks unchanged.
 */
using Busway.Platform;
using Busway.Tests.Support;
using Busway.World.Models;

namespace Busway.Tests.World.Models;

public class PropModelTests
{
    [Fact]
    public void TallConeHasTenSwitchableLampsAtChildZeroThenIThenZero()
    {
        using var t = new TestEngine();
        var cone = TallConeModel.Build(null);
        var holder = cone.Transform.GetChild(0);
        Assert.Equal(10, holder.ChildCount);
        // Starting from the lowest float lets the first lamp pass at whatever height it sits.
        var previous = float.MinValue;
        for (var i = 0; i < 10; i++)
        {
            var lamp = holder.GetChild(i).GetChild(0).GameObject;
            Assert.NotNull(lamp.GetComponent<MeshRenderer>());
            Assert.True(holder.GetChild(i).Position.Y > previous, "lamps run up the cone in order");
            previous = holder.GetChild(i).Position.Y;
            // Only the inner object is switched off; its parent, the mount, must stay active.
            lamp.SetActive(false);
            Assert.True(holder.GetChild(i).GameObject.ActiveInHierarchy, "switching a lamp off leaves its mount showing");
        }
    }

    [Fact]
    public void FuelPumpHasItsDisplayNozzleAndHose()
    {
        using var t = new TestEngine();
        var pump = FuelPumpModel.Build(null);
        foreach (var part in new[] { "Body", "Display", "Nozzle", "Hose" })
            Assert.NotNull(pump.Transform.Find(part)?.GameObject.GetComponent<MeshRenderer>());
    }
}
