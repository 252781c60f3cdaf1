using Engine.Art;

namespace Vantor.Games.PixelNumber;

/// <summary>
/// One block of 10 x 10 pixels: a colour mesh (one quad of six vertices per pixel, its vertex colour the
/// pixel's grey, highlight or paint, its normal the painted flag) and above it a numeral mesh whose quads
/// point at the number atlas; the numerals' material alpha is the block's "_Anim" (0 hidden, 1 shown).
/// Every write touches this block's arrays only.
/// </summary>
public sealed class PlaneXepHinh : Component
{
    public const int Quads = BlockLayout.Side * BlockLayout.Side;
    public const float PixelSize = 0.1f;
    static readonly int s_anim = Shader.PropertyToID("_Anim");

    public MeshFilter? MeshFilter;
    public MeshFilter? NumberFilter;
    public Vector2 TexNumberSize = new(6, 3);
    public int blockIndex;
    public readonly List<PlaneChild> planeChilds = new();
    public Mesh? cloneMesh, numberMesh;
    public Vector2 cellSize;
    public Material? material, numberMaterial;
    public bool isReady;

    /// <summary>Picture pixels of this block that exist (a block at the picture's edge can be partly outside).</summary>
    public int columns = BlockLayout.Side, rows = BlockLayout.Side;
    public Vector2 origin;

    readonly Queue<Action> _pending = new();
    readonly Vector3[] _quad = new Vector3[6];
    readonly Vector2[] _uv = new Vector2[6];
    readonly List<(int quad, Color from, Color to, float t)> _fades = new();
    Tweener? _anim;

    public float Anim => numberMaterial is null ? 0f : numberMaterial.GetFloat(s_anim);

    protected override void Awake()
    {
        SetUp();
        // per-frame work only while a paint fades in
        enabled = false;
    }

    void SetUp()
    {
        if (isReady || MeshFilter is null || NumberFilter is null) return;
        cellSize = new Vector2(1f / TexNumberSize.X, 1f / TexNumberSize.Y);
        cloneMesh = BuildMesh("Block", Color.white, 0.05f);
        numberMesh = BuildMesh("Block Numbers", Color.clear, NumeralInset);
        MeshFilter.sharedMesh = cloneMesh;
        NumberFilter.sharedMesh = numberMesh;
        material = MeshFilter.GetComponent<MeshRenderer>()?.material;
        numberMaterial = NumberFilter.GetComponent<MeshRenderer>()?.material;
        SetAnim(0f);
        isReady = true;
        while (_pending.Count > 0) _pending.Dequeue()();
    }

    // a numeral covers only the middle of its cell, so the blended layer over a zoomed picture stays small
    const float NumeralInset = 0.16f;

    Mesh BuildMesh(string name, Color colour, float inset)
    {
        var v = new Vector3[Quads * 6];
        var n = new Vector3[Quads * 6];
        var c = new Color[Quads * 6];
        var uv = new Vector2[Quads * 6];
        for (int q = 0; q < Quads; q++)
        {
            QuadCorners(q, inset, _quad);
            _quad.CopyTo(v, q * 6);
        }
        Array.Fill(n, Vector3.UnitY);
        Array.Fill(c, colour);
        var mesh = new Mesh { name = name, vertices = v, normals = n, colors = c, uv = uv };
        mesh.triangles = Enumerable.Range(0, Quads * 6).ToArray();
        mesh.MarkDynamic();
        return mesh;
    }

    // six corners of a quad in triangle-list order; pixels outside the picture collapse to nothing, and an
    // unpainted pixel stands a hair inside its cell so the grid reads between the greys
    void QuadCorners(int q, bool full, Vector3[] into) => QuadCorners(q, full ? 0f : 0.05f, into);

    void QuadCorners(int q, float insetShare, Vector3[] into)
    {
        int lx = q % BlockLayout.Side, ly = q / BlockLayout.Side;
        if (lx >= columns || ly >= rows) { Array.Fill(into, Vector3.Zero); return; }
        float inset = PixelSize * insetShare;
        float x0 = lx * PixelSize - origin.X + inset, x1 = (lx + 1) * PixelSize - origin.X - inset;
        float z0 = ly * PixelSize - origin.Y + inset, z1 = (ly + 1) * PixelSize - origin.Y - inset;
        into[0] = new(x0, 0f, z0); into[1] = new(x0, 0f, z1); into[2] = new(x1, 0f, z1);
        into[3] = new(x0, 0f, z0); into[4] = new(x1, 0f, z1); into[5] = new(x1, 0f, z0);
    }

    void Deferred(Action write)
    {
        if (isReady) write();
        else _pending.Enqueue(write);
    }

