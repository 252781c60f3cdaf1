namespace Engine;

/// <summary>Pictures of the phone screen as shown in the window (the letterbox is left out).</summary>
public static class ScreenCapture
{
    static readonly List<string> s_pending = new();
    static bool s_warned;

    /// <summary>
    /// Saves the screen as a PNG once this frame has been drawn. A relative path is taken inside
    /// <see cref="Application.persistentDataPath"/>. Headless there is no picture and a warning is logged.
    /// </summary>
    public static void CaptureScreenshot(string filename, int superSize = 1)
    {
        if (string.IsNullOrWhiteSpace(filename)) { Debug.LogError("A screenshot needs a file name."); return; }
        EnsureHook();
        s_pending.Add(Path.IsPathRooted(filename) ? filename : Path.Combine(Application.persistentDataPath, filename));
    }

    /// <summary>
    /// The screen as last drawn, as a new texture (call it at the end of a frame to get that frame).
    /// Headless it is a black picture of the screen's size.
    /// </summary>
    public static Texture2D CaptureScreenshotAsTexture(int superSize = 1)
    {
        var tex = RenderDevice.current?.CaptureScreen();
        if (tex is not null) return tex;
        WarnHeadless();
        var black = new Texture2D(Screen.width, Screen.height) { name = "Screenshot" };
        black.Fill(Color.black);
        black.Apply();
        return black;
    }

    static bool s_hooked;
    static void EnsureHook()
    {
        if (s_hooked) return;
        s_hooked = true;
        FrameHooks.EndOfFrame.Add(Flush, 1000);
        FrameHooks.Reset.Add(() => s_pending.Clear());
    }

    static void Flush()
    {
        if (s_pending.Count == 0) return;
        var paths = s_pending.ToArray();
        s_pending.Clear();
        var tex = RenderDevice.current?.CaptureScreen();
        if (tex is null) { WarnHeadless(); return; }
        var png = tex.EncodeToPNG();
        foreach (var p in paths)
        {
            try
            {
                var dir = Path.GetDirectoryName(Path.GetFullPath(p));
                if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                File.WriteAllBytes(p, png);
            }
            catch (Exception e) { Debug.LogError($"Could not save the screenshot to {p}: {e.Message}"); }
        }
        EngineObject.DestroyImmediate(tex);
    }

    static void WarnHeadless()
    {
        if (s_warned) return;
        s_warned = true;
        Debug.LogWarning("Nothing is drawn headless, so a screenshot has no picture.");
    }
}
