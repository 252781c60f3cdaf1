namespace Engine;

/// <summary>
/// How a material is drawn. The runtime has a small set of built-in shaders, found by the names games use
/// for them ("Standard", "Unlit/Color", "Sprites/Default", "Particles/Additive", ...); each gives the
/// material's default lighting, blending and queue.
/// </summary>
public sealed class Shader : EngineAsset
{
    static readonly Dictionary<string, Shader> s_byName = new(StringComparer.OrdinalIgnoreCase);
    static readonly Dictionary<string, int> s_ids = new();
    static readonly HashSet<string> s_warned = new();

    public bool lit { get; }
    public MaterialRenderMode renderMode { get; }

    Shader(string name, bool lit, MaterialRenderMode mode) { this.name = name; this.lit = lit; renderMode = mode; }

    public int renderQueue => renderMode switch
    {
        MaterialRenderMode.Opaque => 2000,
        MaterialRenderMode.Cutout => 2450,
        _ => 3000,
    };

    public bool isSupported => true;

    static Shader()
    {
        Add(true, MaterialRenderMode.Opaque, "Standard", "Lit", "Universal Render Pipeline/Lit", "Universal Render Pipeline/Simple Lit",
            "Diffuse", "Legacy Shaders/Diffuse", "Specular", "Legacy Shaders/Specular", "Mobile/Diffuse", "Standard (Specular setup)");
        Add(false, MaterialRenderMode.Opaque, "Unlit/Color", "Unlit/Texture", "Universal Render Pipeline/Unlit", "Mobile/Unlit (Supports Lightmap)");
        Add(false, MaterialRenderMode.Cutout, "Unlit/Transparent Cutout", "Legacy Shaders/Transparent/Cutout/Diffuse");
        Add(false, MaterialRenderMode.Transparent, "Unlit/Transparent", "Sprites/Default", "UI/Default", "Particles/Standard Unlit",
            "Particles/Alpha Blended", "Legacy Shaders/Particles/Alpha Blended", "Mobile/Particles/Alpha Blended",
            "Universal Render Pipeline/Particles/Unlit", "Universal Render Pipeline/2D/Sprite-Unlit-Default");
        Add(false, MaterialRenderMode.Additive, "Particles/Additive", "Legacy Shaders/Particles/Additive", "Mobile/Particles/Additive");
        Add(true, MaterialRenderMode.Transparent, "Transparent/Diffuse", "Legacy Shaders/Transparent/Diffuse", "Standard (Transparent)");
    }

    static void Add(bool lit, MaterialRenderMode mode, params string[] names)
    {
        foreach (var n in names) s_byName[n] = new Shader(n, lit, mode);
    }

    /// <summary>The built-in shader of that name; an unknown name logs a warning once and gives "Standard".</summary>
    public static Shader Find(string name)
    {
        if (s_byName.TryGetValue(name ?? "", out var s)) return s;
        if (s_warned.Add(name ?? "")) Debug.LogWarning($"No shader named '{name}'; using Standard.");
        return s_byName["Standard"];
    }

    public static Shader standard => s_byName["Standard"];
    public static Shader unlitColor => s_byName["Unlit/Color"];
    public static Shader spritesDefault => s_byName["Sprites/Default"];
    public static Shader particlesUnlit => s_byName["Particles/Standard Unlit"];
    public static Shader particlesAdditive => s_byName["Particles/Additive"];

    /// <summary>A number for a property name, the same for every call with that name.</summary>
    public static int PropertyToID(string name)
    {
        lock (s_ids)
        {
            if (!s_ids.TryGetValue(name, out int id)) { id = s_ids.Count + 1; s_ids[name] = id; }
            return id;
        }
    }
}
