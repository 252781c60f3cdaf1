namespace Engine;

public enum RenderTextureFormat { Default, ARGB32, Depth }

/// <summary>
/// A picture on the GPU that cameras draw into (<see cref="Camera.targetTexture"/>) and materials can show.
/// Its pixels reach the CPU through <see cref="ReadInto"/> or <see cref="Texture2D.ReadPixels"/> with
/// <see cref="active"/> set. Headless nothing is drawn, so there is nothing to read.
/// </summary>
public sealed class RenderTexture : Texture
{
    bool _created;

    public RenderTexture(int width, int height, int depth = 24, RenderTextureFormat format = RenderTextureFormat.Default)
    {
        this.width = Math.Max(1, width);
        this.height = Math.Max(1, height);
        this.depth = depth;
        this.format = format;
        name = "RenderTexture";
    }

    public int depth { get; set; }
    public RenderTextureFormat format { get; }
    public bool useMipMap { get; set; }
    public int antiAliasing { get; set; } = 1;

    /// <summary>The texture that <see cref="Texture2D.ReadPixels"/> reads from.</summary>
    public static RenderTexture? active { get; set; }

    /// <summary>Frame in which a camera last drew into it (−1: never).</summary>
    public int renderedFrame { get; internal set; } = -1;

    public bool IsCreated() => _created;

    /// <summary>Marks the texture ready; the GPU side is made when it is first drawn into.</summary>
    public bool Create() { _created = true; return true; }

    /// <summary>Frees the GPU copy (it comes back, cleared, when drawn into again).</summary>
    public new void Release()
    {
        _created = false;
        RenderDevice.current?.ReleaseRenderTexture(this);
        gpu = null;
        renderedFrame = -1;
    }

    /// <summary>Changes the size; the GPU copy is remade.</summary>
    public void Resize(int w, int h)
    {
        if (w == width && h == height) return;
        Release();
        width = Math.Max(1, w); height = Math.Max(1, h);
    }

    /// <summary>Copies the whole texture into <paramref name="destination"/> (resized to fit); false when nothing was drawn.</summary>
    public bool ReadInto(Texture2D destination)
    {
        if (destination.width != width || destination.height != height) destination.Reinitialize(width, height);
        var dev = RenderDevice.current;
        if (dev is null || renderedFrame < 0) return false;
        bool ok = dev.ReadRenderTexture(this, 0, 0, width, height, destination, 0, 0);
        if (ok) destination.Apply();
        return ok;
    }

    static readonly List<RenderTexture> s_pool = new();

    public static RenderTexture GetTemporary(int width, int height, int depth = 24, RenderTextureFormat format = RenderTextureFormat.Default)
    {
        for (int i = 0; i < s_pool.Count; i++)
        {
            var t = s_pool[i];
            if (t.width == width && t.height == height && t.format == format && !t.destroyed) { s_pool.RemoveAt(i); return t; }
        }
        return new RenderTexture(width, height, depth, format) { name = "TempBuffer" };
    }

    public static void ReleaseTemporary(RenderTexture? t)
    {
        if (t is null || t.destroyed) return;
        if (s_pool.Count < 8) s_pool.Add(t); else DestroyImmediate(t);
    }

    internal object? gpu;

    internal override void ReleaseGpu() => Release();
}
