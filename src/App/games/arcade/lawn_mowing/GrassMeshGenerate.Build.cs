using Vantor.Kit;

namespace Vantor.CutGrass2;

public sealed partial class GrassMeshGenerate
{
    /// <summary>True where the grid point of row i, column j is part of the lawn.</summary>
    public bool Grows(int i, int j) => !LawnHole.AnyContains(holes, space * j, space * i);

    Mesh GenerateMesh()
    {
        var triggers = this.triggers;
        triggers.EnableAll();
        MapDicMeshToCollider();
        var mesh = new Mesh { name = "Lawn" };
        mesh.MarkDynamic();
        var shaped = _shaping is { } ahead && ahead.Fits(this) ? ahead : sourceMesh is null ? null : BeginShaping();
        _shaping = null;
        if (shaped is null) { curVertices = Array.Empty<Vector3>(); return mesh; }
        shaped.Join();
        mesh.vertices = shaped.verts;
        mesh.normals = shaped.norms;
        if (shaped.uvs.Length > 0) mesh.uv = shaped.uvs;
        mesh.SetColors(shaped.cols);
        mesh.SetTriangles(shaped.tris, 0, calculateBounds: false);
        // the mesh keeps a copy of what it is given: the lawn's own array is free to be the one cuts collapse
        curVertices = shaped.verts;
        _bladeIndices = shaped.bladeIndices;
        _scanFrom = 0;
        _dirty = false;
        return mesh;
    }

    /// <summary>
    /// Starts shaping the blades of the lawn this garden's copy grows next, on workers, while the garden is still
    /// being put together (batched, copied, its triggers indexed); the copy takes them over with
    /// <see cref="AdoptShaping"/>. The jitter is drawn here, in the order a growth on the spot draws it.
    /// </summary>
    public void ShapeAhead()
    {
        if (sourceMesh is not null) _shaping = BeginShaping();
        // and the capsules' trigger index, which the copy's capsules (copies of these) would give
        if (hasCollider) _indexing = new Indexing(capsules);
    }

    /// <summary>Takes over the blades and the trigger index <paramref name="template"/> started for its copy (this lawn).</summary>
    public void AdoptShaping(GrassMeshGenerate template)
    {
        _shaping = template._shaping;
        _indexing = template._indexing;
        template._shaping = null;
        template._indexing = null;
    }

    Shaping BeginShaping()
    {
        var src = new BladeSource(sourceMesh!);
        // the grid points that grow and their jitter, drawn in grid order, one after another (a plain array of a
        // struct of this assembly: ahead-of-time code has no copies of collections of tuples)
        var points = new Spot[x * y];
        int n = 0;
        for (int i = 0; i < y; i++)
            for (int j = 0; j < x; j++)
                if (Grows(i, j)) points[n++] = new Spot(i, j, Random.insideUnitSphere);

        int nv = src.vertices.Length, nt = src.triangles.Length;
        var shaped = new Shaping(this, n * nv, src.uv.Length == nv, n * nt, nt);
        var turn = Matrix4x4.CreateFromQuaternion(Quaternion.Euler(rotation));
        // each blade is a copy of the source moved by its own matrix, written straight into the lawn's arrays;
        // the blades are independent, so they are shaped a slice of rows per worker, and the slices no worker has
        // taken by the time the lawn is needed are shaped by the thread that needs it rather than waited for
        int slices = Math.Min(8, Math.Max(1, n / 500));
        var parts = new Action[slices];
        for (int slice = 0; slice < slices; slice++)
        {
            int from = n * slice / slices, end = n * (slice + 1) / slices;
            parts[slice] = () =>
            {
                for (int k = from; k < end; k++)
                    Blade(k, in points[k], src, turn, shaped.verts, shaped.norms, shaped.uvs, shaped.cols, shaped.tris);
            };
        }
        shaped.work = SideWork.Start(parts);
        return shaped;
    }

    /// <summary>A lawn's blades being shaped into the arrays its mesh is made of.</summary>
    sealed class Shaping
    {
        public readonly Vector3[] verts, norms;
        public readonly Vector2[] uvs;
        public readonly Color[] cols;
        public readonly int[] tris;
        public readonly int bladeIndices;
        public SideWork? work;
        // what the blades were shaped from: a lawn whose grid or blade changed since grows afresh
        readonly Mesh _source;
        readonly int _x, _y;

        public Shaping(GrassMeshGenerate lawn, int vertices, bool uv, int indices, int bladeIndices)
        {
            verts = new Vector3[vertices];
            norms = new Vector3[vertices];
            uvs = uv ? new Vector2[vertices] : Array.Empty<Vector2>();
            cols = new Color[vertices];
            tris = new int[indices];
            this.bladeIndices = bladeIndices;
            _source = lawn.sourceMesh!;
            _x = lawn.x;
            _y = lawn.y;
        }

        public bool Fits(GrassMeshGenerate lawn) => ReferenceEquals(lawn.sourceMesh, _source) && lawn.x == _x && lawn.y == _y;

        public void Join() => work?.Join();
    }

