/*
 * Turns plan points, whose second component is world Z, into 3D positions, so At((3, 5), 1) gives
 * (3, 1, 5); the other methods go through that same swap.
 */
using System.Numerics;
using Busway.Platform;
using Busway.World.Plan;

namespace Busway.World.City;

/// <summary>Placing scene objects at the city plan's ground positions.</summary>
public static class Ground
{
    public static Vector3 At(Vector2 xz, float y = 0f) => new(xz.X, y, xz.Y);

    /// <summary>
    /// The height comes from the default plan, whichever plan the caller is working with.
    /// </summary>
    public static Vector3 OnSurface(Vector2 xz) => At(xz, CityPlan.Default.GroundHeight(xz));

    public static void Place(Transform t, GroundPose pose, float y = 0f)
    {
        t.Position = At(pose.Position, y);
        t.Rotation = MathX.FromEuler(0, pose.Yaw, 0);
    }

    public static GameObject Empty(string name, Transform parent, Vector2 xz, float y = 0f)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = At(xz, y);
        return go;
    }
}
