namespace Engine.Voxels;

/// <summary>
/// A voxel model as one mesh: the open faces of its cubes only (a face against another cube is never made),
/// four vertices each. Every cube has a background, a colour, a numeral and a reveal amount (0 the numbered
/// look, 1 its colour); changing them rewrites that cube's vertices in place and nothing else. Reveals started
/// with <see cref="Reveal"/> blend over their time as <see cref="Tick"/> is called.
/// </summary>
public sealed class VoxelSurface
{
    public readonly VoxelGrid grid;
    public readonly VoxelFaceAtlas atlas;
    public readonly float cubeSize;
    public readonly Mesh mesh;
    readonly int[] _firstVertex, _faceCount;
    readonly VoxelGrid? _solid;
    readonly Color[] _background, _colour;
    readonly int[] _numeral;
    readonly float[] _reveal;
    // cubes blending now, each once, with its speed per second (0: dropped at the next tick)
    readonly List<int> _blending = new();
    readonly float[] _blendSpeed;
    readonly bool[] _inBlend;
    readonly Color[] _scratchColours = new Color[24];
    readonly Vector2[] _scratchUV = new Vector2[24];

    /// <summary>Vertex runs written since the counter was last cleared (how much a change cost).</summary>
    public int writes;

    /// <param name="solid">
    /// The model before hidden cubes were taken out of <paramref name="grid"/>: a face towards a cell of it that is
    /// sealed on all six sides is never seen, so it is not made either.
    /// </param>
    public VoxelSurface(VoxelGrid grid, float cubeSize, VoxelFaceAtlas atlas, VoxelGrid? solid = null)
    {
        _solid = solid;
        this.grid = grid;
        this.atlas = atlas;
        this.cubeSize = cubeSize;
        int n = grid.Count;
        _firstVertex = new int[n]; _faceCount = new int[n];
        _background = new Color[n]; _colour = new Color[n]; _numeral = new int[n]; _reveal = new float[n];
        _blendSpeed = new float[n]; _inBlend = new bool[n];
        Array.Fill(_numeral, -1);
        Array.Fill(_background, Color.white);
        for (int i = 0; i < n; i++) _colour[i] = grid.Colours[i];
        mesh = Build();
    }

    public int CubeCount => grid.Count;
    public int FaceCount(int cube) => _faceCount[cube];
    public int FirstVertex(int cube) => _firstVertex[cube];
    public float RevealOf(int cube) => _reveal[cube];
    public Color BackgroundOf(int cube) => _background[cube];
    public int NumeralOf(int cube) => _numeral[cube];
    public bool Blending => _blending.Any(c => _blendSpeed[c] > 0f);

    /// <summary>The middle of the grid, in the mesh's space, is its origin.</summary>
    public Vector3 GridToLocal(Vector3 g) => (g - new Vector3(grid.sizeX, grid.sizeY, grid.sizeZ) * 0.5f) * cubeSize;
    public Vector3 LocalToGrid(Vector3 local) => local / cubeSize + new Vector3(grid.sizeX, grid.sizeY, grid.sizeZ) * 0.5f;
    public Vector3 CentreOf(int cube) => GridToLocal(grid.Cells[cube].Centre);

