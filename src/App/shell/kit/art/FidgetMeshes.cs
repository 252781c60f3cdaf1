namespace Vantor.Kit;

/// <summary>
/// Meshes of the fidget toys, made in code: flat shapes given by their outline (gears, knurled dials, the
/// spinner's body) extruded into slabs with rounded edges, lying in the xy plane with their thickness along z.
/// Build them once per scene; they are cached by the callers.
/// </summary>
public static class FidgetMeshes
{
    /// <summary>
    /// A slab whose outline is the distance r(θ) from the centre (a shape every ray from the centre leaves
    /// once), <paramref name="thickness"/> deep along z, its edges rounded with <paramref name="bevel"/>.
    /// </summary>
    public static Mesh Slab(string name, Func<float, float> radiusAt, float thickness, float bevel, int samples = 128, int bevelSteps = 4)
    {
        samples = Math.Max(8, samples);
        bevelSteps = Math.Max(1, bevelSteps);
        bevel = Math.Clamp(bevel, 0f, thickness * 0.5f);
        var outline = new Vector2[samples];
        var normal = new Vector2[samples];
        for (int i = 0; i < samples; i++)
        {
            float a = i * MathF.Tau / samples;
            outline[i] = Polar(a, radiusAt(a));
        }
        for (int i = 0; i < samples; i++)
        {
            var t = outline[(i + 1) % samples] - outline[(i + samples - 1) % samples];
            var n = new Vector2(t.Y, -t.X);
            if (Vector2.Dot(n, outline[i]) < 0f) n = -n;
            normal[i] = n.LengthSquared() > 1e-12f ? Vector2.Normalize(n) : Vector2.Normalize(outline[i] + new Vector2(1e-6f, 0f));
        }

        var b = new MeshBuilder();
        float half = thickness * 0.5f, straight = half - bevel;
        // the side: a bottom quarter round, the straight wall, a top quarter round
        var profile = new List<(float inset, float z, float nr, float nz)>();
        for (int k = 0; k <= bevelSteps; k++)
        {
            float phi = -MathF.PI / 2f + MathF.PI / 2f * k / bevelSteps;
            profile.Add((bevel * (1f - MathF.Cos(phi)), -straight + bevel * MathF.Sin(phi), MathF.Cos(phi), MathF.Sin(phi)));
        }
        for (int k = 0; k <= bevelSteps; k++)
        {
            float phi = MathF.PI / 2f * k / bevelSteps;
            profile.Add((bevel * (1f - MathF.Cos(phi)), straight + bevel * MathF.Sin(phi), MathF.Cos(phi), MathF.Sin(phi)));
        }
        int rows = profile.Count, start = b.VertexCount;
        for (int i = 0; i <= samples; i++)
        {
            int s = i % samples;
            for (int j = 0; j < rows; j++)
            {
                var (inset, z, nr, nz) = profile[j];
                var p = outline[s] - normal[s] * inset;
                var n = new Vector3(normal[s] * nr, nz);
                b.Vertex(new Vector3(p, z), n, new Vector2(i / (float)samples, j / (float)(rows - 1)));
            }
        }
        for (int i = 0; i < samples; i++)
            for (int j = 0; j < rows - 1; j++)
            {
                int a = start + i * rows + j, c = a + rows;
                b.Quad(a, c, c + 1, a + 1);
            }
        foreach (float sign in new[] { 1f, -1f })
        {
            var n = new Vector3(0f, 0f, sign);
            int centre = b.Vertex(new Vector3(0f, 0f, half * sign), n, new Vector2(0.5f, 0.5f));
            int first = b.VertexCount;
            for (int i = 0; i < samples; i++)
            {
                var p = outline[i] - normal[i] * bevel;
                b.Vertex(new Vector3(p, half * sign), n, new Vector2(0.5f + p.X, 0.5f + p.Y));
            }
            for (int i = 0; i < samples; i++) b.Triangle(centre, first + i, first + (i + 1) % samples);
        }
        return b.ToMesh(name);
    }

    /// <summary>The radius function of a shape given by a signed distance (negative inside), found along each ray.</summary>
    public static Func<float, float> RadiusOf(Func<Vector2, float> sdf, float maxRadius)
    {
        return a =>
        {
            var d = Polar(a, 1f);
            float lo = 0f, hi = maxRadius;
            for (int i = 0; i < 28; i++)
            {
                float mid = (lo + hi) * 0.5f;
                if (sdf(d * mid) < 0f) lo = mid; else hi = mid;
            }
            return lo;
        };
    }

    /// <summary>A toothed wheel: <paramref name="teeth"/> rounded teeth around a rim of radius <paramref name="radius"/>.</summary>
    public static Mesh Gear(float radius, float toothDepth, int teeth, float thickness) =>
        Slab("Gear", a =>
        {
            float s = 0.5f + 0.5f * MathF.Cos(a * teeth);
            float shaped = Math.Clamp((s - 0.5f) * 2.6f + 0.5f, 0f, 1f);
            return radius - toothDepth + toothDepth * shaped;
        }, thickness, thickness * 0.3f, teeth * 12, 3);

    /// <summary>A dial's knob: a disc with fine grip ridges around its edge.</summary>
    public static Mesh KnurledDisc(float radius, float thickness, int ridges = 36) =>
        Slab("Knurled Disc", a => radius * (1f - 0.035f * (0.5f + 0.5f * MathF.Cos(a * ridges))), thickness, thickness * 0.35f, ridges * 6, 4);

    /// <summary>A plain round slab with soft edges.</summary>
    public static Mesh Disc(float radius, float thickness, float bevel) => Slab("Disc", _ => radius, thickness, bevel, 72, 4);

    /// <summary>A rounded rectangle slab (plates and switch bases).</summary>
    public static Mesh Plate(Vector2 size, float corner, float thickness)
    {
        var half = size * 0.5f;
        float r = Math.Min(corner, Math.Min(half.X, half.Y));
        return Slab("Plate", RadiusOf(p => RoundBox(p, half, r), half.Length() + 0.01f), thickness, thickness * 0.35f, 120, 3);
    }

    public static float RoundBox(Vector2 p, Vector2 half, float r)
    {
        var q = new Vector2(MathF.Abs(p.X), MathF.Abs(p.Y)) - half + new Vector2(r);
        return new Vector2(MathF.Max(q.X, 0f), MathF.Max(q.Y, 0f)).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }

    public static float SmoothMin(float a, float b, float k)
    {
        float h = Math.Clamp(0.5f + 0.5f * (b - a) / k, 0f, 1f);
        return b + (a - b) * h - k * h * (1f - h);
    }

    static Vector2 Polar(float a, float r) => new(MathF.Cos(a) * r, MathF.Sin(a) * r);
}
