namespace PopIt4;

/// <summary>
/// The dome meshes of the three dome kinds, all from the shared pop-it dome: as it is (two-sided boards,
/// pressed by blend shape), stood on its axis along −z (single-sided boards mirror it through its base),
/// and turned inside out (the stand-alone dome, whose blend shape at 100 stands it up).
/// </summary>
public static class PopItDomes
{
    static Mesh? s_shaped, s_mirrored, s_standing;

    public static Mesh Shaped()
    {
        if (s_shaped.IsAlive()) return s_shaped!;
        return s_shaped = DomeMesh.Create(28);
    }

    /// <summary>The cap rises along −z, so a mirror of the z scale pushes it through the sheet.</summary>
    public static Mesh Mirrored()
    {
        if (s_mirrored.IsAlive()) return s_mirrored!;
        var src = Shaped();
        static Vector3 Turn(Vector3 v) => new(v.X, v.Z, -v.Y);
        var mesh = new Mesh { name = "Pop-it Dome (Mirrored)" };
        var vertices = src.vertices;
        var normals = src.normals;
        for (int i = 0; i < vertices.Length; i++) vertices[i] = Turn(vertices[i]);
        for (int i = 0; i < normals.Length; i++) normals[i] = Turn(normals[i]);
        mesh.vertices = vertices;
        mesh.normals = normals;
        mesh.uv = src.uv;
        mesh.triangles = src.triangles;
        mesh.RecalculateBounds();
        return s_mirrored = mesh;
    }

    /// <summary>Rests pushed through; blend shape 0 at 100 brings the cap back up.</summary>
    public static Mesh Standing()
    {
        if (s_standing.IsAlive()) return s_standing!;
        var src = Shaped();
        int n = src.vertexCount;
        var dv = new Vector3[n];
        var dn = new Vector3[n];
        src.GetBlendShapeFrameVertices(0, 0, dv, dn, null);
        var rest = src.vertices;
        var normals = src.normals;
        var pressed = new Vector3[n];
        var pressedN = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            pressed[i] = rest[i] + dv[i];
            pressedN[i] = Vector3.Normalize(normals[i] + dn[i]);
        }
        var mesh = new Mesh { name = "Pop-it Dome (Standing)" };
        mesh.vertices = pressed;
        mesh.normals = pressedN;
        mesh.uv = src.uv;
        mesh.triangles = src.triangles;
        var up = new Vector3[n];
        var upN = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            up[i] = rest[i] - pressed[i];
            upN[i] = normals[i] - pressedN[i];
        }
        mesh.AddBlendShapeFrame("Standing", 100f, up, upN);
        mesh.RecalculateBounds();
        return s_standing = mesh;
    }

    /// <summary>Soft satin silicone.</summary>
    public static Material Silicone(Color color, bool twoSided = false)
    {
        var m = Material.Lit(color, 0.5f);
        m.SetFloat("_SpecularStrength", 0.35f);
        m.SetFloat("_Rim", 0.22f);
        if (twoSided) m.cullMode = CullMode.Off;
        return m;
    }
}
