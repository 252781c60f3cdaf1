namespace Engine;

/// <summary>
/// What the window's renderer did in the last drawn frame: draw calls, triangles, and pictures and meshes sent to
/// the GPU. Benchmarks print these beside the frame time to show where a slow frame goes. Headless, all stay 0.
/// </summary>
public static class RenderStats
{
    static int s_draws, s_tris, s_texUploads, s_meshUploads, s_shadowPasses;

    public static int drawCalls { get; private set; }
    public static int triangles { get; private set; }
    public static int textureUploads { get; private set; }
    public static int meshUploads { get; private set; }
    /// <summary>1 when the shadow map was drawn again this frame, 0 when last frame's still held.</summary>
    public static int shadowPasses { get; private set; }

    internal static void CountDraw(int vertices) { s_draws++; s_tris += vertices / 3; }
    internal static void CountTextureUpload() => s_texUploads++;
    internal static void CountMeshUpload() => s_meshUploads++;
    internal static void CountShadowPass() => s_shadowPasses++;

    /// <summary>Closes the frame's counts (the window calls it once a frame, after drawing).</summary>
    internal static void EndFrame()
    {
        drawCalls = s_draws; triangles = s_tris; textureUploads = s_texUploads; meshUploads = s_meshUploads;
        shadowPasses = s_shadowPasses;
        s_draws = s_tris = s_texUploads = s_meshUploads = s_shadowPasses = 0;
    }
}
