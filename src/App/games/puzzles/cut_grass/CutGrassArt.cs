using Vantor.Games.Grid;
using Vantor.Kit;

namespace Vantor.Games.CutGrass;

/// <summary>The lawn's look: soft rounded tiles, bright grass, leafy hedges, flowers and a candy mower.</summary>
public static class CutGrassArt
{
    public static readonly Color Soil = Color.Hex("#E4F7C0");
    public static readonly Color Grass = Color.Hex("#3FBF4F");
    /// <summary>The mown lawn, in the light and dark stripes a mower leaves, row by row.</summary>
    public static readonly Color StripeLight = Color.Hex("#B9EE8E"), StripeDark = Color.Hex("#9FDF78");
    public static readonly Color Hedge = Color.Hex("#C79A7A");
    public static readonly Color Sky = Color.Hex("#CDEBFF");

    static Mesh? s_tile, s_tuft, s_blades, s_hedge;
    static Mesh? s_bud;
    // every cell draws a tile and a tuft: their small rounded edges take two steps, which looks the same at the
    // lawn's size and leaves the window a third of the triangles to fill
    static Mesh Tile => s_tile ??= RoundedBoxMesh.Create(new Vector3(0.96f, 0.2f, 0.96f), 0.08f, segments: 2);
    static Mesh Tuft => s_tuft ??= RoundedBoxMesh.Create(new Vector3(0.94f, 0.12f, 0.94f), 0.06f, segments: 2);
    static Mesh Blades => s_blades ??= GrassTuftMesh.Create(7);
    static Mesh HedgeMesh => s_hedge ??= RoundedBoxMesh.Create(new Vector3(0.96f, 0.7f, 0.96f), 0.22f, segments: 3);
    /// <summary>A coarser ball for the small parts (leaves, petals), each a few pixels across.</summary>
    internal static Mesh Bud => s_bud ??= PrimitiveMeshes.Sphere(0.5f, 16, 10);

    /// <summary>
    /// Shapes the lawn's tile, tuft, blades, hedge and bud, so the first level is put together from ready shapes: a part
    /// of the build's side work (any thread; nothing else asks for these until the level is laid out after the build).
    /// </summary>
    public static void ShapeLawn()
    {
        _ = Tile;
        _ = Tuft;
        _ = Blades;
        _ = HedgeMesh;
        _ = Bud;
    }

    public static GameObject Part(string name, Mesh mesh, Color color, Transform? parent, Vector3 pos, Vector3 scale, float gloss = 0.3f)
        => MeshPart.Create(name, mesh, color, parent, pos, scale, gloss);

    public static GameObject FloorTile() => Part("Floor Tile", Tile, Soil, null, Vector3.Zero, Vector3.one);

    /// <summary>Gives a floor tile the stripe of its row, so the mown lawn shows the mower's passes.</summary>
    public static void Stripe(GameObject floor, int row)
    {
        if (floor.GetComponent<MeshRenderer>() is { } r) r.material.color = row % 2 == 0 ? StripeLight : StripeDark;
    }

    /// <summary>Long grass: a dark turf pad thick with blades that lighten towards their tips.</summary>
    public static GameObject GrassPatch()
    {
        var go = Part("Grass Patch", Tuft, Grass, null, Vector3.Zero, Vector3.one, 0.2f);
        var blades = Part("Blades", Blades, Color.white, go.transform, new Vector3(0f, 0.05f, 0f), Vector3.one, 0.25f);
        blades.GetComponent<MeshRenderer>()!.shadowCastingMode = ShadowCastingMode.Off;
        return go;
    }

    public static GameObject Block()
    {
        var go = Part("Stone", HedgeMesh, Hedge, null, Vector3.Zero, Vector3.one);
        go.transform.position += new Vector3(0, 0.25f, 0);
        var leaf = Bud;
        Part("Leaf", leaf, Color.Hex("#E8C4A6"), go.transform, new Vector3(0.1f, 0.36f, 0.05f), new Vector3(0.55f, 0.3f, 0.55f));
        return go;
    }

    public static GameObject Flower(Color petal)
    {
        var go = new GameObject("Flower");
        var sphere = Bud;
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
