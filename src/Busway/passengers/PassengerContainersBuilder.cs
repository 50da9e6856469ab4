using System.Numerics;
using Busway.Level.Data;
using Busway.Platform;
using Busway.World.Models;

namespace Busway.Passengers;

/// <summary>
/// The passengers who ride and leave: "SittingPassenger" (inside the bus, one container per level,
/// a seated figure per passenger) and "DropPassenger" (one container per level, a walker per
/// passenger standing at the bus door of its drop-off, walking to the station backwards along its path).
/// </summary>
public static class PassengerContainersBuilder
{
    /// <summary>Seats down both sides of the saloon, front to back, in boarding order.</summary>
    public static Vector3 Seat(int index)
    {
        var row = index / 2;
        var side = index % 2 == 0 ? 1f : -1f;
        return new Vector3(side * 0.72f, 0.72f, 2.6f - row * 0.95f);
    }

    /// <summary>The seated figures of every level, reporting the share of levels done after each.</summary>
    public static IEnumerable<float> Sitting(Transform bus, IReadOnlyList<LevelLayout> levels, FigureFactory figures)
    {
        var root = new GameObject(PassengerNames.Objects.SittingPassenger, bus);
        foreach (var level in levels)
        {
            var container = new GameObject($"Level {level.Number} Seats", root.Transform);
            for (var i = 0; i < level.Record.TotalPassengers; i++)
            {
                var seat = new GameObject($"Seated {i}", container.Transform);
                seat.Transform.LocalPosition = Seat(i);
                figures(seat.Transform, level.Number * 31 + i).GetComponent<Animator>()?.Play(ModelNames.States.Sit);
                seat.AddComponent<PassengerController>();
                seat.SetActive(false);
            }
            yield return level.Number / (float)levels.Count;
        }
    }

    /// <summary>The leaving walkers of every level, reporting the share of levels done after each.</summary>
    public static IEnumerable<float> Dropping(IReadOnlyList<LevelLayout> levels, FigureFactory figures)
    {
        var root = new GameObject(PassengerNames.Objects.DropPassenger);
        foreach (var level in levels)
        {
            var container = new GameObject($"Level {level.Number} Leaving", root.Transform);
            for (var i = 0; i < level.Record.TotalPassengers; i++)
            {
                var walker = WalkerFactory.Build($"Leaving {i}", container.Transform, WalkerFactory.StationFirst(WalkFor(level, i)), figures, level.Number * 31 + i);
                var follower = walker.GetComponent<PathFollower>()!;
                follower.Reverse = true;
                walker.Transform.Position = follower.Waypoints[^1];
                walker.SetActive(false);
            }
            yield return level.Number / (float)levels.Count;
        }
    }

    private static Walker WalkFor(LevelLayout level, int passenger)
    {
        var stop = level.DropOffs.LastOrDefault(d => d.PassengerIndex <= passenger) ?? level.DropOffs[0];
        var k = passenger - stop.PassengerIndex;
        return k == 0 || stop.Extras.Count == 0 ? stop.Lead : stop.Extras[Math.Min(k - 1, stop.Extras.Count - 1)];
    }
}
