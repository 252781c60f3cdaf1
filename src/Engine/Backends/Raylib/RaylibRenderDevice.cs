/*
 * Serves engine code that needs the GPU outside the usual frame path: freeing uploads, drawing one
 * camera at once, and reading pixels back to the CPU. RaylibRender.Install puts an instance in
 * RenderDevice.current and Uninstall clears it. Both read-backs end in Copy, which expects
 * bottom-up RGBA rows, so the raw window read is flipped first.
 */
using Raylib_cs;

namespace Engine;

/// <summary>What the window offers engine code between frames: read-backs, immediate camera renders, freeing uploads.</summary>
internal sealed class RaylibRenderDevice : IRenderDevice
{
    static bool s_warnedScreenRender;

    public void ReleaseMesh(Mesh mesh) => GpuMeshes.Release(mesh);
    public void ReleaseTexture(Texture2D texture) => GpuTextures.Release(texture);
    public void ReleaseRenderTexture(RenderTexture texture) => GpuTargets.Release(texture);

    public void RenderCamera(Camera camera)
    {
        if (camera.targetTexture is null)
        {
            if (!s_warnedScreenRender) Debug.LogWarning("Camera.Render() draws only cameras with a target texture; screen cameras draw every frame.");
            s_warnedScreenRender = true;
            return;
        }
        // RenderToTexture overwrites Camera.current and leaves its own viewport set, so the old
        // camera is put back and End gets the window's framebuffer size.
        var prev = Camera.current;
        RaylibRender.RenderToTexture(camera);
        RaylibRenderState.End(Math.Max(1, Raylib.GetRenderWidth()), Math.Max(1, Raylib.GetRenderHeight()));
        Camera.current = prev;
    }

    public bool ReadRenderTexture(RenderTexture source, int x, int y, int width, int height, Texture2D destination, int destX, int destY)
    {
        uint id = GpuTargets.ColorId(source);
        if (id == 0) return false;
        // Draws still waiting in Raylib's batch must reach the GPU before the read, or the picture
        // would lack them.
        Rlgl.DrawRenderBatchActive();
        var bytes = GpuTargets.ReadTexture(id, source.width, source.height);
        Copy(bytes, source.width, source.height, x, y, width, height, destination, destX, destY, false);
        return true;
    }

    /// <summary>
    /// Returns the phone area only, fully opaque, or null when the kept frame can't be read. The
    /// caller owns the texture; RaylibBackend.Save destroys it after use.
    /// </summary>
    public Texture2D? CaptureScreen()
    {
        byte[]? bytes;
        int w, h;
        if (GpuTargets.hasLastFrame) bytes = GpuTargets.ReadLastFrame(out w, out h);
        else
        {
            // best effort from the back buffer; later pictures come from kept copies
            RaylibRender.KeepFramesFromNowOn();
            Rlgl.DrawRenderBatchActive();
            w = Math.Max(1, Raylib.GetRenderWidth()); h = Math.Max(1, Raylib.GetRenderHeight());
            bytes = ReadScreenBottomUp(w, h);
        }
        if (bytes is null) return null;
        var (ax, ay, aw, ah) = RaylibRender.PhoneArea();
        var tex = new Texture2D(aw, ah) { name = "Screenshot" };
        Copy(bytes, w, h, ax, ay, aw, ah, tex, 0, 0, true);
        tex.Apply();
        return tex;
    }

    static unsafe byte[] ReadScreenBottomUp(int w, int h)
    {
        var p = Rlgl.ReadScreenPixels(w, h);
        var bytes = new byte[w * h * 4];
        // Without pixels the zeroed buffer is returned, not null.
        if (p == null) return bytes;
        // the read comes top row first
        for (int row = 0; row < h; row++)
            new ReadOnlySpan<byte>(p + (h - 1 - row) * w * 4, w * 4).CopyTo(bytes.AsSpan(row * w * 4));
        Raylib.MemFree(p);
        return bytes;
    }

    /// <summary>Copies a rectangle of bottom-up RGBA bytes into a picture (clipped to both).</summary>
    static void Copy(byte[] src, int sw, int sh, int x, int y, int w, int h, Texture2D dst, int dx, int dy, bool opaque)
    {
        var px = dst.RawPixels;
        for (int row = 0; row < h; row++)
        {
            int sy = y + row, ty = dy + row;
            // Rows and columns outside either picture are skipped, leaving those destination
            // pixels as they were.
            if (sy < 0 || sy >= sh || ty < 0 || ty >= dst.height) continue;
            for (int col = 0; col < w; col++)
            {
                int sx = x + col, tx = dx + col;
                if (sx < 0 || sx >= sw || tx < 0 || tx >= dst.width) continue;
                // Four bytes per pixel: with sw = 4, pixel (1, 2) starts at (2 * 4 + 1) * 4 = 36.
                int i = (sy * sw + sx) * 4;
                px[ty * dst.width + tx] = new Color32(src[i], src[i + 1], src[i + 2], opaque ? (byte)255 : src[i + 3]);
            }
        }
    }
}
