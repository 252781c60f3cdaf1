namespace Engine;

public enum AmbientMode { Flat, Trilight, Skybox }
public enum FogMode { Linear, Exponential, ExponentialSquared }

/// <summary>Scene-wide lighting: the ambient colour (flat, or sky/ground gradient), the main light, fog.</summary>
public static class RenderSettings
{
    static readonly Color DefaultAmbient = new(0.5f, 0.5f, 0.55f);

    public static AmbientMode ambientMode { get; set; } = AmbientMode.Flat;
    /// <summary>The flat ambient colour; also the sky colour when set while in flat mode.</summary>
    public static Color ambientLight { get; set; } = DefaultAmbient;
    public static Color ambientSkyColor { get; set; } = new(0.62f, 0.64f, 0.72f);
    public static Color ambientEquatorColor { get; set; } = new(0.5f, 0.5f, 0.55f);
    public static Color ambientGroundColor { get; set; } = new(0.42f, 0.38f, 0.4f);
    public static float ambientIntensity { get; set; } = 1f;

    /// <summary>The light used as the sun; null picks the brightest directional light.</summary>
    public static Light? sun { get; set; }

    public static bool fog { get; set; }
    public static FogMode fogMode { get; set; } = FogMode.Linear;
    public static Color fogColor { get; set; } = new(0.5f, 0.5f, 0.5f);
    public static float fogDensity { get; set; } = 0.01f;
    public static float fogStartDistance { get; set; } = 10f;
    public static float fogEndDistance { get; set; } = 60f;

    /// <summary>Ambient light arriving from above (sky) and below (ground).</summary>
    internal static (Color sky, Color ground) AmbientGradient()
    {
        float k = ambientIntensity;
        if (ambientMode == AmbientMode.Flat) return (ambientLight * k, ambientLight * k);
        return (ambientSkyColor * k, ambientGroundColor * k);
    }

    static RenderSettings() => FrameHooks.Reset.Add(Reset);

    internal static void Reset()
    {
        ambientMode = AmbientMode.Flat; ambientLight = DefaultAmbient; ambientIntensity = 1f; sun = null;
        ambientSkyColor = new(0.62f, 0.64f, 0.72f); ambientEquatorColor = new(0.5f, 0.5f, 0.55f); ambientGroundColor = new(0.42f, 0.38f, 0.4f);
        fog = false; fogMode = FogMode.Linear; fogColor = new(0.5f, 0.5f, 0.5f); fogDensity = 0.01f; fogStartDistance = 10f; fogEndDistance = 60f;
    }
}
