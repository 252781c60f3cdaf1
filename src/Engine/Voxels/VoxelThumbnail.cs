namespace Engine.Voxels;

/// <summary>
/// A picture of a voxel model painted on the CPU (so it exists without a window): the open faces seen from a
/// turn and tilt, each face shaded by its side with a darker rim, nearest face wins per pixel.
/// </summary>
public static class VoxelThumbnail
{
    public static Texture2D Paint(VoxelGrid grid, Func<int, Color> colourOf, int size, float yawDegrees = -28f, float pitchDegrees = 22f, string name = "Voxel Thumbnail")
    {
        var t = new Texture2D(size, size, Pixels(grid, colourOf, size, yawDegrees, pitchDegrees)) { name = name, filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Clamp };
        t.Apply();
        return t;
    }

    /// <summary>The picture's pixels alone (size × size, rows bottom to top); pure, so any thread may paint them.</summary>
    public static Color32[] Pixels(VoxelGrid grid, Func<int, Color> colourOf, int size, float yawDegrees = -28f, float pitchDegrees = 22f)
    {
        var rot = Quaternion.AngleAxis(pitchDegrees, Vector3.UnitX) * Quaternion.AngleAxis(yawDegrees, Vector3.UnitY);
        var centre = new Vector3(grid.sizeX, grid.sizeY, grid.sizeZ) * 0.5f;
        // a view that looks along -z at the model: screen x follows -x of the view, as a camera standing in front sees it
        Vector2 Project(Vector3 g, out float depth)
        {
            var v = Vector3.Transform(g - centre, rot);
            depth = -v.Z;
            return new Vector2(-v.X, v.Y);
        }
        float reach = 0f;
        foreach (var c in grid.Cells)
            for (int k = 0; k < 8; k++)
            {
                var p = Project(new Vector3(c.x + (k & 1), c.y + ((k >> 1) & 1), c.z + ((k >> 2) & 1)), out _);
                reach = MathF.Max(reach, MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)));
            }
        float scale = size * 0.45f / MathF.Max(1f, reach);
        var px = new Color32[size * size];
        var depthBuf = new float[size * size];
        Array.Fill(depthBuf, float.PositiveInfinity);
        var light = Vector3.Normalize(new Vector3(-0.4f, 0.8f, 0.6f));
        for (int i = 0; i < grid.Count; i++)
        {
            var cell = grid.Cells[i];
            var baseColour = colourOf(i);
            foreach (var dir in VoxelGrid.Directions)
            {
                if (grid.Filled(cell + dir)) continue;
                var n = new Vector3(dir.x, dir.y, dir.z);
                var viewN = Vector3.Transform(n, rot);
                if (viewN.Z < 0.02f) continue;
                var up = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
                var right = Vector3.Cross(up, n);
                var c = cell.Centre + n * 0.5f;
                float shade = 0.62f + 0.38f * MathF.Max(0f, Vector3.Dot(viewN, Vector3.Transform(light, rot)));
                var a = Screen(Project(c - right * 0.5f - up * 0.5f, out float d0), scale, size);
                var b = Screen(Project(c + right * 0.5f - up * 0.5f, out _), scale, size);
                var e = Screen(Project(c - right * 0.5f + up * 0.5f, out _), scale, size);
                Project(c, out float depth);
                FillFace(px, depthBuf, size, a, b - a, e - a, depth, baseColour, shade);
            }
        }
        return px;
    }

    static Vector2 Screen(Vector2 p, float scale, int size) => new(size * 0.5f + p.X * scale, size * 0.5f + p.Y * scale);

    // a parallelogram o + s*u + t*v (s, t in 0..1), its edges darkened a little so each cube reads on its own
    static void FillFace(Color32[] px, float[] depthBuf, int size, Vector2 o, Vector2 u, Vector2 v, float depth, Color colour, float shade)
    {
        var corners = new[] { o, o + u, o + v, o + u + v };
        int x0 = Math.Max(0, (int)MathF.Floor(corners.Min(c => c.X))), x1 = Math.Min(size - 1, (int)MathF.Ceiling(corners.Max(c => c.X)));
        int y0 = Math.Max(0, (int)MathF.Floor(corners.Min(c => c.Y))), y1 = Math.Min(size - 1, (int)MathF.Ceiling(corners.Max(c => c.Y)));
        float det = u.X * v.Y - u.Y * v.X;
        if (MathF.Abs(det) < 1e-6f) return;
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f) - o;
                float s = (p.X * v.Y - p.Y * v.X) / det, t = (u.X * p.Y - u.Y * p.X) / det;
                if (s < 0f || s > 1f || t < 0f || t > 1f) continue;
                int at = y * size + x;
                if (depth >= depthBuf[at]) continue;
                depthBuf[at] = depth;
                float edge = MathF.Min(MathF.Min(s, 1f - s), MathF.Min(t, 1f - t));
                float k = shade * (edge < 0.08f ? 0.82f : edge < 0.18f && (s < 0.18f || t > 0.82f) ? 1.08f : 1f);
                px[at] = new Color(MathF.Min(1f, colour.r * k), MathF.Min(1f, colour.g * k), MathF.Min(1f, colour.b * k), 1f);
            }
    }
}
