namespace Engine;

/// <summary>
/// A picture in CPU memory (rows bottom to top, like the screen) that the window uploads when it is drawn.
/// Pixel writes take effect on screen after <see cref="Apply"/>.
/// </summary>
public class Texture2D : Texture
{
    Color32[] _pixels;

    /// <summary>Increases on every <see cref="Apply"/>; the window re-uploads when it changes.</summary>
    public int contentVersion { get; private set; }

    /// <summary>Backend-owned upload of this texture (the window keeps its GPU copy here).</summary>
    internal object? gpu;
    /// <summary>The UI drawer's upload of this texture.</summary>
    internal object? uiGpu;
    internal int gpuVersion = -1;

    public Texture2D(int width, int height)
    {
        this.width = Math.Max(1, width);
        this.height = Math.Max(1, height);
        _pixels = new Color32[this.width * this.height];
    }

    public Texture2D(int width, int height, Color32[] pixels) : this(width, height)
    {
        Array.Copy(pixels, _pixels, Math.Min(pixels.Length, _pixels.Length));
        contentVersion++;
    }

    Texture2D(Color32[] pixels, int width, int height)
    {
        this.width = width;
        this.height = height;
        _pixels = pixels;
        contentVersion++;
    }

    /// <summary>
    /// Every pixel is white and only its alpha counts (a font's glyphs): the window keeps one byte a pixel for it.
    /// Pixels written later must keep to that.
    /// </summary>
    internal bool coverageOnly;

    /// <summary>
    /// The one-byte form of a mask texture (<see cref="FromCoverage"/>): its CPU copy, read through <see cref="GetPixel"/>,
    /// and the chain the window uploads.
    /// </summary>
    internal CoverageMask? coverageMask;

    /// <summary>A texture over pixels made for it (width x height, rows bottom-up), taken over without a copy.</summary>
    public static Texture2D Adopt(int width, int height, Color32[] pixels)
    {
        if (width < 1 || height < 1 || pixels.Length != width * height) return new Texture2D(width, height, pixels);
        return new Texture2D(pixels, width, height);
    }

    /// <summary>
    /// Whether every pixel is white at some opacity or fully clear: such a picture (a mask, a glyph sheet) needs only its
    /// alpha. Pure, for workers.
    /// </summary>
    public static bool IsWhiteCoverage(ReadOnlySpan<Color32> pixels)
    {
        foreach (var p in pixels)
            if (p.a != 0 && (p.r != 255 || p.g != 255 || p.b != 255)) return false;
        return true;
    }

    /// <summary>
    /// A texture over a mask kept at one byte a pixel (white with that opacity, read through <see cref="GetPixel"/> and
    /// <see cref="GetPixelBilinear"/>; <see cref="RawPixels"/> is empty and writes are not taken). Unless
    /// <paramref name="keepReadable"/>, the window lets go of the mask once it has uploaded it. Trilinear and clamped,
    /// as a mask drawn at many sizes wants.
    /// </summary>
    public static Texture2D FromCoverage(CoverageMask mask, bool keepReadable = false) =>
        new(Array.Empty<Color32>(), mask.Width, mask.Height)
        {
            coverageOnly = true, coverageMask = mask, isReadable = keepReadable,
            filterMode = FilterMode.Trilinear, wrapMode = TextureWrapMode.Clamp,
        };

    /// <summary>Direct access to the pixel buffer (row 0 at the bottom); call <see cref="Apply"/> after writing.</summary>
    public Color32[] RawPixels => _pixels;

    public Color GetPixel(int x, int y)
    {
        if (_pixels.Length == 0 && coverageMask is null) return default;
        x = wrapMode == TextureWrapMode.Repeat ? Mod(x, width) : Math.Clamp(x, 0, width - 1);
        y = wrapMode == TextureWrapMode.Repeat ? Mod(y, height) : Math.Clamp(y, 0, height - 1);
        if (_pixels.Length == 0) return new Color32(255, 255, 255, coverageMask!.Alpha(x, y));
        return _pixels[y * width + x];
    }

