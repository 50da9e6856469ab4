using System.Numerics;

namespace Busway.Platform;

/// <summary>What one camera may see this frame: its view's planes, its eye and the layers it draws. Kept and refilled frame after frame.</summary>
internal sealed class CameraSight
{
    public readonly Plane[] Planes = new Plane[6];
    public Vector3 Eye;
    public int Mask;

    /// <summary>False only when the ball lies wholly outside one of the view's planes.</summary>
    public bool MayHold(Vector3 centre, float radius)
    {
        foreach (var p in Planes)
            if (Vector3.Dot(p.Normal, centre) + p.D < -radius) return false;
        return true;
    }

    public void Take(Camera cam)
    {
        ViewMath.FrustumPlanes(cam.ViewMatrix * cam.ProjectionMatrix, Planes);
        Eye = cam.Transform.Position;
        Mask = cam.CullingMask;
    }
}
