using Engine.Voxels;

namespace Vantor.Games.PixelNumber;

/// <summary>
/// A voxel model in the scene. On its first frame every cube looks for an open side (a ray from its middle
/// that meets no other cube); cubes closed on all six sides are dropped, the rest become the model's one
/// mesh and its list of cubes. Per-frame work runs only while a cube blends to its colour.
/// </summary>
public sealed class VoxelModelView : Component
{
    public VoxelModel? model;
    public float cubeSize = 0.1f;
    public Material? material;
    public VoxelFaceAtlas? atlas;

    readonly List<XepHinhPixel> _cubes = new();
    VoxelGrid? _kept;

    public VoxelSurface? Surface { get; private set; }
    public IReadOnlyList<XepHinhPixel> Cubes => _cubes;
    /// <summary>The cubes have made their face test (and the closed ones are gone).</summary>
    public bool Started => Surface is not null;
    public int DroppedCubes { get; private set; }

    protected override void Start()
    {
        if (model is null || atlas is null) return;
        var full = model.grid;
        var sides = new int[full.Count];
        for (int i = 0; i < full.Count; i++) sides[i] = VoxelRay.FirstOpenSide(full, full.Cells[i]);
        _kept = full.Keep(i => sides[i] >= 0);
        DroppedCubes = full.Count - _kept.Count;
        Surface = new VoxelSurface(_kept, cubeSize, atlas, full);
        int k = 0;
        for (int i = 0; i < full.Count; i++)
        {
            if (sides[i] < 0) continue;
            var cube = new XepHinhPixel(this, k++)
            {
                cubeSide = (PixelCubeSide)sides[i],
                isNoSide = false,
                color = full.Colours[i],
                idPixel = VoxelModel.CubeName(full.Cells[i]).Replace(" ", ""),
            };
            _cubes.Add(cube);
        }
        var mf = gameObject.GetComponent<MeshFilter>() ?? gameObject.AddComponent<MeshFilter>();
        mf.sharedMesh = Surface.mesh;
        var mr = gameObject.GetComponent<MeshRenderer>() ?? gameObject.AddComponent<MeshRenderer>();
        mr.sharedMaterial = material;
        enabled = false;
    }

    // the mesh was made for this model alone: it goes with it
    protected override void OnDestroy()
    {
        if (Surface is not null) Destroy(Surface.mesh);
    }

    protected override void Update()
    {
        if (Surface is null || !Surface.Tick(Time.deltaTime)) enabled = false;
    }

    /// <summary>The cube a world ray meets first, if any.</summary>
    public bool Raycast(Ray ray, out XepHinhPixel? cube)
    {
        cube = null;
        if (Surface is null || _kept is null) return false;
        var o = Surface.LocalToGrid(transform.InverseTransformPoint(ray.origin));
        var d = transform.InverseTransformDirection(ray.direction);
        if (!VoxelRay.Cast(_kept, o, d, 1e5f, out var hit)) return false;
        cube = _cubes[hit.index];
        return true;
    }

    /// <summary>
    /// The cubes a sphere of <paramref name="radius"/> touches as it moves <paramref name="length"/> along the
    /// model's forward axis from a cube's middle (world units).
    /// </summary>
    public List<XepHinhPixel> Blast(XepHinhPixel centre, float radius, float length)
    {
        var found = new List<XepHinhPixel>();
        if (Surface is null || _kept is null) return found;
        var c = _kept.Cells[centre.index].Centre;
        foreach (int i in VoxelBlast.SweptSphere(_kept, c, Vector3.UnitZ, radius / cubeSize, length / cubeSize)) found.Add(_cubes[i]);
        return found;
    }

    /// <summary>Cubes of the model closed on every side and so dropped (never numbered).</summary>
    public static int ClosedCubes(VoxelGrid grid)
    {
        int n = 0;
        foreach (var c in grid.Cells) if (VoxelRay.FirstOpenSide(grid, c) < 0) n++;
        return n;
    }
}
