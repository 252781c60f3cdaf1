namespace Engine;

public sealed partial class Mesh
{
    internal sealed class BlendShapeFrame
    {
        public float weight;
        public Vector3[] deltaVertices = Array.Empty<Vector3>();
        public Vector3[]? deltaNormals;
    }

    internal sealed class BlendShape
    {
        public string name = "";
        public readonly List<BlendShapeFrame> frames = new();

        public BlendShape Clone()
        {
            var b = new BlendShape { name = name };
            foreach (var f in frames)
                b.frames.Add(new BlendShapeFrame { weight = f.weight, deltaVertices = (Vector3[])f.deltaVertices.Clone(), deltaNormals = (Vector3[]?)f.deltaNormals?.Clone() });
            return b;
        }
    }

    readonly List<BlendShape> _blendShapes = new();

    public int blendShapeCount => _blendShapes.Count;

    /// <summary>
    /// Adds a frame to the named shape (made on first use). A shape's frames must come in rising weight;
    /// the deltas must have one entry per vertex.
    /// </summary>
    public void AddBlendShapeFrame(string shapeName, float frameWeight, Vector3[] deltaVertices, Vector3[]? deltaNormals, Vector3[]? deltaTangents = null)
    {
        if (deltaVertices is null || deltaVertices.Length != _vertices.Length)
        {
            Debug.LogError($"Mesh '{name}': blend shape '{shapeName}' needs one delta per vertex ({_vertices.Length}).");
            return;
        }
        if (deltaNormals is not null && deltaNormals.Length != _vertices.Length) deltaNormals = null;
        var shape = _blendShapes.Find(s => s.name == shapeName);
        if (shape is null) { shape = new BlendShape { name = shapeName }; _blendShapes.Add(shape); }
        if (shape.frames.Count > 0 && frameWeight <= shape.frames[^1].weight)
        {
            Debug.LogError($"Mesh '{name}': frames of blend shape '{shapeName}' must be added in rising weight.");
            return;
        }
        shape.frames.Add(new BlendShapeFrame { weight = frameWeight, deltaVertices = (Vector3[])deltaVertices.Clone(), deltaNormals = (Vector3[]?)deltaNormals?.Clone() });
        Touch();
    }

    public int GetBlendShapeIndex(string shapeName) => _blendShapes.FindIndex(s => s.name == shapeName);
    public string GetBlendShapeName(int index) => (uint)index < (uint)_blendShapes.Count ? _blendShapes[index].name : "";
    public int GetBlendShapeFrameCount(int index) => (uint)index < (uint)_blendShapes.Count ? _blendShapes[index].frames.Count : 0;
    public float GetBlendShapeFrameWeight(int shape, int frame) => _blendShapes[shape].frames[frame].weight;

    public void GetBlendShapeFrameVertices(int shape, int frame, Vector3[] deltaVertices, Vector3[]? deltaNormals, Vector3[]? deltaTangents)
    {
        var f = _blendShapes[shape].frames[frame];
        Array.Copy(f.deltaVertices, deltaVertices, Math.Min(deltaVertices.Length, f.deltaVertices.Length));
        if (deltaNormals is not null && f.deltaNormals is not null) Array.Copy(f.deltaNormals, deltaNormals, Math.Min(deltaNormals.Length, f.deltaNormals.Length));
    }

    public void ClearBlendShapes()
    {
        if (_blendShapes.Count == 0) return;
        _blendShapes.Clear();
        Touch();
    }

    /// <summary>
    /// Writes the shape-deformed vertices and normals for <paramref name="weights"/> (0..100 per shape) into the targets.
    /// Below a shape's first frame the delta scales from zero; between frames it blends; past the last frame it extrapolates.
    /// </summary>
    internal void ApplyBlendShapes(ReadOnlySpan<float> weights, Vector3[] outVertices, Vector3[] outNormals)
    {
        Array.Copy(_vertices, outVertices, _vertices.Length);
        var baseNormals = _normals.Length == _vertices.Length ? _normals : ComputeNormals(_vertices, _subMeshes);
        Array.Copy(baseNormals, outNormals, baseNormals.Length);
        bool normalsChanged = false;
        for (int s = 0; s < _blendShapes.Count && s < weights.Length; s++)
        {
            float w = weights[s];
            if (w == 0f) continue;
            var frames = _blendShapes[s].frames;
            if (frames.Count == 0) continue;
            BlendShapeFrame? lo = null;
            int hi;
            float tLo = 0f, tHi;
            if (frames.Count == 1 || w <= frames[0].weight)
            {
                hi = 0;
                tHi = frames[0].weight == 0f ? 1f : w / frames[0].weight;
            }
            else
            {
                hi = 1;
                while (hi < frames.Count - 1 && frames[hi].weight < w) hi++;
                lo = frames[hi - 1];
                tHi = (w - lo.weight) / (frames[hi].weight - lo.weight);
                tLo = 1f - tHi;
            }
            var fh = frames[hi];
            for (int i = 0; i < outVertices.Length; i++)
            {
                var d = fh.deltaVertices[i] * tHi;
                if (lo is not null) d += lo.deltaVertices[i] * tLo;
                outVertices[i] += d;
            }
            if (fh.deltaNormals is not null || lo?.deltaNormals is not null)
            {
                normalsChanged = true;
                for (int i = 0; i < outNormals.Length; i++)
                {
                    var d = (fh.deltaNormals?[i] ?? Vector3.Zero) * tHi;
                    if (lo?.deltaNormals is not null) d += lo.deltaNormals[i] * tLo;
                    outNormals[i] += d;
                }
            }
        }
        if (normalsChanged)
            for (int i = 0; i < outNormals.Length; i++)
                if (outNormals[i].LengthSquared() > 1e-20f) outNormals[i] = Vector3.Normalize(outNormals[i]);
    }
}
