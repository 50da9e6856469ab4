using System.Numerics;

namespace Busway.World.Models;

/// <summary>
/// Aims a two-part limb (thigh and shin, upper arm and forearm) that hangs along −Y at rest so its
/// end reaches a target, the joint between bending towards a pole direction. Used to pose riders.
/// </summary>
public static class TwoBoneIk
{
    /// <summary>
    /// Local rotations for the upper bone (in its parent's space, joint at `root`) and the lower
    /// bone (in the upper bone's space). A target out of reach straightens the limb towards it.
    /// </summary>
    public static (Quaternion Upper, Quaternion Lower) Solve(Vector3 root, Vector3 target, float upperLength, float lowerLength, Vector3 pole)
    {
        var d = target - root;
        var reach = Math.Clamp(d.Length(), MathF.Abs(upperLength - lowerLength) + 1e-4f, upperLength + lowerLength - 1e-4f);
        var dir = Vector3.Normalize(d);
        // The bend plane holds the limb's line and the pole.
        var bend = pole - dir * Vector3.Dot(pole, dir);
        bend = bend.LengthSquared() < 1e-8f ? Perpendicular(dir) : Vector3.Normalize(bend);
        var cosA = Math.Clamp((upperLength * upperLength + reach * reach - lowerLength * lowerLength) / (2 * upperLength * reach), -1f, 1f);
        var a = MathF.Acos(cosA);
        var upperDir = dir * MathF.Cos(a) + bend * MathF.Sin(a);
        var joint = root + upperDir * upperLength;
        var lowerDir = Vector3.Normalize(root + dir * reach - joint);
        var upper = FromTo(-Vector3.UnitY, upperDir);
        var lower = Quaternion.Inverse(upper) * FromTo(-Vector3.UnitY, lowerDir);
        return (upper, Quaternion.Normalize(lower));
    }

    /// <summary>The shortest turn taking one unit direction to another.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Perpendicular(from), MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(from, to));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }

    private static Vector3 Perpendicular(Vector3 v) => Vector3.Normalize(Vector3.Cross(v, MathF.Abs(v.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY));
}
