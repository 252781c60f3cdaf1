namespace Engine;

public enum LightType { Directional, Point, Spot, Area }
public enum LightShadows { None, Hard, Soft }

/// <summary>
/// A light. Lit materials are shaded by one main directional light (the brightest enabled one, or
/// <see cref="RenderSettings.sun"/>) shining along its transform's forward, plus the ambient colour.
/// </summary>
public sealed class Light : Component
{
    static readonly List<Light> s_all = new();
    internal static IReadOnlyList<Light> AllEnabled => s_all;

    public LightType type { get; set; } = LightType.Directional;
    public Color color { get; set; } = Color.white;
    public float intensity { get; set; } = 1f;
    /// <summary>Soft or hard: the main light casts real shadows from opaque meshes (off by default).</summary>
    public LightShadows shadows { get; set; } = LightShadows.None;
    /// <summary>How dark shadows are: 0 none, 1 only ambient light left.</summary>
    public float shadowStrength { get; set; } = 0.55f;
    /// <summary>Largest area (world units across) the shadow map covers; objects larger than this cast none.</summary>
    public float shadowDistance { get; set; } = 40f;
    public float range { get; set; } = 10f;
    public float spotAngle { get; set; } = 30f;
    public int cullingMask { get; set; } = -1;

    protected override void OnEnable() { if (!s_all.Contains(this)) s_all.Add(this); }
    protected override void OnDisable() => s_all.Remove(this);

    static Light() => FrameHooks.Reset.Add(() => s_all.Clear());

    public static Light[] GetLights(LightType type, int layer) => s_all.Where(l => l.type == type && (l.cullingMask & (1 << layer)) != 0).ToArray();

    /// <summary>The light that shades lit materials, or null when the scene has none.</summary>
    public static Light? main
    {
        get
        {
            var sun = RenderSettings.sun;
            if (sun is not null && sun.isActiveAndEnabled && sun.type == LightType.Directional) return sun;
            Light? best = null;
            foreach (var l in s_all)
            {
                if (l.type != LightType.Directional || !l.isActiveAndEnabled) continue;
                if (best is null || l.intensity * l.color.grayscale > best.intensity * best.color.grayscale) best = l;
            }
            return best;
        }
    }
}
