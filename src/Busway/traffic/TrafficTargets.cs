using Busway.Level;
using Busway.Platform;

namespace Busway.Traffic;

/// <summary>What a traffic driver's ray reacts to: the root of the hit's hierarchy decides, never the hit object itself.</summary>
internal static class TrafficTargets
{
    /// <summary>
    /// A root tagged as traffic or as the player, or, when <paramref name="byBusName"/>, the bus
    /// container by its exact name (cars know the bus so even untagged; bikes only by its tag).
    /// </summary>
    public static bool IsTarget(Collider? hit, bool byBusName)
    {
        if (hit == null) return false;
        var root = hit.Transform.Root.GameObject;
        return root.CompareTag(TrafficNames.Tags.TrafficVehicle)
            || root.CompareTag(LevelNames.Tags.Player)
            || (byBusName && root.Name == LevelNames.Objects.SelectionObjects);
    }

    /// <summary>The car's roll about its own forward axis, in [0, 360).</summary>
    public static float Roll(Transform t) => t.EulerAngles.Z;

    /// <summary>Rolled far enough to count towards the upright reset; exactly 60 or 300 does not.</summary>
    public static bool IsTilted(float roll) => roll is > 60f and < 300f;

    /// <summary>Puts a vehicle back on its wheels: pitch and roll cleared, heading kept, lifted clear of the ground.</summary>
    public static void Upright(Transform t)
    {
        var heading = t.EulerAngles.Y;
        t.SetPositionAndRotation(t.Position + new System.Numerics.Vector3(0, UprightLift, 0), MathX.FromEuler(0, heading, 0));
    }

    public const float UprightLift = 3f;
    public const float TiltSeconds = 3f;

    /// <summary>Speed reading in km/h from a wheel's radius and spin.</summary>
    public static float Kmh(WheelCollider wheel) => wheel.Radius * 2f * MathF.PI * wheel.Rpm * 60f / 1000f;

    /// <summary>Steer angle towards a node: the sideways share of the direction to it times the full lock.</summary>
    public static float SteerTowards(Transform car, GameObject node, float maxSteerAngle)
    {
        var p = car.InverseTransformPoint(node.Transform.Position);
        var length = p.Length();
        return length < 1e-4f ? 0f : p.X / length * maxSteerAngle;
    }

    /// <summary>A uniformly drawn successor of a node.</summary>
    public static GameObject NextOf(GameObject node)
    {
        var next = node.GetComponent<Traffic_Node>()!.NextNodes;
        return next[GameRandom.Range(0, next.Count)];
    }
}
