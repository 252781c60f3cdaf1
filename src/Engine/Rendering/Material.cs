namespace Engine;

/// <summary>
/// The look of a surface: colour, picture, lighting (lit with a soft highlight, or unlit), blending and
/// named values for the shader. "_Color" is <see cref="color"/> and "_MainTex" is <see cref="mainTexture"/>;
/// "_Glossiness" (0..1) sets how tight and bright the highlight is, "_EmissionColor" adds glow, "_Cutoff"
/// is the alpha cut-off of cut-out materials.
/// </summary>
public class Material : EngineAsset
{
    readonly MaterialPropertyStore _props = new();
    readonly HashSet<string> _keywords = new();
    Shader _shader;
    int _queue = -1;

    public Material(Shader? shader)
    {
        _shader = shader ?? Shader.standard;
        name = _shader.name;
        renderMode = _shader.renderMode;
        lit = _shader.lit;
        _props.SetVector(ShaderIds.Color, (Vector4)Color.white);
    }

    /// <summary>A copy of another material (its shader, values and queue).</summary>
    public Material(Material source) : this(source._shader) => CopyFrom(source);

    public Material() : this(Shader.standard) { }

    /// <summary>A lit material of that colour; <paramref name="glossiness"/> 0 is matte, 1 is glossy plastic.</summary>
    public static Material Lit(Color color, float glossiness = 0.5f)
    {
        var m = new Material(Shader.standard) { color = color };
        m.SetFloat(ShaderIds.Glossiness, glossiness);
        return m;
    }

    /// <summary>
    /// Polished metal (steel, chrome, brass): a tight, strong highlight and a bright rim. Metal takes its colour from
    /// what it reflects, so give it a mid tone; a light one burns out under the key light.
    /// </summary>
    public static Material Metal(Color color, float specular = 1.2f, float rim = 0.45f)
    {
        var m = Lit(color, 0.97f);
        m.SetFloat(ShaderIds.SpecularStrength, specular);
        m.SetFloat(ShaderIds.Rim, rim);
        return m;
    }

    public static Material Unlit(Color color, MaterialRenderMode mode = MaterialRenderMode.Opaque)
        => new(mode == MaterialRenderMode.Opaque ? Shader.unlitColor : Shader.spritesDefault) { color = color, renderMode = mode };

    public Shader shader
    {
        get => _shader;
        set { _shader = value ?? Shader.standard; renderMode = _shader.renderMode; lit = _shader.lit; }
    }

    /// <summary>Opaque, cut-out, alpha-blended or additive.</summary>
    public MaterialRenderMode renderMode { get; set; }

    /// <summary>Shaded by the main light and the ambient colour, or drawn in its flat colour.</summary>
    public bool lit { get; set; }

    public CullMode cullMode { get; set; } = CullMode.Back;

    /// <summary>Drawing order: below 2500 solid (front to back), from 2500 blended (back to front).</summary>
    public int renderQueue
    {
        get => _queue >= 0 ? _queue : renderMode switch
        {
            MaterialRenderMode.Opaque => 2000,
            MaterialRenderMode.Cutout => 2450,
            _ => 3000,
        };
        set => _queue = value;
    }

    public bool enableInstancing { get; set; }
    public int passCount => 1;
    public bool doubleSidedGI { get; set; }

    public Color color { get => GetColor(ShaderIds.Color); set => SetColor(ShaderIds.Color, value); }
    public Texture? mainTexture { get => GetTexture(ShaderIds.MainTex); set => SetTexture(ShaderIds.MainTex, value); }

    public Vector2 mainTextureScale
    {
        get { var st = MainST; return new Vector2(st.X, st.Y); }
        set { var st = MainST; _props.SetVector(ShaderIds.MainTexST, new Vector4(value, st.Z, st.W)); }
    }

    public Vector2 mainTextureOffset
    {
        get { var st = MainST; return new Vector2(st.Z, st.W); }
        set { var st = MainST; _props.SetVector(ShaderIds.MainTexST, new Vector4(st.X, st.Y, value.X, value.Y)); }
    }

    Vector4 MainST => _props.TryGetVector(ShaderIds.MainTexST, out var v) ? v : new Vector4(1, 1, 0, 0);

    // ----- named values -----
    public void SetFloat(string name, float v) => SetFloat(Shader.PropertyToID(name), v);
    public void SetFloat(int id, float v)
    {
        id = ShaderIds.Canonical(id);
        _props.SetFloat(id, v);
        if (id == ShaderIds.Mode) renderMode = v < 0.5f ? MaterialRenderMode.Opaque : v < 1.5f ? MaterialRenderMode.Cutout : MaterialRenderMode.Transparent;
        else if (id == ShaderIds.Cull) cullMode = (CullMode)Math.Clamp((int)v, 0, 2);
    }
    public float GetFloat(string name) => GetFloat(Shader.PropertyToID(name));
    public float GetFloat(int id) => _props.TryGetFloat(ShaderIds.Canonical(id), out var v) ? v : DefaultFloat(ShaderIds.Canonical(id));
    public void SetInt(string name, int v) => SetFloat(name, v);
    public void SetInt(int id, int v) => SetFloat(id, v);
    public void SetInteger(string name, int v) => SetFloat(name, v);
    public int GetInt(string name) => (int)GetFloat(name);
    public int GetInteger(string name) => (int)GetFloat(name);

