namespace Engine;

/// <summary>
/// Values that override a renderer's materials for that renderer only, without making material copies
/// (many objects sharing one material, each in its own colour).
/// </summary>
public sealed class MaterialPropertyBlock
{
    internal readonly MaterialPropertyStore store = new();

    public bool isEmpty => store.isEmpty;
    public void Clear() => store.Clear();

    public void SetFloat(string name, float v) => store.SetFloat(Id(name), v);
    public void SetFloat(int id, float v) => store.SetFloat(ShaderIds.Canonical(id), v);
    public void SetInt(string name, int v) => SetFloat(name, v);
    public void SetColor(string name, Color c) => store.SetVector(Id(name), c);
    public void SetColor(int id, Color c) => store.SetVector(ShaderIds.Canonical(id), c);
    public void SetVector(string name, Vector4 v) => store.SetVector(Id(name), v);
    public void SetVector(int id, Vector4 v) => store.SetVector(ShaderIds.Canonical(id), v);
    public void SetTexture(string name, Texture? t) => store.SetTexture(Id(name), t);
    public void SetTexture(int id, Texture? t) => store.SetTexture(ShaderIds.Canonical(id), t);

    public float GetFloat(string name) => store.TryGetFloat(Id(name), out var v) ? v : 0f;
    public int GetInt(string name) => (int)GetFloat(name);
    public Color GetColor(string name) => store.TryGetVector(Id(name), out var v) ? (Color)v : Color.clear;
    public Vector4 GetVector(string name) => store.TryGetVector(Id(name), out var v) ? v : Vector4.Zero;
    public Texture? GetTexture(string name) => store.TryGetTexture(Id(name), out var t) ? t : null;

    public bool HasFloat(string name) => store.HasFloat(Id(name));
    public bool HasColor(string name) => store.HasVector(Id(name));
    public bool HasVector(string name) => store.HasVector(Id(name));
    public bool HasTexture(string name) => store.HasTexture(Id(name));
    public bool HasProperty(string name) => store.Has(Id(name));

    static int Id(string name) => ShaderIds.Canonical(Shader.PropertyToID(name));
}
