/*
 * Opens and closes the front door of a factory-built player bus, following the door's Amount from
 * 0 to 1 and back and the rotation of its first leaf. The middle door is only checked for having a
 * BusDoor.
 */
using System.Numerics;
using Busway.Level.Bus;
using Busway.Platform;
using Busway.Tests.Support;
using Busway.World.Models;

namespace Busway.Tests.Level.Bus;

public class BusDoorTests
{
    [Fact]
    public void DoorsSwingOpenOverTimeAndCloseAgainFromHalfway()
    {
        using var t = new TestEngine();
        var bus = PlayerBusFactory.Build<VehicleController>("Bus", null, ModelMaterials.Livery(Texture2D.Solid(Color.White)));
        bus.Body.IsKinematic = true;
        var door = bus.Transform.Find(ModelNames.Parts.FrontDoor)!.GameObject.GetComponent<BusDoor>()!;
        var leaf = door.Leaves[0];
        var closed = leaf.Rotation;

        door.Open();
        t.RunSeconds(door.OpenSeconds / 2);
        Assert.InRange(door.Amount, 0.3f, 0.7f);
        // Half plus one full OpenSeconds overruns the swing, so Amount must stop at exactly 1.
        t.RunSeconds(door.OpenSeconds);
        Assert.Equal(1f, door.Amount);
        Assert.False(door.IsMoving);
        // Turns a point 0.5 m along the leaf; an X below -0.45 needs a swing of at least about 64
        // degrees inwards.
        var tip = Vector3.Transform(new Vector3(0, 0, -0.5f), leaf.Rotation);
        Assert.True(tip.X < -0.45f, $"the open leaf folds in through the doorway, not out into the street ({tip})");

        door.Close();
        t.RunSeconds(door.OpenSeconds * 2);
        Assert.Equal(0f, door.Amount);
        Assert.Equal(closed, leaf.Rotation);
        Assert.NotNull(bus.Transform.Find(ModelNames.Parts.MiddleDoor)!.GameObject.GetComponent<BusDoor>());
    }
}
