/*
 * Builds the dome by turning a radius-and-height profile around the vertical axis, on a grid of
 * rings by columns. Three profiles, Rest, Pressed and Ripple, are sampled at the same ring
 * positions, so each vertex has a partner in the other shapes. Rest becomes the mesh itself, and
 * the other two are stored as differences from it for the blend shapes. Normal derives the shading
 * direction of any profile from its slope.
 */
namespace Vantor.Kit;

/// <summary>
/// The dome of a silicone pop-it: a unit-wide rounded cap with a little lip at its foot. Blend shape 0
/// ("Pressed") pushes the cap through to a hollow, blend shape 1 ("Ripple") squashes and widens it, for
/// the wobble on the way through.
/// </summary>
public static class DomeMesh
{
    public const float Height = 0.34f;
    const int Rings = 9;

    public static Mesh Create(int segments = 20)
    {
        segments = Math.Max(6, segments);
        // The last column repeats the first at a full turn to close the ring: 20 segments give 21
        // columns by 10 rows, 210 vertices.
        int cols = segments + 1, rows = Rings + 1;
        var rest = new Vector3[cols * rows];
        var normals = new Vector3[rest.Length];
        var pressed = new Vector3[rest.Length];
        var pressedN = new Vector3[rest.Length];
        var ripple = new Vector3[rest.Length];
        var rippleN = new Vector3[rest.Length];
        var uv = new Vector2[rest.Length];
        for (int j = 0; j < rows; j++)
        {
            float u = j / (float)Rings;
            var (pr, py) = Rest(u);
            var (qr, qy) = Pressed(u);
            var (wr, wy) = Ripple(u);
            var nr = Normal(Rest, u);
            var nq = Normal(Pressed, u);
            var nw = Normal(Ripple, u);
            for (int i = 0; i < cols; i++)
            {
                float a = i / (float)segments * MathF.PI * 2f;
                var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
                int k = j * cols + i;
                rest[k] = dir * pr + new Vector3(0, py, 0);
                normals[k] = Vector3.Normalize(dir * nr.X + new Vector3(0, nr.Y, 0));
                // Blend shapes take offsets, so the rest position is subtracted here and the rest
                // normal below; weight 100 then lands exactly on the pressed profile.
                pressed[k] = dir * qr + new Vector3(0, qy, 0) - rest[k];
                pressedN[k] = Vector3.Normalize(dir * nq.X + new Vector3(0, nq.Y, 0)) - normals[k];
                ripple[k] = dir * wr + new Vector3(0, wy, 0) - rest[k];
                rippleN[k] = Vector3.Normalize(dir * nw.X + new Vector3(0, nw.Y, 0)) - normals[k];
                // The texture is laid flat as a disc seen from above, its centre at (0.5, 0.5) and
                // the foot of the lip touching the edges.
                uv[k] = new Vector2(0.5f + dir.X * u * 0.5f, 0.5f + dir.Z * u * 0.5f);
            }
        }
        var tris = new List<int>(segments * Rings * 6);
        for (int j = 0; j < Rings; j++)
            for (int i = 0; i < segments; i++)
            {
                // Corners a and b lie on the inner ring, c and d on the next one out. In row 0 a
                // and b share the centre point, so the first triangle there has no area.
                int a = j * cols + i, b = a + 1, c = a + cols, d = c + 1;
                // wound so the cap's outside is its front face
                tris.Add(a); tris.Add(b); tris.Add(c);
                tris.Add(b); tris.Add(d); tris.Add(c);
            }
        var mesh = new Mesh { name = "Pop-it Dome" };
        mesh.vertices = rest;
        mesh.normals = normals;
        mesh.uv = uv;
        mesh.triangles = tris.ToArray();
        mesh.AddBlendShapeFrame("Pressed", 100f, pressed, pressedN);
        mesh.AddBlendShapeFrame("Ripple", 100f, ripple, rippleN);
        mesh.RecalculateBounds();
        return mesh;
    }

    // profiles run from the top centre (u = 0) to the foot of the lip (u = 1): (radius, height)
    static (float r, float y) Rest(float u)
    {
        // The cap takes the first 0.85 of u and reaches radius 0.44; the lip takes the rest out to
        // 0.5, dipping 0.012 halfway. Both pieces meet at height 0.
        if (u <= 0.85f)
        {
            float s = u / 0.85f;
            return (0.44f * s, Height * MathF.Pow(Math.Max(0f, 1f - s * s), 0.55f));
        }
        float t = (u - 0.85f) / 0.15f;
        return (0.44f + 0.06f * t, -0.012f * MathF.Sin(t * MathF.PI));
    }

    static (float r, float y) Pressed(float u)
    {
        var (r, y) = Rest(u);
        // The lip is left as in Rest, so the foot stays still while the cap sinks to 0.187 below
        // it at the centre.
        if (u > 0.85f) return (r, y);
        float s = u / 0.85f;
        return (r, -Height * 0.55f * MathF.Pow(Math.Max(0f, 1f - s * s), 0.8f));
    }

    static (float r, float y) Ripple(float u)
    {
        var (r, y) = Rest(u);
        if (u > 0.85f) return (r, y);
        float s = u / 0.85f;
        // The centre drops from 0.34 to 0.153, and the sine adds up to a quarter more or less
        // height in rings around it.
        return (r * 1.06f, y * 0.45f * (1f + 0.25f * MathF.Sin(s * MathF.PI * 3f)));
    }

    static Vector2 Normal(Func<float, (float r, float y)> profile, float u)
    {
        const float e = 0.01f;
        var (r0, y0) = profile(Math.Max(0f, u - e));
        var (r1, y1) = profile(Math.Min(1f, u + e));
        // The slope between two nearby samples, turned a quarter so that it points up and, where
        // the profile falls outwards, away from the axis. Clamping u makes the difference
        // one-sided at both ends.
        var n = new Vector2(-(y1 - y0), r1 - r0);
        return n.LengthSquared() < 1e-10f ? new Vector2(0, 1) : Vector2.Normalize(n);
    }
}
