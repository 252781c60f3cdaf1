namespace Game12;

/// <summary>
/// A chef's knife blade lying flat: a thick spine along the back, ground bevels down to a fine edge at the front,
/// and a point where the edge sweeps up to the spine. Flat-shaded faces, so the bevels catch the light as steel does.
/// </summary>
public static class KnifeBladeMesh
{
    const int Stations = 24;

    /// <summary>The blade from x = −<paramref name="half"/> (the point) to +<paramref name="half"/> (the heel), <paramref name="depth"/> deep in z.</summary>
    public static Mesh Create(float half, float depth, float spine)
    {
        // the cross-section, round from the spine's top: spine top, bevel top, edge, bevel bottom, spine bottom
        Vector3[] Section(float x)
        {
            float toPoint = Mathf.Clamp01((x + half) / 1.1f);
            // near the point the edge rises towards the spine in a smooth curve
            float front = -depth / 2f + depth * 0.8f * (1f - MathF.Sqrt(1f - (1f - toPoint) * (1f - toPoint)));
            float back = depth / 2f - depth * 0.15f * (1f - toPoint) * (1f - toPoint);
            float bevel = Mathf.Lerp(front, back, 0.45f);
            float t = spine * (0.35f + 0.65f * toPoint) / 2f;
            return new[]
            {
                new Vector3(x, t, back), new Vector3(x, t * 0.8f, bevel), new Vector3(x, 0f, front),
                new Vector3(x, -t * 0.8f, bevel), new Vector3(x, -t, back),
            };
        }

        var mb = new MeshBuilder();
        var prev = Section(-half);
        for (int s = 1; s <= Stations; s++)
        {
            var next = Section(-half + 2f * half * s / Stations);
            for (int k = 0; k < 5; k++)
            {
                int k2 = (k + 1) % 5;
                Face(mb, prev[k], next[k], next[k2], prev[k2]);
            }
            prev = next;
        }
        // the heel's flat end, where the guard hides it
        var heel = Section(half);
        var centre = (heel[0] + heel[4]) / 2f;
        for (int k = 0; k < 5; k++) Face(mb, centre, heel[k], heel[(k + 1) % 5], centre);
        return mb.ToMesh("Knife Blade");
    }

    static void Face(MeshBuilder mb, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var n = Vector3.Cross(b - a, d - a);
        if (n.LengthSquared() < 1e-12f) n = Vector3.Cross(c - b, a - b);
        if (n.LengthSquared() < 1e-12f) return;
        n = Vector3.Normalize(n);
        // faces point away from the blade's middle line
        var mid = (a + b + c + d) / 4f;
        if (Vector3.Dot(n, new Vector3(0f, mid.Y, mid.Z)) < 0f) n = -n;
        int i = mb.Vertex(a, n, Vector2.Zero), j = mb.Vertex(b, n, Vector2.Zero), k = mb.Vertex(c, n, Vector2.Zero), l = mb.Vertex(d, n, Vector2.Zero);
        mb.Quad(i, j, k, l);
    }
}