    public void SetMeshNumber(int index, int number) => Deferred(() =>
    {
        int q = (index & ~1) / 2;
        var o = NumeralAtlas.CellOrigin(number, (int)TexNumberSize.X, (int)TexNumberSize.Y);
        float cx = cellSize.X * (1f - 2f * NumeralInset), cy = cellSize.Y * (1f - 2f * NumeralInset);
        o += new Vector2(cellSize.X * NumeralInset, cellSize.Y * NumeralInset);
        _uv[0] = new(o.X, o.Y); _uv[1] = new(o.X, o.Y + cy); _uv[2] = new(o.X + cx, o.Y + cy);
        _uv[3] = new(o.X, o.Y); _uv[4] = new(o.X + cx, o.Y + cy); _uv[5] = new(o.X + cx, o.Y);
        numberMesh!.WriteUVs(q * 6, _uv);
    });

    public void SetMeshColor(int index, Color colour) => Deferred(() =>
    {
        int q = (index & ~1) / 2;
        CancelFade(q);
        cloneMesh!.FillColors(q * 6, 6, colour);
    });

    /// <summary>The painted flag: (1, 1, 1) painted; painted quads fill their whole cell.</summary>
    public void SetMeshNormal(int index, Vector3 normal) => Deferred(() =>
    {
        int q = (index & ~1) / 2;
        cloneMesh!.FillNormals(q * 6, 6, normal);
        QuadCorners(q, normal == Vector3.One, _quad);
        cloneMesh.WriteVertices(q * 6, _quad);
    });

    /// <summary>A clear pixel has no quad to show: the board beneath shows through.</summary>
    public void HideQuad(int index) => Deferred(() =>
    {
        Array.Fill(_quad, Vector3.Zero);
        cloneMesh!.WriteVertices((index & ~1) / 2 * 6, _quad);
    });

    /// <summary>The numeral's ink on one quad (clear hides it).</summary>
    public void SetNumberInk(int index, Color ink) => Deferred(() => numberMesh!.FillColors((index & ~1) / 2 * 6, 6, ink));

    public Color MeshColor(int index) => cloneMesh?.ColorAt((index & ~1) * 3) ?? Color.clear;
    public Vector3 MeshNormal(int index) => cloneMesh?.NormalAt((index & ~1) * 3) ?? Vector3.Zero;
    public Color NumberInk(int index) => numberMesh?.ColorAt((index & ~1) * 3) ?? Color.clear;
    public Vector2 NumberUV(int index) => numberMesh?.UVAt((index & ~1) * 3) ?? Vector2.Zero;

    /// <summary>Paint arriving: the quad blends from its current colour to the paint over a moment.</summary>
    public void FadeToColor(int index, Color colour) => Deferred(() =>
    {
        int q = (index & ~1) / 2;
        CancelFade(q);
        _fades.Add((q, cloneMesh!.ColorAt(q * 6), colour, 0f));
        enabled = true;
    });

    void CancelFade(int q)
    {
        for (int i = _fades.Count - 1; i >= 0; i--) if (_fades[i].quad == q) _fades.RemoveAt(i);
    }

    public bool Fading => _fades.Count > 0;

    protected override void Update()
    {
        if (_fades.Count == 0) { enabled = false; return; }
        for (int i = _fades.Count - 1; i >= 0; i--)
        {
            var f = _fades[i];
            f.t = MathF.Min(1f, f.t + Time.deltaTime / 0.22f);
            cloneMesh!.FillColors(f.quad * 6, 6, Color.Lerp(f.from, f.to, 1f - (1f - f.t) * (1f - f.t)));
            if (f.t >= 1f) _fades.RemoveAt(i);
            else _fades[i] = f;
        }
    }

    /// <summary>World centre of a quad: the mean of its six corners.</summary>
    public Vector3 GetCenterPoint(int index)
    {
        QuadCorners((index & ~1) / 2, true, _quad);
        var sum = Vector3.Zero;
        foreach (var p in _quad) sum += p;
        return transform.TransformPoint(sum / 6f);
    }

    public PlaneChild? CheckPixelCorrectWithNumber(int index, bool isCorrectWithNumber)
    {
        int even = index & ~1;
        foreach (var child in planeChilds)
        {
            if (child.index != even) continue;
            if (isCorrectWithNumber && XepHinhSo.Instance is { } core && child.colorNumber != core.numberSelected) return null;
            return child;
        }
        return null;
    }

    public void AnimationAnim(bool isMainModel)
    {
        if (numberMaterial is null) return;
        _anim?.Kill();
        _anim = DOTween.To(() => Anim, SetAnim, isMainModel ? 1f : 0f, 0.5f).SetTarget(this);
    }

    public void VisibleNumber() { _anim?.Kill(); SetAnim(1f); }
    public void InvisibleNumber() { _anim?.Kill(); SetAnim(0f); }

    void SetAnim(float v)
    {
        if (numberMaterial is null) return;
        numberMaterial.SetFloat(s_anim, v);
        var c = numberMaterial.color;
        numberMaterial.color = new Color(c.r, c.g, c.b, v);
        if (NumberFilter is not null) NumberFilter.gameObject.SetActive(v > 0.001f);
    }

    protected override void OnDestroy() => _anim?.Kill();
}
