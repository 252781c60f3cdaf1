namespace Vantor.CutGrass2;

/// <summary>
/// Draws a whole lawn as one mesh of thousands of copies of one small blade and owns one trigger capsule per blade.
/// A cut collapses the blade's vertices to the lawn's origin, so it vanishes from the shared mesh without any
/// per-blade object; the cuts of a frame reach the mesh in one upload. When no standing blade remains the round ends.
/// </summary>
public sealed partial class GrassMeshGenerate : Component
{
    public const string ColliderHolderName = "Grass Colliders";
    public const string GrassTag = "Grass";

    public Mesh? sourceMesh;
    public MeshFilter? meshFilter;
    public int x = 50;
    public int y = 100;
    public float space = 0.1f;
    public float randomRadius = 0.1f;
    public float height = 5f;
    public float noiseHeightScale = 0.01f;
    public float noiseColorScale = 0.6f;
    public Vector3 rotation;
    public bool hasCollider = true;
    /// <summary>Grid points left bare (ponds, beds, a shed's floor); blades and capsules both skip them.</summary>
    public LawnHole[] holes = Array.Empty<LawnHole>();
    /// <summary>Base and tip colours of the blades; the colour noise picks between the two pairs.</summary>
    public Color rootA = Color.Hex("#1D6428"), rootB = Color.Hex("#2D7A22");
    public Color tipA = Color.Hex("#4CA834"), tipB = Color.Hex("#86C63C");

    /// <summary>The authored capsules, in blade order, saved with the map template.</summary>
    public GrassCapsules capsules = new();
    public GameObject? colHolder;

    [NonSerialized] public Vector3[] curVertices = Array.Empty<Vector3>();
    [NonSerialized] public readonly Dictionary<int, int> dicMesh = new();
    /// <summary>Capsule ids in blade order: capsule k belongs to blade k.</summary>
    [NonSerialized] public readonly List<int> grassCol = new();
    [NonSerialized] TriggerGrid? _triggers;
    [NonSerialized] bool _dirty;
    [NonSerialized] int _scanFrom;
    [NonSerialized] int _generatedFrame = -1;
    /// <summary>Indices of one blade in the lawn's triangle list (the source blade's).</summary>
    [NonSerialized] int _bladeIndices = 3;
    [NonSerialized] bool _fresh;
    /// <summary>Blades shaped ahead for this lawn (or, on a template, for its next copy).</summary>
    [NonSerialized] Shaping? _shaping;
    /// <summary>The capsules' trigger index being built ahead for this lawn (or, on a template, for its next copy).</summary>
    [NonSerialized] Indexing? _indexing;

    /// <summary>The blade capsules as a trigger index placed where the collider holder stands now.</summary>
    public TriggerGrid triggers
    {
        get
        {
            var grid = _triggers ??= BuildTriggers();
            grid.origin = colHolder != null ? colHolder.transform.position : transform.position;
            return grid;
        }
    }

    /// <summary>Blades in the lawn (one per capsule).</summary>
    public int BladeCount => capsules.Count;

    TriggerGrid BuildTriggers()
    {
        var ahead = _indexing;
        _indexing = null;
        var ids = new int[capsules.Count];
        // an index built ahead from this lawn's capsules (its template's, which it copied) is taken as it is
        var grid = ahead is not null && ahead.ids.Length == ids.Length ? ahead.Take(out ids) : Index(capsules, ids);
        grassCol.Clear();
        grassCol.Capacity = Math.Max(grassCol.Capacity, ids.Length);
        for (int k = 0; k < ids.Length; k++) grassCol.Add(ids[k]);
        return grid;
    }

    /// <summary>The capsules as a trigger index; <paramref name="ids"/> gets their ids in blade order (any thread).</summary>
    static TriggerGrid Index(GrassCapsules capsules, int[] ids)
    {
        var grid = new TriggerGrid(0.5f) { tag = GrassTag };
        for (int k = 0; k < ids.Length; k++)
        {
            var c = capsules[k];
            ids[k] = grid.Add(c.center, c.radius, c.height);
        }
        return grid;
    }

    protected override void OnEnable()
    {
        // the map flow regenerates a lawn right before switching it on (or grew it while the completion card
        // showed): a lawn nobody has cut since it was grown is as good as a new one
        if (_generatedFrame != Time.frameCount && !IsFresh) GenerateGrassMesh();
    }

    /// <summary>The lawn has been grown and not a blade of it cut since.</summary>
    public bool IsFresh => _fresh && meshFilter != null && meshFilter.sharedMesh is { } mesh && mesh;

    /// <summary>Grows the lawn unless it is fresh already (a parked garden gets ready ahead of its turn).</summary>
    public void PrepareLawn()
    {
        if (!IsFresh) GenerateGrassMesh();
    }

    protected override void OnDestroy()
    {
        if (meshFilter != null && meshFilter.sharedMesh is { } old) Destroy(old);
    }

    /// <summary>A fresh lawn: every blade standing, every capsule enabled, new jitter.</summary>
    public void GenerateGrassMesh()
    {
        if (meshFilter == null) return;
        var old = meshFilter.sharedMesh;
        meshFilter.sharedMesh = GenerateMesh();
        _generatedFrame = Time.frameCount;
        _fresh = true;
        if (old is not null && old) Destroy(old);
    }

    /// <summary>Rebuilds the map from capsule id to blade index.</summary>
    public void MapDicMeshToCollider()
    {
        dicMesh.Clear();
        dicMesh.EnsureCapacity(grassCol.Count);
        for (int k = 0; k < grassCol.Count; k++) dicMesh[grassCol[k]] = k;
    }

    /// <summary>Collapses the blade of the capsule with that id; ids of other lawns are ignored.</summary>
    public void MowerGrass(int id)
    {
        _fresh = false;
        if (!dicMesh.TryGetValue(id, out int b) || meshFilter?.sharedMesh is not { } mesh) return;
        var index = mesh.GetIndicesSpan(0);
        int n = _bladeIndices, first = n * b;
        if (first + n > index.Length) return;
        for (int k = 0; k < n; k++)
        {
            ref var v = ref curVertices[index[first + k]];
            if (v == Vector3.Zero) continue;
            v = Vector3.Zero;
            _dirty = true;
        }
    }

    /// <summary>True when no standing blade remains; then the round ends.</summary>
    public bool HasCutAllGrass()
    {
        // vertices only ever fall to the origin until the next generation, so the scan can go on from the
        // first vertex it last found standing
        for (int i = _scanFrom; i < curVertices.Length; i++)
            if (curVertices[i].LengthSquared() >= 1e-10f) { _scanFrom = i; return false; }
        _scanFrom = curVertices.Length;
        GameFlowManager.Instance?.EndRound();
        Debug.Log("Has Cut All Grass");
        return true;
    }

    // the frame's cuts go to the mesh together, so ten cuts in a frame cost one upload
    protected override void LateUpdate() => Flush();

    /// <summary>Hands the collapsed blades to the mesh now if any changed.</summary>
    public void Flush()
    {
        if (!_dirty) return;
        _dirty = false;
        // cut blades fall onto the lawn's origin, inside the lawn's box: the bounds stand
        meshFilter?.sharedMesh?.UpdateVertices(curVertices, recalculateBounds: false);
    }
}
