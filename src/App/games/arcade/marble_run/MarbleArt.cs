using Engine.Art;

namespace Vantor.Games.MarbleRun;

/// <summary>The marble run's 3D pieces, made in code: glossy tube rails along the splines, the board, marbles, pins and the lift.</summary>
public static class MarbleArt
{
    public const float MarbleRadius = 0.36f, RailOffset = 0.43f, RailRadius = 0.095f;

    public static readonly Color[] TierColours =
    {
        Color.Hex("#3FA9FF"), Color.Hex("#34CF78"), Color.Hex("#9B5CFF"), Color.Hex("#FFC21F"),
    };

    public static readonly int[] TierValues = { 1, 4, 16, 64 };

    // the marble's shell and swirl, the pin's post, cap and paddle: each a key and its builder (kept for the run)
    static readonly (string key, Func<Mesh> build)[] s_shapes =
    {
        ("Marble Sphere", () => PrimitiveMeshes.Sphere(MarbleRadius, 24, 16)),
        ("Marble Core", () => PrimitiveMeshes.Sphere(MarbleRadius * 0.62f, 16, 10)),
        ("Marble Post", () => PrimitiveMeshes.Cylinder(0.15f, 0.7f, 16)),
        ("Marble Cap", () => PrimitiveMeshes.Sphere(0.19f, 16, 10)),
        ("Marble Paddle", () => Offset(RoundedBoxMesh.Create(new Vector3(0.22f, 0.34f, 0.78f), 0.1f, 3), new Vector3(0f, 0f, 0.36f))),
    };

    public static Mesh Sphere => MeshCache.Get(s_shapes[0].key, s_shapes[0].build);
    public static Mesh Core => MeshCache.Get(s_shapes[1].key, s_shapes[1].build);
    public static Mesh Post => MeshCache.Get(s_shapes[2].key, s_shapes[2].build);
    public static Mesh Cap => MeshCache.Get(s_shapes[3].key, s_shapes[3].build);
    public static Mesh Paddle => MeshCache.Get(s_shapes[4].key, s_shapes[4].build);

    /// <summary>Shapes the marble's and the pins' meshes into the run-long mesh store (pure geometry, any thread: the hub's warm-up).</summary>
    public static void PrepareShapes()
    {
        foreach (var (key, build) in s_shapes) MeshCache.Template(key, build);
    }

    static Mesh Offset(Mesh m, Vector3 by)
    {
        var v = m.vertices;
        for (int i = 0; i < v.Length; i++) v[i] += by;
        m.vertices = v;
        m.RecalculateBounds();
        return m;
    }

    /// <summary>Glass of a tier (gold is polished metal), with a brighter swirl core inside.</summary>
    public static (Material shell, Material core) MarbleMaterials(MarbleBallType tier)
    {
        var c = TierColours[(int)tier];
        if (tier == MarbleBallType.Level4)
        {
            var gold = Material.Lit(c, 1f);
            gold.SetColor("_EmissionColor", c * 0.18f);
            return (gold, Material.Lit(Color.Hex("#FFF1B0"), 1f));
        }
        var shell = Material.Lit(new Color(c.r, c.g, c.b, 0.78f), 0.97f);
        shell.renderMode = MaterialRenderMode.Transparent;
        var core = Material.Lit(Color.Lerp(c, Color.white, 0.35f), 0.8f);
        core.SetColor("_EmissionColor", c * 0.25f);
        return (shell, core);
    }

    /// <summary>Every other sample of a curve, ends kept: dense enough for meshes, half the vertices to draw.</summary>
    public static List<Vector3> Thin(IReadOnlyList<Vector3> path)
    {
        var thin = new List<Vector3>(path.Count / 2 + 2);
        for (int i = 0; i < path.Count; i += 2) thin.Add(path[i]);
        if ((path.Count - 1) % 2 != 0) thin.Add(path[^1]);
        return thin;
    }

    /// <summary>The direction of travel at a sample and the sideways direction across the board.</summary>
    public static (Vector3 tangent, Vector3 side) Frame(IReadOnlyList<Vector3> path, int i)
    {
        var a = path[Math.Max(0, i - 1)];
        var c = path[Math.Min(path.Count - 1, i + 1)];
        var t = c - a; t.Y = 0f;
        t = t.LengthSquared() < 1e-10f ? Vector3.UnitX : Vector3.Normalize(t);
        return (t, new Vector3(-t.Z, 0f, t.X));
    }

    public static MeshRenderer Draw(GameObject go, Mesh? mesh, Material material)
    {
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = material;
        r.shadowCastingMode = ShadowCastingMode.Off;
        return r;
    }

    public static GameObject Part(string name, Transform parent, Mesh? mesh, Material material, Vector3 at, Vector3? scale = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        if (scale is { } s) go.transform.localScale = s;
        Draw(go, mesh, material);
        return go;
    }
}
