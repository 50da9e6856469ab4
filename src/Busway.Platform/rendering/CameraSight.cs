using System.Numerics;

namespace Busway.Platform;

/// <summary>What one camera may see this frame: its view's planes, its eye and the layers it draws. Kept and refilled frame after frame.</summary>
internal sealed class CameraSight
{
    public readonly Plane[] Planes = new Plane[6];
    public Vector3 Eye;
    public int Mask;

    public void Take(Camera cam)
    {
        ViewMath.FrustumPlanes(cam.ViewMatrix * cam.ProjectionMatrix, Planes);
        Eye = cam.Transform.Position;
        Mask = cam.CullingMask;
    }
}