    /// <summary>A lawn's trigger index being built on a worker from its capsules.</summary>
    sealed class Indexing
    {
        public readonly int[] ids;
        readonly SideWork _work;
        TriggerGrid? _grid;

        public Indexing(GrassCapsules capsules)
        {
            ids = new int[capsules.Count];
            _work = SideWork.Start(() => _grid = Index(capsules, ids));
        }

        /// <summary>The index (built here if no worker has started it) and the capsules' ids in blade order.</summary>
        public TriggerGrid Take(out int[] blades)
        {
            _work.Join();
            blades = ids;
            return _grid!;
        }
    }

    /// <summary>The source blade's arrays, read once per lawn.</summary>
    readonly struct BladeSource
    {
        public readonly Vector3[] vertices, normals;
        public readonly Vector2[] uv;
        public readonly int[] triangles;
        public readonly float top;

        public BladeSource(Mesh mesh)
        {
            vertices = mesh.vertices;
            var n = mesh.normals;
            if (n.Length != vertices.Length) { n = new Vector3[vertices.Length]; Array.Fill(n, Vector3.UnitY); }
            normals = n;
            uv = mesh.uv;
            triangles = mesh.triangles;
            float t = 1e-4f;
            foreach (var v in vertices) t = MathF.Max(t, v.Y);
            top = t;
        }
    }

    /// <summary>A grid point that grows a blade (row, column) and its jitter.</summary>
    readonly struct Spot
    {
        public readonly int i, j;
        public readonly Vector3 u;
        public Spot(int i, int j, Vector3 u) { this.i = i; this.j = j; this.u = u; }
    }

    void Blade(int k, in Spot p, in BladeSource src, Matrix4x4 turn,
        Vector3[] verts, Vector3[] norms, Vector2[] uvs, Color[] cols, int[] tris)
    {
        int i = p.i, j = p.j;
        var u = p.u;
        float hN = Mathf.PerlinNoise(noiseHeightScale * j, noiseHeightScale * i);
        float cN = Mathf.PerlinNoise(noiseColorScale * j, noiseColorScale * i);
        // the built-in shaders multiply by the vertex colour, so the two noises are baked into it here:
        // the colour noise picks the green, the height noise lifts the tips
        var root = Color.Lerp(rootA, rootB, cN);
        var tip = Color.Lerp(tipA, tipB, cN) * (0.9f + 0.25f * hN);
        var at = new Vector3(space * j + u.X * randomRadius, 0f, space * i + u.Z * randomRadius);
        var m = Matrix4x4.CreateScale(1f, 1f + height * hN, 1f) * turn * Matrix4x4.CreateTranslation(at);
        int nv = src.vertices.Length, v0 = k * nv;
        for (int s = 0; s < nv; s++)
        {
            var v = src.vertices[s];
            verts[v0 + s] = Vector3.Transform(v, m);
            var nn = Vector3.TransformNormal(src.normals[s], m);
            norms[v0 + s] = nn.LengthSquared() > 1e-20f ? Vector3.Normalize(nn) : Vector3.UnitY;
            if (uvs.Length > 0) uvs[v0 + s] = src.uv[s];
            // the source's v runs from the root (0) to where the tip colour is reached (1); a pointed blade runs on past it
            float t = uvs.Length > 0 ? Math.Max(0f, src.uv[s].Y) : Math.Clamp(v.Y / src.top, 0f, 1f);
            var c = Color.LerpUnclamped(root, tip, t);
            c.a = 1f;
            cols[v0 + s] = c;
        }
        int nt = src.triangles.Length, t0 = k * nt;
        for (int t = 0; t < nt; t++) tris[t0 + t] = src.triangles[t] + v0;
    }

    /// <summary>
    /// Authoring: lays one trigger capsule on every grid point of the lawn, each with its own jitter, on a child
    /// named "Grass Colliders". Run once when the map template is made.
    /// </summary>
    public void GenerateGrassColliders()
    {
        if (!hasCollider) return;
        for (int c = transform.childCount - 1; c >= 0; c--)
            if (transform.GetChild(c).name == ColliderHolderName) DestroyImmediate(transform.GetChild(c).gameObject);
        var holder = new GameObject(ColliderHolderName);
        holder.transform.SetParent(transform, false);
        holder.transform.localPosition = Vector3.Zero;
        holder.transform.localRotation = Quaternion.Identity;
        colHolder = holder;
        capsules.Clear();
        _triggers = null;
        _indexing = null;
        for (int i = 0; i < y; i++)
            for (int j = 0; j < x; j++)
            {
                if (!Grows(i, j)) continue;
                var u = Random.insideUnitSphere;
                CreateCollider(new Vector3(u.X * randomRadius + space * j, 0f, u.Z * randomRadius + space * i), 0.1f);
            }
    }

    /// <summary>Authoring: one capsule, 1 unit tall, standing on the point.</summary>
    public void CreateCollider(Vector3 p, float r) => capsules.Add(new GrassCapsule(new Vector3(p.X, p.Y + 0.5f, p.Z), r, 1f));
}