    public void SetColor(string name, Color c) => SetColor(Shader.PropertyToID(name), c);
    public void SetColor(int id, Color c) => _props.SetVector(ShaderIds.Canonical(id), c);
    public Color GetColor(string name) => GetColor(Shader.PropertyToID(name));
    public Color GetColor(int id) => _props.TryGetVector(ShaderIds.Canonical(id), out var v) ? (Color)v : ShaderIds.Canonical(id) == ShaderIds.EmissionColor ? Color.black : Color.white;

    public void SetVector(string name, Vector4 v) => SetVector(Shader.PropertyToID(name), v);
    public void SetVector(int id, Vector4 v) => _props.SetVector(ShaderIds.Canonical(id), v);
    public Vector4 GetVector(string name) => GetVector(Shader.PropertyToID(name));
    public Vector4 GetVector(int id) => _props.TryGetVector(ShaderIds.Canonical(id), out var v) ? v : Vector4.Zero;

    public void SetTexture(string name, Texture? t) => SetTexture(Shader.PropertyToID(name), t);
    public void SetTexture(int id, Texture? t) => _props.SetTexture(ShaderIds.Canonical(id), t);
    public Texture? GetTexture(string name) => GetTexture(Shader.PropertyToID(name));
    public Texture? GetTexture(int id) => _props.TryGetTexture(ShaderIds.Canonical(id), out var t) ? t : null;

    public void SetTextureScale(string name, Vector2 s) { if (Shader.PropertyToID(name) == ShaderIds.MainTex || name == "_BaseMap") mainTextureScale = s; }
    public void SetTextureOffset(string name, Vector2 o) { if (Shader.PropertyToID(name) == ShaderIds.MainTex || name == "_BaseMap") mainTextureOffset = o; }
    public Vector2 GetTextureScale(string name) => mainTextureScale;
    public Vector2 GetTextureOffset(string name) => mainTextureOffset;

    static readonly HashSet<int> s_builtIn = new()
    {
        ShaderIds.Color, ShaderIds.MainTex, ShaderIds.Glossiness, ShaderIds.EmissionColor, ShaderIds.Cutoff,
        ShaderIds.Mode, ShaderIds.Cull, ShaderIds.SpecularStrength, ShaderIds.Rim, ShaderIds.MainTexST,
    };

    /// <summary>True for the properties the built-in shaders read and for any value set on this material.</summary>
    public bool HasProperty(string name) => HasProperty(Shader.PropertyToID(name));
    public bool HasProperty(int id) { id = ShaderIds.Canonical(id); return s_builtIn.Contains(id) || _props.Has(id); }
    public bool HasFloat(string name) => _props.HasFloat(ShaderIds.Canonical(Shader.PropertyToID(name)));
    public bool HasColor(string name) => _props.HasVector(ShaderIds.Canonical(Shader.PropertyToID(name)));

    static float DefaultFloat(int id)
    {
        if (id == ShaderIds.Glossiness) return 0.5f;
        if (id == ShaderIds.Cutoff) return 0.5f;
        if (id == ShaderIds.Cull) return 2f;
        if (id == ShaderIds.Rim) return 0.25f;
        if (id == ShaderIds.SpecularStrength) return -1f;
        return 0f;
    }

    // ----- keywords (kept for scripts that toggle them) -----
    public void EnableKeyword(string k) => _keywords.Add(k);
    public void DisableKeyword(string k) => _keywords.Remove(k);
    public bool IsKeywordEnabled(string k) => _keywords.Contains(k);
    public string[] shaderKeywords { get => _keywords.ToArray(); set { _keywords.Clear(); foreach (var k in value) _keywords.Add(k); } }

    public void CopyPropertiesFromMaterial(Material m) => _props.CopyFrom(m._props);

    void CopyFrom(Material s)
    {
        name = s.name;
        renderMode = s.renderMode; lit = s.lit; cullMode = s.cullMode; _queue = s._queue; enableInstancing = s.enableInstancing;
        _props.CopyFrom(s._props);
        foreach (var k in s._keywords) _keywords.Add(k);
    }

    internal MaterialPropertyStore Properties => _props;

    static Material? s_default, s_sprite, s_particle;
    /// <summary>White lit material used when a renderer has none.</summary>
    public static Material defaultMaterial => Live(ref s_default, Shader.standard, "Default-Material");
    public static Material defaultSpriteMaterial => Live(ref s_sprite, Shader.spritesDefault, "Sprites-Default");
    public static Material defaultParticleMaterial => Live(ref s_particle, Shader.particlesUnlit, "Default-Particle");

    static Material Live(ref Material? slot, Shader shader, string name)
    {
        if (slot is null || slot.destroyed) slot = new Material(shader) { name = name };
        return slot;
    }
}
