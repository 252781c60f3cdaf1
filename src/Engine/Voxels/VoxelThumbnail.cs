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
    public static Color32[] Pixels(VoxelGrid grid, Func<int, Color> colourOf, int size, float yawDegrees = -28f, float pitchDegrees = 22f) =>
        Pixels(grid, new[] { colourOf }, size, yawDegrees, pitchDegrees)[0];

    /// <summary>
    /// The same picture in several colourings at once (one set of pixels per entry of <paramref name="looks"/>, each as
    /// <see cref="Pixels(VoxelGrid, Func{int, Color}, int, float, float)"/> paints it): which face shows where, and how
    /// it is shaded, is worked out once for all of them. Pure.
    /// </summary>
    public static Color32[][] Pixels(VoxelGrid grid, IReadOnlyList<Func<int, Color>> looks, int size, float yawDegrees = -28f, float pitchDegrees = 22f)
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
        // per pixel: the cube whose face is nearest there (-1: none) and that face's shade
        var owner = new int[size * size];
        Array.Fill(owner, -1);
        var shades = new float[size * size];
        var depthBuf = new float[size * size];
        Array.Fill(depthBuf, float.PositiveInfinity);
        var light = Vector3.Normalize(new Vector3(-0.4f, 0.8f, 0.6f));
        for (int i = 0; i < grid.Count; i++)
        {
            var cell = grid.Cells[i];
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
                FillFace(owner, shades, depthBuf, size, a, b - a, e - a, depth, i, shade);
            }
        }
        var pictures = new Color32[looks.Count][];
        var colours = new Color[grid.Count];
        for (int l = 0; l < looks.Count; l++)
        {
            for (int i = 0; i < colours.Length; i++) colours[i] = looks[l](i);
            var px = pictures[l] = new Color32[size * size];
            for (int at = 0; at < px.Length; at++)
            {
                int i = owner[at];
                if (i < 0) continue;
                var colour = colours[i];
                float k = shades[at];
                px[at] = new Color(MathF.Min(1f, colour.r * k), MathF.Min(1f, colour.g * k), MathF.Min(1f, colour.b * k), 1f);
            }
        }
        return pictures;
    }

    static Vector2 Screen(Vector2 p, float scale, int size) => new(size * 0.5f + p.X * scale, size * 0.5f + p.Y * scale);

    // a parallelogram o + s*u + t*v (s, t in 0..1), its edges darkened a little so each cube reads on its own: the
    // face's cube and shade go where it is nearer than what was there
    static void FillFace(int[] owner, float[] shades, float[] depthBuf, int size, Vector2 o, Vector2 u, Vector2 v, float depth, int cube, float shade)
    {
        Vector2 ou = o + u, ov = o + v, ouv = o + u + v;
        float minX = MathF.Min(MathF.Min(o.X, ou.X), MathF.Min(ov.X, ouv.X)), maxX = MathF.Max(MathF.Max(o.X, ou.X), MathF.Max(ov.X, ouv.X));
        float minY = MathF.Min(MathF.Min(o.Y, ou.Y), MathF.Min(ov.Y, ouv.Y)), maxY = MathF.Max(MathF.Max(o.Y, ou.Y), MathF.Max(ov.Y, ouv.Y));
        int x0 = Math.Max(0, (int)MathF.Floor(minX)), x1 = Math.Min(size - 1, (int)MathF.Ceiling(maxX));
        int y0 = Math.Max(0, (int)MathF.Floor(minY)), y1 = Math.Min(size - 1, (int)MathF.Ceiling(maxY));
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
                shades[at] = shade * (edge < 0.08f ? 0.82f : edge < 0.18f && (s < 0.18f || t > 0.82f) ? 1.08f : 1f);
                owner[at] = cube;
            }
    }
}
