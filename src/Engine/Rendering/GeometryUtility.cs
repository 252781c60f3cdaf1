namespace Engine;

/// <summary>View-volume tests (which objects a camera can see).</summary>
public static class GeometryUtility
{
    /// <summary>The six planes around a camera's view (normals point inwards): left, right, bottom, top, near, far.</summary>
    public static Plane[] CalculateFrustumPlanes(Camera camera)
    {
        var planes = new Plane[6];
        CalculateFrustumPlanes(camera.viewProjectionMatrix, planes);
        return planes;
    }

    public static void CalculateFrustumPlanes(Matrix4x4 m, Plane[] planes)
    {
        // rows of the column-vector form are the columns of this row-vector matrix
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        planes[0] = Make(c4 + c1);
        planes[1] = Make(c4 - c1);
        planes[2] = Make(c4 + c2);
        planes[3] = Make(c4 - c2);
        planes[4] = Make(c4 + c3);
        planes[5] = Make(c4 - c3);
    }

    static Plane Make(Vector4 p)
    {
        var n = new Vector3(p.X, p.Y, p.Z);
        float len = n.Length();
        if (len < 1e-12f) return new Plane(Vector3.UnitY, 0f);
        return new Plane { normal = n / len, distance = p.W / len };
    }

    /// <summary>False only when the box lies wholly outside one of the planes.</summary>
    public static bool TestPlanesAABB(Plane[] planes, Bounds bounds)
    {
        var c = bounds.center; var e = bounds.extents;
        for (int i = 0; i < planes.Length; i++)
        {
            var n = planes[i].normal;
            float r = e.X * MathF.Abs(n.X) + e.Y * MathF.Abs(n.Y) + e.Z * MathF.Abs(n.Z);
            if (Vector3.Dot(n, c) + planes[i].distance + r < 0f) return false;
        }
        return true;
    }
}
