using System.Numerics;
using Busway.Level.Data;
using Busway.Platform;
using Busway.World.City;

namespace Busway.Passengers;

/// <summary>Passengers who walk: a figure with a path follower whose waypoints and event slots come from the level's walk.</summary>
public static class WalkerFactory
{
    /// <summary>A walker standing at the start of its walk, with one event slot per waypoint; a reporting walker tells the missions when it arrives.</summary>
    public static GameObject Build(string name, Transform parent, IReadOnlyList<Vector2> path, FigureFactory figures, int variant, bool reports = true)
    {
        var go = new GameObject(name, parent);
        figures(go.Transform, variant);
        var follower = go.AddComponent<PathFollower>();
        follower.Speed = Walker.Speed;
        foreach (var p in path)
        {
            follower.Waypoints.Add(Ground.OnSurface(p));
            follower.Events.Add(new EventList());
        }
        if (reports) go.AddComponent<Bus_Passenger_Helper>();
        go.Transform.Position = follower.Waypoints[0];
        if (path.Count > 1) go.Transform.Rotation = MathX.LookRotation(Ground.At(path[1] - path[0]), Vector3.UnitY);
        return go;
    }

    /// <summary>A drop-off walk is kept station first, because the walker walks it backwards from the door.</summary>
    public static IReadOnlyList<Vector2> StationFirst(Walker walk) => walk.Path.Reverse().ToArray();
}
