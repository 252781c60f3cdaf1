using System.Runtime.CompilerServices;

namespace Vantor;

/// <summary>
/// The table's shape in table space: the cloth's top is just under the balls' centres, the cushions stop at
/// the six pocket mouths, and behind each mouth a ball drops off the cloth into the pocket. Builds the
/// model (cloth, cushions, wood, trim, pocket holes as sub-meshes) and the colliders.
/// </summary>
public static class BilliardsTable
{
    public const float BallRadius = 0.038f;
    public const float HalfWidth = 0.9f;
    public const float HeadZ = -2.0f, FootZ = 0.9f;
    public const float MidZ = (HeadZ + FootZ) * 0.5f;
    public const float ClothY = -BallRadius;
    /// <summary>How far a corner mouth reaches along each edge, and half the width of a side mouth.</summary>
    public const float CornerMouth = 0.115f, SideMouth = 0.075f;
    /// <summary>Width of the drop behind the cushions' line, where a pocketed ball falls.</summary>
    public const float Drop = 0.13f;
    public const float CushionWidth = 0.05f, RailWidth = 0.15f;
    public const float CushionTop = 0.025f, RailTop = 0.045f;

    /// <summary>The drawn pocket hole: 1.9 ball widths across.</summary>
    public const float PocketRadius = 1.9f * BallRadius;

    public const int SlotCloth = 0, SlotCushion = 1, SlotWood = 2, SlotTrim = 3, SlotHole = 4;

    /// <summary>Centres of the six pockets, a little outside the cloth's corners and sides.</summary>
    public static IReadOnlyList<Vector3> Pockets => s_pockets;

    // walked as an array: a loop over the read-only list of a value type compiles its enumerator at a first visit
    static readonly Vector3[] s_pockets =
    {
        new Vector3(-HalfWidth - 0.025f, RailTop, HeadZ - 0.025f), new Vector3(HalfWidth + 0.025f, RailTop, HeadZ - 0.025f),
        new Vector3(-HalfWidth - 0.045f, RailTop, MidZ), new Vector3(HalfWidth + 0.045f, RailTop, MidZ),
        new Vector3(-HalfWidth - 0.025f, RailTop, FootZ + 0.025f), new Vector3(HalfWidth + 0.025f, RailTop, FootZ + 0.025f),
    };

    /// <summary>Cushion pieces as (centre x/z, size x/z), between the mouths, each <paramref name="depth"/> deep behind the cloth's edge.</summary>
    static IEnumerable<(Vector2 c, Vector2 s)> CushionPieces(float depth)
    {
        float sideA0 = HeadZ + CornerMouth, sideA1 = MidZ - SideMouth, sideB0 = MidZ + SideMouth, sideB1 = FootZ - CornerMouth;
        foreach (float sx in new[] { -1f, 1f })
        {
            float x = sx * (HalfWidth + depth * 0.5f);
            yield return (new Vector2(x, (sideA0 + sideA1) * 0.5f), new Vector2(depth, sideA1 - sideA0));
            yield return (new Vector2(x, (sideB0 + sideB1) * 0.5f), new Vector2(depth, sideB1 - sideB0));
        }
        float endW = 2f * (HalfWidth - CornerMouth);
        yield return (new Vector2(0f, HeadZ - depth * 0.5f), new Vector2(endW, depth));
        yield return (new Vector2(0f, FootZ + depth * 0.5f), new Vector2(endW, depth));
    }

    /// <summary>
    /// The model, one mesh with a sub-mesh per material slot: its geometry is shaped once a run (ahead by
    /// <see cref="PrepareModel"/>, on any thread), each visit draws a copy.
    /// </summary>
    public static Mesh Model() => MeshCache.Get(ModelKey, ShapeModel);

    /// <summary>Shapes the model's geometry ahead of the table's opening (pure, any thread); nothing once it is kept.</summary>
    public static void PrepareModel()
    {
        if (!MeshCache.Contains(ModelKey)) MeshCache.Template(ModelKey, ShapeModel);
    }

    const string ModelKey = "billiards/table";

