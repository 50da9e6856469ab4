using System.Numerics;
using Busway.Platform;
using Busway.World.Models;

namespace Busway.Level;

/// <summary>
/// The door camera on the bus. Where the bus stops decides what stands around it, so as each stop
/// begins the camera takes the clearest of a few places round the front door: the one from which
/// rays reach the door and every stretch of the passengers' walk without meeting a shelter, a
/// post, a lamp or a tree, with all of it in the picture.
/// </summary>
public sealed class DoorCamera : Component
{
    /// <summary>Places to stand, in the bus's own axes (+X the kerb side, +Z the nose), in order of preference.</summary>
    public static readonly Vector3[] Stands =
    [
        new(DoorX + 3.4f, 2.6f, DoorZ + 6.5f),   // ahead on the pavement, looking back at the door
        new(DoorX + 2.8f, 4.2f, DoorZ + 8.5f),   // the same, higher and further
        new(DoorX + 3.2f, 1.6f, DoorZ + 7f),     // the same at eye height, under the branches
        new(DoorX + 5.5f, 3.2f, DoorZ + 4.5f),   // out across the pavement, ahead of the door
        new(DoorX + 3.6f, 2.8f, DoorZ - 6.5f),   // behind the door, looking forward along the bus
        new(DoorX + 3f, 4.5f, DoorZ - 8.5f),     // the same, higher and further
        new(DoorX + 3.4f, 1.6f, DoorZ - 7f),     // the same at eye height
        new(DoorX + 6f, 4.8f, DoorZ),            // high over the pavement, straight out from the door
        new(DoorX + 4f, 5.5f, DoorZ + 13f),      // far ahead and high, for a long walk
        new(DoorX + 4f, 5.5f, DoorZ - 12f),      // far behind and high
    ];

    /// <summary>What the camera's rays meet: everything drawn that has a collider, the bus included.</summary>
    public int ViewMask = Physics.DefaultRaycastLayers;

    /// <summary>The stand taken at the last stop.</summary>
    public int Chosen { get; private set; }

    /// <summary>Where the camera looks at the door: a little out from the step, at a passenger's chest.</summary>
    public Vector3 DoorPoint => Bus.TransformPoint(new Vector3(DoorX + 0.3f, 1.2f, DoorZ));

    private const float DoorX = BusDimensions.DoorRight;
    private const float DoorZ = BusDimensions.DoorAhead;
    /// <summary>Points along the walk this far apart are checked.</summary>
    private const float Sampling = 0.75f;
    /// <summary>A walker shows when its legs, its chest or its head do.</summary>
    private static readonly float[] Heights = [0.6f, 1.1f, 1.6f];
    private const float ChestHeight = 1.1f;

    private Transform Bus => Transform.Parent!;

    /// <summary>Takes the clearest stand for the coming stop, given the waypoints of everyone who walks at it.</summary>
    public void Frame(IReadOnlyList<IReadOnlyList<Vector3>> walks)
    {
        var samples = Samples(walks);
        var door = DoorPoint;
        var look = samples.Count == 0 ? door : Vector3.Lerp(door, Centroid(samples) + Vector3.UnitY * ChestHeight, 0.5f);
        var best = 0;
        var bestScore = float.MaxValue;
        for (var i = 0; i < Stands.Length; i++)
        {
            var at = Bus.TransformPoint(Stands[i]);
            var score = Blocked(at, look, door, samples) + i * 0.5f;
            if (score < bestScore) (best, bestScore) = (i, score);
        }
        Chosen = best;
        var stand = Bus.TransformPoint(Stands[best]);
        Transform.Position = stand;
        Transform.LookAt(look);
    }

    /// <summary>Points every <see cref="Sampling"/> metres along each walk, on the ground.</summary>
    public static List<Vector3> Samples(IReadOnlyList<IReadOnlyList<Vector3>> walks)
    {
        var samples = new List<Vector3>();
        foreach (var walk in walks)
        {
            for (var k = 1; k < walk.Count; k++)
            {
                var steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(walk[k - 1], walk[k]) / Sampling));
                for (var s = k == 1 ? 0 : 1; s <= steps; s++) samples.Add(Vector3.Lerp(walk[k - 1], walk[k], s / (float)steps));
            }
        }
        return samples;
    }

    /// <summary>True when nothing stands between the camera as it is now and the point.</summary>
    public bool Sees(Vector3 point) => ClearLine(Transform.Position, point);

    /// <summary>True when the camera as it is now sees a walker standing on this point of the ground.</summary>
    public bool SeesWalker(Vector3 ground) => SeesWalker(Transform.Position, Transform.Forward, ground);

    private bool SeesWalker(Vector3 at, Vector3 forward, Vector3 ground)
    {
        // Across the walker's shoulders as the camera sees them, so a thin post alone cannot hide it.
        var across = Vector3.Normalize(Vector3.Cross(forward, Vector3.UnitY)) * HalfWidth;
        foreach (var h in Heights)
        {
            foreach (var side in new[] { Vector3.Zero, across, -across })
            {
                var p = ground + Vector3.UnitY * h + side;
                if (ClearLine(at, p) && InPicture(at, forward, p)) return true;
            }
        }
        return false;
    }

    private const float HalfWidth = 0.25f;

    /// <summary>
    /// How badly a stand is blocked: inside something is worst, then the door out of sight, then
    /// each point of the walk that is hidden or out of the picture.
    /// </summary>
    private float Blocked(Vector3 at, Vector3 look, Vector3 door, List<Vector3> samples)
    {
        foreach (var axis in Axes)
        {
            if (Physics.Raycast(at, axis, 0.4f, ViewMask)) return 1000f;
        }
        var forward = Vector3.Normalize(look - at);
        var score = ClearLine(at, door) && InPicture(at, forward, door) ? 0f : 100f;
        foreach (var p in samples)
        {
            if (!SeesWalker(at, forward, p)) score += 10f;
        }
        return score;
    }

    private bool ClearLine(Vector3 from, Vector3 to)
    {
        var d = to - from;
        var length = d.Length();
        return length < 1e-3f || !Physics.Raycast(from, d / length, length, ViewMask);
    }

    /// <summary>Inside the picture, a little in from its edges.</summary>
    private bool InPicture(Vector3 at, Vector3 forward, Vector3 p)
    {
        var cam = GetComponent<Platform.Camera>();
        var tanY = MathF.Tan((cam?.FieldOfView ?? 55f) * MathX.Deg2Rad * 0.5f) * 0.9f;
        var tanX = tanY * (cam?.Aspect ?? 16f / 9f);
        var right = Vector3.Normalize(Vector3.Cross(forward, Vector3.UnitY));
        var up = Vector3.Cross(right, forward);
        var v = p - at;
        var depth = Vector3.Dot(v, forward);
        return depth > 0.5f && MathF.Abs(Vector3.Dot(v, right)) < depth * tanX && MathF.Abs(Vector3.Dot(v, up)) < depth * tanY;
    }

    private static Vector3 Centroid(List<Vector3> points)
    {
        var sum = Vector3.Zero;
        foreach (var p in points) sum += p;
        return sum / points.Count;
    }

    private static readonly Vector3[] Axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
}