    Mesh Build()
    {
        var pos = new List<Vector3>(); var nrm = new List<Vector3>(); var uv = new List<Vector2>(); var col = new List<Color>();
        var tris = new List<int>();
        var (bmin, bmax) = atlas.Rect(atlas.BlankCell);
        for (int i = 0; i < grid.Count; i++)
        {
            var cell = grid.Cells[i];
            _firstVertex[i] = pos.Count;
            foreach (var dir in VoxelGrid.Directions)
            {
                if (grid.Filled(cell + dir) || SealedInSolid(cell + dir)) continue;
                var n = new Vector3(dir.x, dir.y, dir.z);
                // numerals stand upright on the sides and read the right way up once a hint swings the top or the bottom round
                var up = MathF.Abs(n.Y) > 0.5f ? new Vector3(0, 0, n.Y > 0 ? -1 : 1) : Vector3.UnitY;
                var right = Vector3.Cross(up, -n);
                var c = cell.Centre + n * 0.5f;
                int a = pos.Count;
                Vector3[] corners = { c - right * 0.5f - up * 0.5f, c + right * 0.5f - up * 0.5f, c + right * 0.5f + up * 0.5f, c - right * 0.5f + up * 0.5f };
                Vector2[] uvs = { bmin, new(bmax.X, bmin.Y), bmax, new(bmin.X, bmax.Y) };
                for (int k = 0; k < 4; k++) { pos.Add(GridToLocal(corners[k])); nrm.Add(n); uv.Add(uvs[k]); col.Add(_colour[i]); }
                // front faces wind counter-clockwise about their normal
                bool ccw = Vector3.Dot(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]), n) >= 0f;
                if (ccw) tris.AddRange(new[] { a, a + 1, a + 2, a, a + 2, a + 3 });
                else tris.AddRange(new[] { a, a + 2, a + 1, a, a + 3, a + 2 });
                _faceCount[i]++;
            }
        }
        var m = new Mesh { name = "Voxel Model" };
        m.vertices = pos.ToArray();
        m.normals = nrm.ToArray();
        m.uv = uv.ToArray();
        m.colors = col.ToArray();
        m.triangles = tris.ToArray();
        m.MarkDynamic();
        return m;
    }

    bool SealedInSolid(VoxelCell c)
    {
        if (_solid is null || !_solid.Filled(c)) return false;
        foreach (var d in VoxelGrid.Directions) if (!_solid.Filled(c + d)) return false;
        return true;
    }

    public void SetBackground(int cube, Color c) { _background[cube] = c; Write(cube); }
    public void SetColour(int cube, Color c) { _colour[cube] = c; Write(cube); }
    public void SetNumeral(int cube, int numeral) { _numeral[cube] = numeral; Write(cube); }

    /// <summary>Sets the reveal at once (a blend of this cube in progress stops).</summary>
    public void SetReveal(int cube, float reveal)
    {
        _blendSpeed[cube] = 0f;
        _reveal[cube] = Math.Clamp(reveal, 0f, 1f);
        Write(cube);
    }

    /// <summary>Blends the cube to its colour over <paramref name="seconds"/> from where its reveal stands.</summary>
    public void Reveal(int cube, float seconds)
    {
        if (seconds <= 0f) { SetReveal(cube, 1f); return; }
        _blendSpeed[cube] = 1f / seconds;
        if (!_inBlend[cube]) { _inBlend[cube] = true; _blending.Add(cube); }
    }

    /// <summary>Moves every running blend on; false once none is left.</summary>
    public bool Tick(float dt)
    {
        int kept = 0;
        for (int i = 0; i < _blending.Count; i++)
        {
            int cube = _blending[i];
            float speed = _blendSpeed[cube];
            if (speed > 0f)
            {
                _reveal[cube] = MathF.Min(1f, _reveal[cube] + dt * speed);
                Write(cube);
                if (_reveal[cube] < 1f) { _blending[kept++] = cube; continue; }
            }
            _inBlend[cube] = false;
            _blendSpeed[cube] = 0f;
        }
        _blending.RemoveRange(kept, _blending.Count - kept);
        return kept > 0;
    }

    /// <summary>The colour a cube's faces show now (before the face picture and the light).</summary>
    public Color ShownColour(int cube)
    {
        float t = _reveal[cube];
        t = t * t * (3f - 2f * t);
        return Color.Lerp(_background[cube], _colour[cube], t);
    }

    public int ShownCell(int cube) => atlas.Cell(_numeral[cube], _reveal[cube]);

    void Write(int cube)
    {
        int faces = _faceCount[cube];
        if (faces == 0) return;
        int count = faces * 4;
        var colour = ShownColour(cube);
        var (min, max) = atlas.Rect(ShownCell(cube));
        for (int f = 0; f < faces; f++)
        {
            _scratchUV[f * 4] = min; _scratchUV[f * 4 + 1] = new Vector2(max.X, min.Y);
            _scratchUV[f * 4 + 2] = max; _scratchUV[f * 4 + 3] = new Vector2(min.X, max.Y);
        }
        Array.Fill(_scratchColours, colour, 0, count);
        mesh.WriteColors(_firstVertex[cube], _scratchColours.AsSpan(0, count));
        mesh.WriteUVs(_firstVertex[cube], _scratchUV.AsSpan(0, count));
        writes++;
    }
}
