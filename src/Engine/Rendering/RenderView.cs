namespace Engine;

/// <summary>One camera's view for a frame, as the renderers building camera-facing geometry need it.</summary>
internal sealed class RenderView
{
    public Camera camera = null!;
    public Vector3 position, forward, right, up;
    public bool orthographic;
    public Matrix4x4 view, projection, viewProjection;
    public readonly Plane[] frustum = new Plane[6];
    /// <summary>Height of the viewport in screen (or target) pixels.</summary>
    public float pixelHeight;
    public float pixelWidth;

    public void Setup(Camera cam)
    {
        camera = cam;
        var t = cam.transform;
        position = t.position;
        var rot = t.rotation;
        forward = rot * Vector3.UnitZ;
        right = rot * Vector3.UnitX;
        up = rot * Vector3.UnitY;
        orthographic = cam.orthographic;
        view = cam.glViewMatrix;
        projection = cam.projectionMatrix;
        viewProjection = view * projection;
        GeometryUtility.CalculateFrustumPlanes(viewProjection, frustum);
        var pr = cam.pixelRect;
        pixelWidth = MathF.Max(1f, pr.width);
        pixelHeight = MathF.Max(1f, pr.height);
    }

    /// <summary>Sorting distance: along the view for orthographic cameras, from the eye otherwise.</summary>
    public float SortDistance(Vector3 p) => orthographic ? Vector3.Dot(p - position, forward) : Vector3.DistanceSquared(p, position);

    /// <summary>Unit vector from a point towards the eye (the view direction reversed for orthographic cameras).</summary>
    public Vector3 ToEye(Vector3 p)
    {
        if (orthographic) return -forward;
        var d = position - p;
        float l = d.Length();
        return l > 1e-6f ? d / l : -forward;
    }

    public bool Visible(Bounds b)
    {
        var c = b.center; var e = b.extents;
        for (int i = 0; i < 6; i++)
        {
            var n = frustum[i].normal;
            float r = e.X * MathF.Abs(n.X) + e.Y * MathF.Abs(n.Y) + e.Z * MathF.Abs(n.Z);
            if (Vector3.Dot(n, c) + frustum[i].distance + r < 0f) return false;
        }
        return true;
    }
}
