namespace Vantor.Games.Peas;

/// <summary>
/// A soft standing pea pod: a rounded body turned about y whose lip curls in around a mouth at the top, where the
/// pea sits. Blend shape 0 ("Squeezed") pinches the body from the sides and stretches it a little upwards.
/// </summary>
public static class PodMesh
{
    public const float Top = 0.8f, MouthRadius = 0.34f, Bottom = -1.5f;
    const int Rings = 22, Segments = 36;

    /// <summary>Radius and height of the pod's surface at u (0 bottom tip .. 1 inner edge of the lip).</summary>
    static (float r, float y) Profile(float u)
    {
        if (u < 0.75f)
        {
            float t = u / 0.75f;
            // from the bottom tip, bulging out and easing in towards the shoulder
            float a = t * MathF.PI;
            float r = 0.78f * MathF.Sin(a * 0.5f + 0.0001f) * (1f - 0.22f * t * t);
            float y = Bottom + (Top - 0.12f - Bottom) * (1f - MathF.Cos(a)) * 0.5f;
            return (MathF.Max(r, 0.001f), y);
        }
        float s = (u - 0.75f) / 0.25f;
        float ang = s * MathF.PI * 0.5f;
        float r0 = 0.78f * (1f - 0.22f), lip = r0 - MouthRadius;
        return (r0 - lip * MathF.Sin(ang), Top - 0.12f + 0.12f * MathF.Sin(ang) - 0.03f * s * s);
    }

    public static Mesh Create()
    {
        int cols = Segments + 1, rows = Rings + 1;
        var v = new Vector3[cols * rows];
        var sq = new Vector3[v.Length];
        var uv = new Vector2[v.Length];
        for (int j = 0; j < rows; j++)
        {
            var (r, y) = Profile(j / (float)Rings);
            for (int i = 0; i < cols; i++)
            {
                float a = i / (float)Segments * MathF.PI * 2f;
                var p = new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r);
                int k = j * cols + i;
                v[k] = p;
                // pinched between finger and thumb: thinner across, a little deeper and taller
                float lift = (y - Bottom) / (Top - Bottom);
                var squeezed = new Vector3(p.X * 0.7f, p.Y + 0.12f * lift, p.Z * 1.12f);
                sq[k] = squeezed - p;
                uv[k] = new Vector2(i / (float)Segments, j / (float)Rings);
            }
        }
        var tris = new List<int>(Segments * Rings * 6);
        for (int j = 0; j < Rings; j++)
            for (int i = 0; i < Segments; i++)
            {
                int a = j * cols + i, b = a + 1, c = a + cols, d = c + 1;
                tris.Add(a); tris.Add(c); tris.Add(b);
                tris.Add(b); tris.Add(c); tris.Add(d);
            }
        var m = new Mesh { name = "Pea Pod" };
        m.vertices = v;
        m.uv = uv;
        m.triangles = tris.ToArray();
        m.RecalculateNormals();
        var restNormals = m.normals;
        // the squeezed normals, from the squeezed surface itself
        var shaped = new Mesh();
        var sv = new Vector3[v.Length];
        for (int k = 0; k < v.Length; k++) sv[k] = v[k] + sq[k];
        shaped.vertices = sv;
        shaped.triangles = m.triangles;
        shaped.RecalculateNormals();
        var sn = shaped.normals;
        var dn = new Vector3[v.Length];
        for (int k = 0; k < v.Length; k++) dn[k] = sn[k] - restNormals[k];
        EngineObject.DestroyImmediate(shaped);
        m.AddBlendShapeFrame("Squeezed", 100f, sq, dn);
        m.RecalculateBounds();
        return m;
    }
}