    /// <summary>Bilinear sample at normalised coordinates.</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        float fx = u * width - 0.5f, fy = v * height - 0.5f;
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float tx = fx - x0, ty = fy - y0;
        var a = Color.LerpUnclamped(GetPixel(x0, y0), GetPixel(x0 + 1, y0), tx);
        var b = Color.LerpUnclamped(GetPixel(x0, y0 + 1), GetPixel(x0 + 1, y0 + 1), tx);
        return Color.LerpUnclamped(a, b, ty);
    }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height || _pixels.Length == 0) return;
        _pixels[y * width + x] = c;
    }

    public Color32[] GetPixels32() => (Color32[])_pixels.Clone();
    public Color[] GetPixels() => _pixels.Select(p => (Color)p).ToArray();

    public Color[] GetPixels(int x, int y, int w, int h)
    {
        var r = new Color[w * h];
        for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++) r[j * w + i] = GetPixel(x + i, y + j);
        return r;
    }

    public void SetPixels32(Color32[] pixels) => Array.Copy(pixels, _pixels, Math.Min(pixels.Length, _pixels.Length));
    public void SetPixels(Color[] pixels) { for (int i = 0; i < Math.Min(pixels.Length, _pixels.Length); i++) _pixels[i] = pixels[i]; }

    public void SetPixels(int x, int y, int w, int h, Color[] pixels)
    {
        for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++) SetPixel(x + i, y + j, pixels[j * w + i]);
    }

    public void Fill(Color c) => Array.Fill(_pixels, (Color32)c);

    /// <summary>
    /// Marks the pixels changed so the window shows them. With <paramref name="makeNoLongerReadable"/> the window
    /// lets go of the CPU copy once it has uploaded it (pictures only ever drawn, such as hub icons, then cost their
    /// memory once); the texture then reads as clear and takes no writes.
    /// </summary>
    public void Apply(bool updateMipmaps = true, bool makeNoLongerReadable = false)
    {
        contentVersion++;
        if (makeNoLongerReadable) isReadable = false;
    }

    /// <summary>False once <see cref="Apply"/> was told the CPU copy may go.</summary>
    public bool isReadable { get; private set; } = true;

    /// <summary>Called by the window after uploading a texture that is no longer readable.</summary>
    internal void ReleaseCpuCopy()
    {
        if (isReadable) return;
        _pixels = Array.Empty<Color32>();
        coverageMask = null;
    }

    public bool Reinitialize(int w, int h)
    {
        width = Math.Max(1, w); height = Math.Max(1, h);
        _pixels = new Color32[width * height];
        contentVersion++;
        return true;
    }

    public bool Resize(int w, int h) => Reinitialize(w, h);

    /// <summary>PNG bytes of the texture.</summary>
    public byte[] EncodeToPNG()
    {
        if (_pixels.Length == 0) { Debug.LogError($"Texture {name} is no longer readable; it cannot be encoded."); return Array.Empty<byte>(); }
        return PngCodec.Encode(width, height, _pixels);
    }

    /// <summary>
    /// Replaces the texture with a decoded PNG or JPEG; false (texture unchanged) when the bytes cannot be read or
    /// the picture has more than <paramref name="maxPixels"/> pixels.
    /// </summary>
    public bool LoadImage(byte[] data, long maxPixels = long.MaxValue)
    {
        if (!PngCodec.TryDecode(data, out int w, out int h, out var px, maxPixels)) return false;
        width = w; height = h; _pixels = px;
        contentVersion++;
        return true;
    }

    internal override void ReleaseGpu()
    {
        RenderDevice.current?.ReleaseTexture(this);
        gpu = null;
        gpuVersion = -1;
    }

    /// <summary>
    /// Copies pixels from <see cref="RenderTexture.active"/> (a rectangle in its pixels, origin bottom left) to
    /// (<paramref name="destX"/>, <paramref name="destY"/>); call <see cref="Apply"/> to show them. Headless there is nothing to read.
    /// </summary>
    public void ReadPixels(Rect source, int destX, int destY, bool recalculateMipMaps = true)
    {
        var rt = RenderTexture.active;
        var dev = RenderDevice.current;
        if (rt is null || dev is null || rt.renderedFrame < 0) return;
        int x = (int)source.x, y = (int)source.y, w = (int)source.width, h = (int)source.height;
        dev.ReadRenderTexture(rt, x, y, w, h, this, destX, destY);
    }

    static int Mod(int a, int m) => ((a % m) + m) % m;

    public static Texture2D whiteTexture { get; } = MakeSolid(Color.white);
    public static Texture2D blackTexture { get; } = MakeSolid(Color.black);

    static Texture2D MakeSolid(Color c)
    {
        var t = new Texture2D(4, 4) { name = "solid" };
        t.Fill(c);
        t.Apply();
        return t;
    }
}

