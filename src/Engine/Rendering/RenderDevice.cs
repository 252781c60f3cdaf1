namespace Engine;

/// <summary>
/// What a window backend offers engine code that needs the GPU at once (immediate camera renders, read-backs,
/// freeing uploads). Null when nothing is drawn (headless), and every caller copes with that.
/// </summary>
internal interface IRenderDevice
{
    void ReleaseMesh(Mesh mesh);
    void ReleaseTexture(Texture2D texture);
    void ReleaseRenderTexture(RenderTexture texture);
    /// <summary>Draws one camera now into its target texture (or the screen).</summary>
    void RenderCamera(Camera camera);
    /// <summary>Copies pixels of a render texture into a picture; false when it has never been drawn.</summary>
    bool ReadRenderTexture(RenderTexture source, int x, int y, int width, int height, Texture2D destination, int destX, int destY);
    /// <summary>The phone screen as last shown (letterbox cut away), rows bottom up; null before the first frame.</summary>
    Texture2D? CaptureScreen();
}

internal static class RenderDevice
{
    public static IRenderDevice? current;
    /// <summary>Set after a scene's assets were let go: the window frees the uploads of those collected at its next frame.</summary>
    public static bool sweepRequested;
}
