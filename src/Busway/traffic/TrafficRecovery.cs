using System.Numerics;
using Busway.Level;
using Busway.Platform;

namespace Busway.Traffic;

/// <summary>
/// A vehicle that has not reached a node for a long while, or has stood well off its link for a
/// few seconds, and is not waiting for the bus, is lost: hung on a kerb or a corner, or wandered
/// off where its rules cannot bring it back. Where no player sees it happen (far from the bus, or
/// out of the camera's view and not close by), it is set back on the network at rest on its node,
/// or on one after it, facing on along the network, once nothing else stands there.
/// </summary>
public sealed class TrafficRecovery
{
    /// <summary>This long without a new node counts as lost.</summary>
    public const float LostSeconds = 40f;
    /// <summary>Further than this from the bus, neither the vehicle nor its node is seen.</summary>
    public const float UnseenDistance = 100f;
    /// <summary>Nearer than this to the bus counts as seen wherever the camera looks.</summary>
    public const float NearDistance = 30f;
    /// <summary>Half the angle of the camera's view, with a margin, in degrees.</summary>
    public const float ViewHalfAngle = 65f;
    /// <summary>No other vehicle may stand this near the node.</summary>
    public const float ClearRadius = 8f;
    /// <summary>A lost vehicle that could not be placed tries again after this long.</summary>
    public const float RetrySeconds = 1f;
    /// <summary>Further than this from the line between its last node and its current one is off its link.</summary>
    public const float OffLinkDistance = 7f;
    /// <summary>This long off its link counts as lost.</summary>
    public const float OffLinkSeconds = 4f;

    private GameObject? _node;
    private Vector3? _from;
    private float _since;
    private float _off;
    private float _retry;

    /// <summary>How many times the vehicle has been set back on the network.</summary>
    public int Placements { get; private set; }

    /// <summary>Seconds since the vehicle last took a new node, not counting time it waits for the bus.</summary>
    public float LostFor => _since;

    /// <summary>
    /// One step of <paramref name="dt"/> seconds heading for <paramref name="node"/>; puts the
    /// vehicle back on the network when it is lost and unseen. The node it now stands on, which
    /// becomes its current node, or null.
    /// </summary>
    public GameObject? Update(GameObject vehicle, GameObject node, bool waitingForBus, float dt)
    {
        if (node != _node)
        {
            _from = _node?.Transform.Position ?? vehicle.Transform.Position;
            _node = node;
            _since = _off = 0;
            return null;
        }
        if (waitingForBus)
        {
            _since = _off = 0;
            return null;
        }
        _since += dt;
        _off = OffLink(vehicle.Transform.Position, node.Transform.Position) > OffLinkDistance ? _off + dt : 0;
        if ((_since <= LostSeconds && _off <= OffLinkSeconds) || (_retry -= dt) > 0) return null;
        _retry = RetrySeconds;
        if (Seen(vehicle.Transform.Position)) return null;
        foreach (var candidate in node.GetComponent<Traffic_Node>()!.NextNodes.Prepend(node))
        {
            if (!TryPlace(vehicle, candidate)) continue;
            _node = candidate;
            _from = candidate.Transform.Position;
            _since = _off = 0;
            Placements++;
            return candidate;
        }
        return null;
    }

    private float OffLink(Vector3 at, Vector3 node)
    {
        var p = new Vector2(at.X, at.Z);
        var a = new Vector2(_from!.Value.X, _from.Value.Z);
        var ab = new Vector2(node.X, node.Z) - a;
        var t = ab.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    private static bool TryPlace(GameObject vehicle, GameObject node)
    {
        var at = node.Transform.Position;
        if (Seen(at)) return false;
        foreach (var other in GameObject.FindGameObjectsWithTag(TrafficNames.Tags.TrafficVehicle))
            if (other != vehicle && Flat(other.Transform.Position - at) < ClearRadius) return false;
        var next = node.GetComponent<Traffic_Node>()!.NextNodes[0].Transform.Position - at;
        var heading = MathF.Atan2(next.X, next.Z) * MathX.Rad2Deg;
        if (vehicle.GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        vehicle.Transform.SetPositionAndRotation(new Vector3(at.X, at.Y, at.Z), MathX.FromEuler(0, heading, 0));
        return true;
    }

    /// <summary>Whether a player could see a vehicle at <paramref name="at"/> appear or vanish.</summary>
    private static bool Seen(Vector3 at)
    {
        if (BusPosition() is not { } bus) return false;
        var distance = Flat(bus - at);
        if (distance >= UnseenDistance) return false;
        if (distance < NearDistance || Camera.Main is not { } camera) return true;
        var look = at - camera.Transform.Position;
        return look.LengthSquared() < 1e-6f || Vector3.Dot(Vector3.Normalize(look), camera.Transform.Forward) > MathF.Cos(ViewHalfAngle * MathX.Deg2Rad);
    }

    /// <summary>Where the player's bus is: the active bus under the bus container.</summary>
    private static Vector3? BusPosition()
    {
        if (GameObject.Find(LevelNames.Objects.SelectionObjects) is not { } selection) return null;
        foreach (var child in selection.Transform.Children)
            if (child.GameObject.ActiveSelf) return child.Position;
        return selection.Transform.Position;
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
