using System.Numerics;

namespace Busway.Platform;

/// <summary>
/// View and projection matrices in System.Numerics' row-vector form, producing OpenGL clip space.
/// The view maps the camera's right to +x and its forward to −z, so world +X shows on the right of
/// the screen when the camera looks along +Z; that view is a reflection, which is why the renderer
/// culls the other face.
/// </summary>
internal static class ViewMath
{
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var r = Vector3.Transform(Vector3.UnitX, rotation);
        var u = Vector3.Transform(Vector3.UnitY, rotation);
        var f = Vector3.Transform(Vector3.UnitZ, rotation);
        return new Matrix4x4(
            r.X, u.X, -f.X, 0,
            r.Y, u.Y, -f.Y, 0,
            r.Z, u.Z, -f.Z, 0,
            -Vector3.Dot(position, r), -Vector3.Dot(position, u), Vector3.Dot(position, f), 1);
    }

    public static Matrix4x4 Perspective(float fovYDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fovYDegrees * MathX.Deg2Rad * 0.5f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }

    /// <summary>An orthographic box of the given half-height, for map cameras.</summary>
    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far)
    {
        var hw = halfHeight * aspect;
        return new Matrix4x4(
            1 / hw, 0, 0, 0,
            0, 1 / halfHeight, 0, 0,
            0, 0, -2 / (far - near), 0,
            0, 0, -(far + near) / (far - near), 1);
    }

    /// <summary>The six inward-facing planes (left, right, bottom, top, near, far) of a view-projection.</summary>
    /// <summary>The projection with its picture slid by <paramref name="shift"/> halves of the view (x right, y up).</summary>
    public static Matrix4x4 Shifted(Matrix4x4 p, Vector2 shift)
    {
        if (shift == Vector2.Zero) return p;
        p.M11 += shift.X * p.M14;
        p.M21 += shift.X * p.M24;
        p.M31 += shift.X * p.M34;
        p.M41 += shift.X * p.M44;
        p.M12 += shift.Y * p.M14;
        p.M22 += shift.Y * p.M24;
        p.M32 += shift.Y * p.M34;
        p.M42 += shift.Y * p.M44;
        return p;
    }

    public static void FrustumPlanes(Matrix4x4 m, Span<Plane> planes)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        planes[0] = Norm(c4 + c1);
        planes[1] = Norm(c4 - c1);
        planes[2] = Norm(c4 + c2);
        planes[3] = Norm(c4 - c2);
        planes[4] = Norm(c4 + c3);
        planes[5] = Norm(c4 - c3);
    }

    /// <summary>False only when the box lies wholly outside one of the planes.</summary>
    public static bool Intersects(ReadOnlySpan<Plane> planes, Bounds b)
    {
        foreach (var p in planes)
        {
            var reach = MathF.Abs(p.Normal.X) * b.Extents.X + MathF.Abs(p.Normal.Y) * b.Extents.Y + MathF.Abs(p.Normal.Z) * b.Extents.Z;
            if (Vector3.Dot(p.Normal, b.Center) + p.D < -reach) return false;
        }
        return true;
    }

    private static Plane Norm(Vector4 v)
    {
        var len = new Vector3(v.X, v.Y, v.Z).Length();
        return new Plane(v.X / len, v.Y / len, v.Z / len, v.W / len);
    }
}
