/*
 * Drives one gameplay scene per level through its pick-ups and then its drop-offs, and asks the
 * door camera what it can see at each. For every stop the passenger system is first set to that
 * stop, the bus is placed at the berth, and the walks the system reports are handed to the camera
 * to frame. Obstructions are gathered in a list and asserted once at the end, so a failing level
 * names all its bad stops together.
 */
using System.Numerics;
using Busway.Level;
using Busway.Level.Data;
using Busway.Passengers;
using Busway.Platform;
using Busway.World.Models;

namespace Busway.Tests.Level;

/// <summary>The door camera at every stop of every level, with the bus stopped early, square and late in the zone.</summary>
public class DoorCameraTests
{
    public static TheoryData<int> AllLevels() => [.. Enumerable.Range(1, 15)];

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void AtEveryStopTheDoorCameraSeesTheDoorAndTheWholeWalk(int level)
    {
        using var run = new LevelRun(level);
        // Levels are numbered from 1 and the catalogue list from 0, so level 15 reads index 14.
        var layout = LevelCatalog.Levels.Levels[level - 1];
        var ps = PassengerSystem.Instance!;
        var cam = run.Bus.Transform.Find(LevelNames.Objects.PickCam)!.GameObject.GetComponent<DoorCamera>()!;
        var stops = layout.PickUps.Select(p => (Pick: true, p.Site, p.PassengerIndex))
            .Concat(layout.DropOffs.Select(d => (Pick: false, d.Site, d.PassengerIndex)));
        var faults = new List<string>();
        foreach (var (pick, site, passenger) in stops)
        {
            // The phase flag and that phase's running count must be set before the stop starts,
            // since the passenger system is asked for its walks without being told which stop is
            // meant.
            ps.IsPickUpComplete = !pick;
            if (pick) ps.TotalPicked = passenger;
            else ps.TotalDroppped = passenger;
            foreach (var shift in new[] { -3f, 0f, 3f })
            {
                // The berth lies in a plane: its Y becomes world Z, and the shift runs in metres
                // along the direction the berth faces, so -3 is short of it.
                var at = site.Berth.Position + site.Berth.Forward * shift;
                run.Place(new Vector3(at.X, 0, at.Y), MathX.FromEuler(0, site.Berth.Yaw, 0));
                run.T.Step();
                ((IStopPassengers)ps).StopStarted(run.Bus.Transform.TransformPoint(BusDimensions.DoorStep));
                var walks = ((IStopPassengers)ps).StopWalks();
                Assert.NotEmpty(walks);
                cam.Frame(walks);
                var where = $"{(pick ? "pick-up" : "drop-off")} at {site.Id}, bus {shift:+0;-0;0} m, stand {cam.Chosen}";
                if (!cam.Sees(cam.DoorPoint)) faults.Add($"{where}: the door is hidden");
                // A walk counts as seen only when none of its sample points is hidden; the count
                // goes into the message.
                var hidden = DoorCamera.Samples(walks).Count(p => !cam.SeesWalker(p));
                if (hidden > 0) faults.Add($"{where}: {hidden} points of the walk are hidden");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
