/*
 * Builds the templates that shapes are copied from, one per name in Match2Outlines. Templates
 * returns the kept list or rebuilds it through Create, which calls Half for the left and then the
 * right side. Half asks PieceSamples which stretch of the outline a piece covers and gives the
 * piece its mesh, collider and body. The list and the blank material are static, and the reset
 * hook drops both.
 */
namespace Match2;

/// <summary>
/// The shape templates: for every outline a left and a right half, each of three solid pieces on kinematic
/// bodies that the burst sets loose. Built once per run and shared by every visit.
/// </summary>
public static class Match2ShapeFactory
{
    public const int PiecesPerHalf = 3;
    public const float PieceMass = 1.1f;

    static readonly List<GameObject> s_templates = new();
    static Material? s_blank;

    static Match2ShapeFactory() => FrameHooks.Reset.Add(() => { s_templates.Clear(); s_blank = null; });

    public static List<GameObject> Templates()
    {
        // The count test is needed because TrueForAll is true for an empty list. One destroyed
        // template is enough to rebuild the whole set. The caller receives the kept list itself,
        // so editing it would change the cache.
        if (s_templates.Count == Match2Outlines.Names.Length && s_templates.TrueForAll(t => t)) return s_templates;
        s_templates.Clear();
        foreach (var name in Match2Outlines.Names) s_templates.Add(Create(name));
        return s_templates;
    }

    /// <summary>The outline samples piece <paramref name="p"/> of a half spans (the last may pass the sample count: it wraps).</summary>
    public static (int k0, int k1) PieceSamples(bool left, int p)
    {
        // With 96 samples, for example, span is 16: the left pieces run 24-40, 40-56 and 56-72,
        // the right ones 72-88, 88-104 and 104-120, where 120 wraps to 24. The divisions drop
        // remainders; a sample count divisible by 12 leaves no gap between the halves.
        int n = Match2Outlines.Samples, span = n / 2 / PiecesPerHalf;
        int first = left ? n / 4 : 3 * n / 4;
        return (first + p * span, first + (p + 1) * span);
    }

    static Material Blank() => s_blank is not null && s_blank ? s_blank : s_blank = Material.Lit(Color.Hex("#FFF3F8"), 0.6f);

    static GameObject Create(string shape) => Prefab.Create(shape, go =>
    {
        var ctrl = go.AddComponent<Match2ObjectController>();
        var renderers = new List<Renderer>();
        ctrl.objectLeft = Half(go.transform, shape, true, renderers);
        ctrl.objectRight = Half(go.transform, shape, false, renderers);
        // The order follows the two calls above: the three left pieces first, then the three right
        // ones.
        ctrl.piecesRenderer = renderers.ToArray();
        ctrl.combinePosition = Vector3.Zero;
        ctrl.height = 4f;
        ctrl.isSkinChangeable = true;
    });

    static Transform Half(Transform root, string shape, bool left, List<Renderer> renderers)
    {
        string tag = left ? Match2DestructionController.LeftTag : Match2DestructionController.RightTag;
        var half = new GameObject(left ? "Left" : "Right") { tag = tag };
        half.transform.SetParent(root, false);
        // Added before the pieces exist, so a search for renderers at this moment finds none;
        // LoadMaterial searches again when its list is empty.
        half.AddComponent<Match2ShapeSkinRenderer>();
        for (int p = 0; p < PiecesPerHalf; p++)
        {
            var (k0, k1) = PieceSamples(left, p);
            var (mesh, centre) = Match2PieceMesh.Get(shape, k0, k1);
            var piece = new GameObject("Piece " + p) { tag = tag };
            piece.transform.SetParent(half.transform, false);
            piece.transform.localPosition = centre;
            piece.AddComponent<MeshFilter>().sharedMesh = mesh;
            var mr = piece.AddComponent<MeshRenderer>();
            mr.sharedMaterial = Blank();
            renderers.Add(mr);
            var box = piece.AddComponent<BoxCollider>();
            box.center = mesh.bounds.center;
            box.size = mesh.bounds.size;
            var rb = piece.AddComponent<Rigidbody>();
            // While kinematic, the body ignores gravity and forces; mass and drag matter only once
            // this is switched off.
            rb.isKinematic = true;
            rb.mass = PieceMass;
            rb.angularDrag = 0.3f;
        }
        return half.transform;
    }
}