    static Mesh ShapeModel()
    {
        var m = new MeshMerge();
        float len = FootZ - HeadZ, midZ = MidZ;
        // the cloth: a thin slab, its uv over the whole bed so the texture's soft middle sits in the middle
        m.Add(PrimitiveMeshes.Plane(1f, 1), Placed(Matrix4x4.CreateScale(HalfWidth * 2f + 0.02f, 1f, len + 0.02f), Matrix4x4.CreateTranslation(0f, ClothY, midZ)), SlotCloth);
        // the drop under the rails is dark, so a ball going in disappears into shade
        m.Box(new Vector3(0f, ClothY - 0.08f, midZ), new Vector3(HalfWidth * 2f + 2f * Drop, 0.02f, len + 2f * Drop), 0.005f, SlotHole);
        foreach (var (c, s) in CushionPieces(CushionWidth))
            m.Box(new Vector3(c.X, (ClothY + CushionTop) * 0.5f, c.Y), new Vector3(s.X, CushionTop - ClothY, s.Y), 0.012f, SlotCushion, new Vector2(0.3f, 0.3f));
        float rw = RailWidth, off = CushionWidth + rw * 0.5f, rh = RailTop - ClothY + 0.02f;
        float outerW = 2f * (HalfWidth + CushionWidth + rw), outerL = len + 2f * (CushionWidth + rw);
        foreach (float sx in new[] { -1f, 1f })
            m.Box(new Vector3(sx * (HalfWidth + off), RailTop - rh * 0.5f, midZ), new Vector3(rw, rh, outerL), 0.05f, SlotWood, new Vector2(1f, 4f));
        foreach (float z in new[] { HeadZ - off, FootZ + off })
            m.Box(new Vector3(0f, RailTop - rh * 0.5f, z), new Vector3(outerW - 2f * rw + 0.02f, rh, rw), 0.05f, SlotWood, new Vector2(2f, 1f));
        // the apron under the rails, a touch wider, gives the table its body and a soft edge to the floor
        m.Box(new Vector3(0f, ClothY - 0.22f, midZ), new Vector3(outerW + 0.06f, 0.3f, outerL + 0.06f), 0.08f, SlotWood, new Vector2(2f, 4f));
        var disc = PrimitiveMeshes.Cylinder(1f, 1f, 28);
        var ring = PrimitiveMeshes.Torus(1f, 0.16f, 28, 8);
        // a pocket is about two balls across, as on a real table
        foreach (var p in s_pockets)
        {
            m.Add(disc, Placed(Matrix4x4.CreateScale(PocketRadius, 0.006f, PocketRadius), Matrix4x4.CreateTranslation(p.X, RailTop + 0.004f, p.Z)), SlotHole);
            m.Add(ring, Placed(Matrix4x4.CreateScale(PocketRadius + 0.009f, 0.05f, PocketRadius + 0.009f), Matrix4x4.CreateTranslation(p.X, RailTop + 0.006f, p.Z)), SlotTrim);
        }
        // sights along the rails, three between pockets
        float railMid = HalfWidth + off;
        for (int k = 1; k <= 3; k++)
        {
            float t = k / 4f;
            foreach (float sx in new[] { -1f, 1f })
            {
                Sight(m, new Vector3(sx * railMid, 0f, HeadZ + (MidZ - HeadZ) * t));
                Sight(m, new Vector3(sx * railMid, 0f, MidZ + (FootZ - MidZ) * t));
            }
            foreach (float z in new[] { HeadZ - off, FootZ + off })
                Sight(m, new Vector3(-HalfWidth + 2f * HalfWidth * t, 0f, z));
        }
        return m.ToMesh("Pool Table");
    }

    // a product of matrices is vector maths whose precompiled code the runtime refuses where it rounds otherwise
    // (fused multiply-add): kept out of line and compiled fully at its first use, the model's shaping keeps its
    // precompiled code
    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.AggressiveOptimization)]
    static Matrix4x4 Placed(Matrix4x4 scale, Matrix4x4 move) => scale * move;

    static void Sight(MeshMerge m, Vector3 at) =>
        m.Add(PrimitiveMeshes.Cylinder(1f, 1f, 12), Placed(Matrix4x4.CreateScale(0.014f, 0.004f, 0.014f), Matrix4x4.CreateTranslation(at.X, RailTop + 0.002f, at.Z)), SlotTrim);

    /// <summary>
    /// The cloth, the cushions (all on one object, the bank), the walls that keep a ball on the table, and the
    /// pocket volumes under the mouths (as triggers on <paramref name="table"/>).
    /// </summary>
    public static GameObject Colliders(GameObject table, PhysicMaterial cloth, PhysicMaterial rubber)
    {
        var bed = new GameObject("Cloth");
        bed.transform.SetParent(table.transform, false);
        var bc = bed.AddComponent<BoxCollider>();
        bc.center = new Vector3(0f, ClothY - 0.1f, MidZ);
        bc.size = new Vector3(HalfWidth * 2f, 0.2f, FootZ - HeadZ);
        bc.sharedMaterial = cloth;

        var bank = new GameObject("Bank");
        bank.transform.SetParent(table.transform, false);
        const float top = 0.08f, bottom = ClothY - 0.3f;
        foreach (var (c, s) in CushionPieces(Drop))
        {
            var box = bank.AddComponent<BoxCollider>();
            box.center = new Vector3(c.X, (top + bottom) * 0.5f, c.Y);
            box.size = new Vector3(s.X, top - bottom, s.Y);
            box.sharedMaterial = rubber;
        }
        float len = FootZ - HeadZ;
        // behind the drops: a ball that jumps a mouth still falls into its pocket
        foreach (float sx in new[] { -1f, 1f })
            Wall(bank, new Vector3(sx * (HalfWidth + Drop + 0.1f), 0f, MidZ), new Vector3(0.2f, 1.4f, len + 2f * Drop + 0.4f), rubber);
        foreach (float z in new[] { HeadZ - Drop - 0.1f, FootZ + Drop + 0.1f })
            Wall(bank, new Vector3(0f, 0f, z), new Vector3(HalfWidth * 2f + 2f * Drop + 0.4f, 1.4f, 0.2f), rubber);

        foreach (var p in s_pockets)
        {
            var trigger = table.AddComponent<BoxCollider>();
            trigger.isTrigger = true;
            trigger.center = new Vector3(p.X, ClothY - 0.2f, p.Z);
            trigger.size = new Vector3(0.26f, 0.1f, 0.26f);
        }
        return bank;
    }

    static void Wall(GameObject owner, Vector3 centre, Vector3 size, PhysicMaterial mat)
    {
        var w = owner.AddComponent<BoxCollider>();
        w.center = centre;
        w.size = size;
        w.sharedMaterial = mat;
    }
}
