using System.Numerics;

namespace Busway.World.Models;

/// <summary>
/// A convex face of a lofted shell, corners wound so (p1−p0)×(p2−p0) points out, with smooth
/// normals around the outline. Band is the index of the ring below it (−1 for the bottom cap,
/// the ring count for the top cap); Segment counts the faces of a rounded corner from its start
/// (−1 on the straight edges and caps).
/// </summary>
public sealed record LoftFace(Vector3[] Points, Vector3[] Normals, int Band, LoftSide Side, int Segment)
{
    public bool IsCorner => Segment >= 0;

    public Vector3 Center
    {
        get
        {
            var c = Vector3.Zero;
            foreach (var p in Points) c += p;
            return c / Points.Length;
        }
    }
}
