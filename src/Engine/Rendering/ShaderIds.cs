namespace Engine;

/// <summary>Ids of the properties the built-in shaders read.</summary>
internal static class ShaderIds
{
    public static readonly int Color = Shader.PropertyToID("_Color");
    public static readonly int MainTex = Shader.PropertyToID("_MainTex");
    public static readonly int MainTexST = Shader.PropertyToID("_MainTex_ST");
    public static readonly int Glossiness = Shader.PropertyToID("_Glossiness");
    public static readonly int SpecularStrength = Shader.PropertyToID("_SpecularStrength");
    public static readonly int Rim = Shader.PropertyToID("_Rim");
    public static readonly int EmissionColor = Shader.PropertyToID("_EmissionColor");
    public static readonly int Cutoff = Shader.PropertyToID("_Cutoff");
    public static readonly int Mode = Shader.PropertyToID("_Mode");
    public static readonly int Cull = Shader.PropertyToID("_Cull");

    /// <summary>Other names games use for the main colour and picture (render pipelines, particle shaders).</summary>
    public static int Canonical(int id)
    {
        if (id == BaseColor || id == TintColor) return Color;
        if (id == BaseMap) return MainTex;
        if (id == Smoothness) return Glossiness;
        return id;
    }

    static readonly int BaseColor = Shader.PropertyToID("_BaseColor");
    static readonly int TintColor = Shader.PropertyToID("_TintColor");
    static readonly int BaseMap = Shader.PropertyToID("_BaseMap");
    static readonly int Smoothness = Shader.PropertyToID("_Smoothness");
}
