namespace Vantor.Helpers;

/// <summary>
/// One set of shader values shared by several renderers: each write lands in the block and the block is
/// then applied to every renderer. The block starts empty each time the component is enabled.
/// </summary>
public sealed class SharedPropertyBlock : Component
{
    public List<IShaderProperties> _renderers = new();
    public Dictionary<string, object>? _materialPropertyBlock;

    protected override void OnEnable() => _materialPropertyBlock = new Dictionary<string, object>();

    public void SetColor(string name, Color value) { Block()[name] = value; ApplyAll(); }
    public void SetFloat(string name, float value) { Block()[name] = value; ApplyAll(); }
    public void SetVector(string name, Vector4 value) { Block()[name] = value; ApplyAll(); }

    Dictionary<string, object> Block() => _materialPropertyBlock ??= new Dictionary<string, object>();

    void ApplyAll()
    {
        var block = Block();
        foreach (var r in _renderers)
        {
            if (r is null) continue;
            foreach (var (k, v) in block)
                switch (v)
                {
                    case Color c: r.SetColor(k, c); break;
                    case float f: r.SetFloat(k, f); break;
                    case Vector4 vec: r.SetVector(k, vec); break;
                }
        }
    }

    protected override void OnCloned(Component original) => _materialPropertyBlock = null;
}
