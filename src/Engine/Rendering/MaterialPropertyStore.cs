namespace Engine;

/// <summary>Named values of a material or property block, by property id. Colours and vectors share one table.</summary>
internal sealed class MaterialPropertyStore
{
    readonly Dictionary<int, float> _floats = new();
    readonly Dictionary<int, Vector4> _vectors = new();
    readonly Dictionary<int, Texture?> _textures = new();

    public bool isEmpty => _floats.Count == 0 && _vectors.Count == 0 && _textures.Count == 0;

    public void SetFloat(int id, float v) => _floats[id] = v;
    public void SetVector(int id, Vector4 v) => _vectors[id] = v;
    public void SetTexture(int id, Texture? t) => _textures[id] = t;

    public bool TryGetFloat(int id, out float v) => _floats.TryGetValue(id, out v);
    public bool TryGetVector(int id, out Vector4 v) => _vectors.TryGetValue(id, out v);
    public bool TryGetTexture(int id, out Texture? t) => _textures.TryGetValue(id, out t);

    public bool HasFloat(int id) => _floats.ContainsKey(id);
    public bool HasVector(int id) => _vectors.ContainsKey(id);
    public bool HasTexture(int id) => _textures.ContainsKey(id);
    public bool Has(int id) => HasFloat(id) || HasVector(id) || HasTexture(id);

    public void Clear() { _floats.Clear(); _vectors.Clear(); _textures.Clear(); }

    public void CopyFrom(MaterialPropertyStore o)
    {
        Clear();
        foreach (var kv in o._floats) _floats[kv.Key] = kv.Value;
        foreach (var kv in o._vectors) _vectors[kv.Key] = kv.Value;
        foreach (var kv in o._textures) _textures[kv.Key] = kv.Value;
    }
}
