using Busway.Passengers;

namespace Busway.Tests.Level;

/// <summary>The level's route signs: the ones from the start show until the bus stops at the fuel station, then the ones leading on from it.</summary>
public class RouteSignTests
{
    [Fact]
    public void StoppingAtTheFuelStationSwapsTheSignsFromTheStartForTheSignsLeadingOnFromIt()
    {
        using var run = new LevelRun(9);
        var root = run.G.Levels[8].Transform;
        var toFuel = root.Find("ToFuel")!.GameObject;
        var toBusStand = root.Find("ToBusStand")!.GameObject;
        Assert.True(toFuel.ActiveInHierarchy);
        Assert.False(toBusStand.ActiveInHierarchy);
        Assert.NotEmpty(toBusStand.GetComponentsInChildren<DirectionHelper>(includeInactive: true));

        // Level 9 sends the bus to refuel once its first four passengers are aboard.
        var missions = PassengerSystem.Instance!;
        missions.TotalPicked = 4;
        missions.DeactivateAll();
        missions.ActivateNextPickMission();
        var zone = run.Zone("Fuel");
        run.Place(zone.Transform.Position, zone.Transform.Rotation);
        run.T.RunUntil(() => !zone.GameObject.ActiveSelf, 120, "the stop at the station");
        Assert.False(toFuel.ActiveInHierarchy);
        Assert.True(toBusStand.ActiveInHierarchy);
        run.T.RunSeconds(4.2f);
        Assert.False(toFuel.ActiveInHierarchy);
        Assert.True(toBusStand.ActiveInHierarchy);
    }
}
