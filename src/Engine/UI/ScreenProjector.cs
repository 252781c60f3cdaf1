namespace Engine.UI;

/// <summary>Maps a canvas's world space to screen pixels: directly for overlays, through the camera otherwise.</summary>
internal struct ScreenProjector
{
    public bool direct;
    Matrix4x4 _view;
    bool _ortho;
    float _sx, _sy;
    Rect _pixels;

    public static ScreenProjector For(Camera? cam)
    {
        if (cam is null || !cam) return new ScreenProjector { direct = true };
        var pr = cam.pixelRect;
        float aspect = cam.aspect;
        var p = new ScreenProjector { direct = false, _view = cam.worldToCameraMatrix, _ortho = cam.orthographic, _pixels = pr };
        if (p._ortho) { p._sy = cam.orthographicSize; p._sx = cam.orthographicSize * aspect; }
        else { float t = MathF.Tan(cam.fieldOfView * 0.5f * Mathf.Deg2Rad); p._sy = t; p._sx = t * aspect; }
        return p;
    }

    public Vector2 ToScreen(Vector3 world)
    {
        if (direct) return new Vector2(world.X, world.Y);
        var l = Vector3.Transform(world, _view);
        float nx, ny;
        if (_ortho) { nx = l.X / _sx; ny = l.Y / _sy; }
        else
        {
            float z = MathF.Max(l.Z, 1e-4f);
            nx = l.X / (z * _sx); ny = l.Y / (z * _sy);
        }
        return new Vector2(_pixels.x + (nx + 1f) * 0.5f * _pixels.width, _pixels.y + (ny + 1f) * 0.5f * _pixels.height);
    }
}
