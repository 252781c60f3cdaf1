namespace Engine;

/// <summary>
/// A mesh renderer that also blends the mesh's blend shapes by weight (0..100 each), for faces, squash and
/// stretch and similar. The mesh is its own <see cref="sharedMesh"/>, or the object's <see cref="MeshFilter"/> mesh.
/// </summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    Mesh? _mesh;
    float[] _weights = Array.Empty<float>();
    Mesh? _baked;
    int _bakedVersion = -1, _weightsVersion, _bakedWeightsVersion = -1;

    public Mesh? sharedMesh
    {
        get => _mesh is { destroyed: false } ? _mesh : null;
        set { _mesh = value; _bakedVersion = -1; }
    }

    public bool updateWhenOffscreen { get; set; }

    internal override Mesh? DrawnMesh => sharedMesh ?? base.DrawnMesh;

    public void SetBlendShapeWeight(int index, float weight)
    {
        if (index < 0) return;
        if (index >= _weights.Length) Array.Resize(ref _weights, index + 1);
        if (_weights[index] == weight) return;
        _weights[index] = weight;
        _weightsVersion++;
    }

    public float GetBlendShapeWeight(int index) => (uint)index < (uint)_weights.Length ? _weights[index] : 0f;

    /// <summary>Writes the mesh as currently shaped by the weights into <paramref name="target"/>.</summary>
    public void BakeMesh(Mesh target)
    {
        var src = DrawnMesh;
        if (src is null || target is null) return;
        var v = new Vector3[src.vertexCount];
        var n = new Vector3[src.vertexCount];
        src.ApplyBlendShapes(_weights, v, n);
        target.Clear();
        target.vertices = v;
        target.normals = n;
        target.uv = src.UvRaw;
        if (src.ColorsRaw.Length > 0) target.colors = src.ColorsRaw;
        target.subMeshCount = src.subMeshCount;
        for (int i = 0; i < src.subMeshCount; i++) target.SetTriangles(src.SubMeshesRaw[i], i, false);
        target.RecalculateBounds();
    }

    bool AnyWeight()
    {
        foreach (var w in _weights) if (w != 0f) return true;
        return false;
    }

    internal override Mesh? GpuMesh
    {
        get
        {
            var src = DrawnMesh;
            if (src is null || src.blendShapeCount == 0 || !AnyWeight()) return src;
            if (_baked is null || _bakedVersion != src.version || _bakedWeightsVersion != _weightsVersion)
            {
                _baked ??= new Mesh { name = src.name + " (Blended)" };
                _baked.MarkDynamic();
                BakeMesh(_baked);
                _bakedVersion = src.version;
                _bakedWeightsVersion = _weightsVersion;
            }
            return _baked;
        }
    }

    public override Bounds localBounds => DrawnMesh?.bounds ?? default;

    protected override void OnCloned(Component original)
    {
        base.OnCloned(original);
        _baked = null;
        _bakedVersion = -1;
    }

    protected override void OnDestroy()
    {
        if (_baked is not null) EngineObject.DestroyImmediate(_baked);
        _baked = null;
    }
}
