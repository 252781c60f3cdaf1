namespace Vantor;

/// <summary>
/// A pea pod lying on its side and split open along the top: a curved hull with a thick rim whose two valves
/// flare apart over the row of peas. Blend shape 0 ("Squeezed") pinches the hull from front and back and folds
/// the valves together, as a finger and thumb would. The inside is painted paler through vertex colours.
/// </summary>
public static class PodMesh
{
    public const float Length = 4.4f, Radius = 0.72f, Thickness = 0.1f;
    /// <summary>Height of the peas' centres above the pod's middle at rest: they sit in the open seam.</summary>
    public const float PeaRest = 0.26f;
    const int Stations = 40, Around = 26;
    /// <summary>How far the hull wraps round from the bottom towards the seam on each side, in radians.</summary>
    const float Wrap = 2.45f;

    /// <summary>The pod's centre line bends up towards both tips, as a real pod does.</summary>
    public static float Bend(float x) => 0.5f * (2f * x / Length) * (2f * x / Length);

    static float RadiusAt(float t) => Radius * MathF.Pow(MathF.Max(MathF.Sin(MathF.PI * t), 0f), 0.62f) + 0.015f;

    /// <summary>A point of the hull: station t along the pod, angle phi round it from the bottom, squeezed by s.</summary>
    static Vector3 Point(float t, float phi, float shrink, float s)
    {
        float x = (t - 0.5f) * Length;
        float r = RadiusAt(t) * shrink;
        float side = MathF.Sin(phi), up = -MathF.Cos(phi);
        // past the sides the valves flare outwards; squeezed, they fold in over the peas instead
        float over = MathF.Max(0f, MathF.Abs(phi) - MathF.PI * 0.5f) / (Wrap - MathF.PI * 0.5f);
        float flare = 1f + 0.35f * over * over * (1f - s) - 0.25f * over * s;
        float pinch = 1f - 0.28f * s;
        return new Vector3(x, Bend(x) + r * up * (1f + 0.1f * s), r * side * flare * pinch);
    }

    public static Mesh Create()
    {
        var v = new List<Vector3>();
        var sq = new List<Vector3>();
        var col = new List<Color>();
        var tris = new List<int>();
        // the material carries the pale inner green; the outer skin is shaded deeper
        var outside = new Color(0.74f, 0.84f, 0.7f, 1f);
        var inside = Color.white;
        int rows = Stations + 1, cols = Around + 1;

        // a sheet is a grid over (t, phi) at one radius scale; facing says which way its triangles turn
        int Sheet(float shrink, Color tint, bool facingOut)
        {
            int start = v.Count;
            for (int j = 0; j < rows; j++)
                for (int i = 0; i < cols; i++)
                {
                    float t = j / (float)Stations, phi = -Wrap + 2f * Wrap * i / Around;
                    var p = Point(t, phi, shrink, 0f);
                    v.Add(p);
                    sq.Add(Point(t, phi, shrink, 1f) - p);
                    col.Add(tint);
                }
            for (int j = 0; j < Stations; j++)
                for (int i = 0; i < Around; i++)
                {
                    int a = start + j * cols + i, b = a + 1, c = a + cols, d = c + 1;
                    if (facingOut) { tris.Add(a); tris.Add(b); tris.Add(c); tris.Add(b); tris.Add(d); tris.Add(c); }
                    else { tris.Add(a); tris.Add(c); tris.Add(b); tris.Add(b); tris.Add(c); tris.Add(d); }
                }
            return start;
        }

        int outer = Sheet(1f, outside, true);
        int inner = Sheet(1f - Thickness / Radius, inside, false);
        // the rims of the two valves join the sheets into one thick shell
        foreach (int i in new[] { 0, Around })
            for (int j = 0; j < Stations; j++)
            {
                int a = outer + j * cols + i, b = outer + (j + 1) * cols + i, c = inner + j * cols + i, d = inner + (j + 1) * cols + i;
                if (i == 0) { tris.Add(a); tris.Add(c); tris.Add(b); tris.Add(b); tris.Add(c); tris.Add(d); }
                else { tris.Add(a); tris.Add(b); tris.Add(c); tris.Add(b); tris.Add(d); tris.Add(c); }
            }

        var m = new Mesh { name = "Pea Pod" };
        m.vertices = v.ToArray();
        m.colors = col.ToArray();
        m.triangles = tris.ToArray();
        m.RecalculateNormals();
        var restNormals = m.normals;
        // the squeezed normals, from the squeezed surface itself
        var shaped = new Mesh();
        var sv = new Vector3[v.Count];
        for (int k = 0; k < v.Count; k++) sv[k] = v[k] + sq[k];
        shaped.vertices = sv;
        shaped.triangles = m.triangles;
        shaped.RecalculateNormals();
        var sn = shaped.normals;
        var dn = new Vector3[v.Count];
        for (int k = 0; k < v.Count; k++) dn[k] = sn[k] - restNormals[k];
        EngineObject.DestroyImmediate(shaped);
        m.AddBlendShapeFrame("Squeezed", 100f, sq.ToArray(), dn);
        m.RecalculateBounds();
        return m;
    }
}
