namespace Vantor.Games.CutGrass;

/// <summary>The lawn's look: soft rounded tiles, bright grass, leafy hedges, flowers and a candy mower.</summary>
public static class CutGrassArt
{
    public static readonly Color Soil = Color.Hex("#E4F7C0");
    public static readonly Color Grass = Color.Hex("#4CD964");
    public static readonly Color Hedge = Color.Hex("#C79A7A");
    public static readonly Color Sky = Color.Hex("#CDEBFF");

    static Mesh? s_tile, s_tuft, s_hedge;
    static Mesh Tile => s_tile ??= RoundedBoxMesh.Create(new Vector3(0.96f, 0.2f, 0.96f), 0.08f);
    static Mesh Tuft => s_tuft ??= RoundedBoxMesh.Create(new Vector3(0.9f, 0.22f, 0.9f), 0.1f);
    static Mesh HedgeMesh => s_hedge ??= RoundedBoxMesh.Create(new Vector3(0.96f, 0.7f, 0.96f), 0.22f);

    public static GameObject Part(string name, Mesh mesh, Color color, Transform? parent, Vector3 pos, Vector3 scale, float gloss = 0.3f)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = Material.Lit(color, gloss);
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.localPosition = pos;
        go.transform.localScale = scale;
        return go;
    }

    public static GameObject FloorTile() => Part("Floor Tile", Tile, Soil, null, Vector3.Zero, Vector3.one);

    public static GameObject GrassPatch()
    {
        var go = Part("Grass Patch", Tuft, Grass, null, Vector3.Zero, Vector3.one);
        var blade = PrimitiveMeshes.Get(PrimitiveType.Sphere);
        var tip = Color.Hex("#7CEB6F");
        Part("Tuft A", blade, tip, go.transform, new Vector3(-0.22f, 0.13f, 0.18f), new Vector3(0.22f, 0.16f, 0.22f));
        Part("Tuft B", blade, tip, go.transform, new Vector3(0.2f, 0.13f, -0.16f), new Vector3(0.26f, 0.18f, 0.26f));
        return go;
    }

    public static GameObject Block()
    {
        var go = Part("Stone", HedgeMesh, Hedge, null, Vector3.Zero, Vector3.one);
        go.transform.position += new Vector3(0, 0.25f, 0);
        var leaf = PrimitiveMeshes.Get(PrimitiveType.Sphere);
        Part("Leaf", leaf, Color.Hex("#E8C4A6"), go.transform, new Vector3(0.1f, 0.36f, 0.05f), new Vector3(0.55f, 0.3f, 0.55f));
        return go;
    }

    public static GameObject Flower(Color petal)
    {
        var go = new GameObject("Flower");
        var sphere = PrimitiveMeshes.Get(PrimitiveType.Sphere);
        Part("Stem", PrimitiveMeshes.Get(PrimitiveType.Cylinder), Color.Hex("#3DBE5A"), go.transform, new Vector3(0, 0.3f, 0), new Vector3(0.05f, 0.15f, 0.05f));
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.PI * 2 / 5;
            Part("Petal", sphere, petal, go.transform, new Vector3(MathF.Cos(a) * 0.13f, 0.46f, MathF.Sin(a) * 0.13f), new Vector3(0.16f, 0.08f, 0.16f));
        }
        Part("Heart", sphere, Color.Hex("#FFD84D"), go.transform, new Vector3(0, 0.48f, 0), new Vector3(0.12f, 0.1f, 0.12f));
        return go;
    }
}
