using System.Runtime.CompilerServices;
using Engine.Threading;

namespace Engine.Art;

/// <summary>
/// A picture being painted from distance functions, in pixels with the origin at the bottom left. Each
/// fill is blended over what is there by its edge coverage; colours reach a couple of pixels past the
/// edge at zero alpha so filtered edges never darken. Large pictures are painted a band of rows per worker, so
/// the shape and colour functions handed in must be pure (they are read from several threads at once).
/// </summary>
public sealed class ArtCanvas
{
    public readonly int width, height;
    readonly Color[] _px;
    // the rows this canvas holds: all of them, or one band of a picture painted a band at a time
    readonly int _rowFrom, _rowTo;
    // while a picture symmetric about both middle lines is painted: the lower left quarter's far corner
    (int x, int y)? _quarter;

    public ArtCanvas(int width, int height, Color? background = null)
    {
        this.width = width; this.height = height;
        _rowFrom = 0; _rowTo = height;
        _px = new Color[width * height];
        Array.Fill(_px, background ?? new Color(1, 1, 1, 0));
    }

    ArtCanvas(int width, int height, int rowFrom, int rowTo, Color[] band, Color background)
    {
        this.width = width; this.height = height;
        _rowFrom = rowFrom; _rowTo = rowTo;
        _px = band;
        Array.Fill(_px, background, 0, width * (rowTo - rowFrom));
    }

    // rows of one band: whole tiles, so every band sees the tiles (and skips) a whole canvas sees
    const int BandRows = 2 * Tile;

    /// <summary>
    /// Paints a picture a band of rows at a time and hands back its bytes (rows bottom to top): the same pixels as
    /// painting it on a whole canvas, without ever holding the whole picture in full-precision colour (16 bytes a
    /// pixel; a 1024² picture's canvas is 16 MB). <paramref name="paint"/> is run once per band, on workers side by
    /// side, and paints the whole picture as usual; only the band's rows are worked. Pure, like the painting.
    /// </summary>
    public static Color32[] PaintInBands(int width, int height, Action<ArtCanvas> paint, Color? background = null)
    {
        var into = new Color32[width * height];
        // the bands go side by side, the asking thread taking its share (it never waits for a worker to start)
        SideBySide.For(BandCount(height), band => PaintBand(width, height, band, paint, into, background));
        return into;
    }

    /// <summary>How many bands of rows <see cref="PaintInBands"/> paints a picture of this height in.</summary>
    public static int BandCount(int height) => (height + BandRows - 1) / BandRows;

    /// <summary>
    /// One band of <see cref="PaintInBands"/>'s work, written into its rows of <paramref name="into"/> (width × height,
    /// rows bottom to top), for a caller that hands the bands out itself; pure, and bands may go side by side.
    /// </summary>
    public static void PaintBand(int width, int height, int band, Action<ArtCanvas> paint, Color32[] into, Color? background = null)
    {
        var buffer = RentBand(width);
        int from = band * BandRows, to = Math.Min(height, from + BandRows);
        var cv = new ArtCanvas(width, height, from, to, buffer, background ?? new Color(1, 1, 1, 0));
        paint(cv);
        int n = width * (to - from), at = from * width;
        for (int i = 0; i < n; i++) into[at + i] = buffer[i];
        ReturnBand(buffer);
    }

    // band buffers kept between pictures: a band of a wide picture is a large object (a quarter of a megabyte for
    // 1024 pixels), and one a worker for every big picture an opening painted set off full collections mid-build.
    // As many are kept as bands go side by side (a build paints several pictures at once, each on every worker):
    // with fewer, each wave of bands made the missing ones again and dropped them, megabytes of large objects a
    // build, whose holes made the collection after it a compacting one. A closed scene lets the extra ones go.
    const int PooledBandWidth = 1024, KeptBands = 8;
    static readonly int s_pooledBands = Math.Clamp(2 * Environment.ProcessorCount, KeptBands, 32);
    static readonly Stack<Color[]> s_bandPool = new();

    static ArtCanvas() => SceneTeardown.RegisterCache(_ => { lock (s_bandPool) while (s_bandPool.Count > KeptBands) s_bandPool.Pop(); });

    static Color[] RentBand(int width)
    {
        if (width > PooledBandWidth) return new Color[width * BandRows];
        lock (s_bandPool) if (s_bandPool.Count > 0) return s_bandPool.Pop();
        return new Color[PooledBandWidth * BandRows];
    }

    static void ReturnBand(Color[] band)
    {
        if (band.Length != PooledBandWidth * BandRows) return;
        lock (s_bandPool) if (s_bandPool.Count < s_pooledBands) s_bandPool.Push(band);
    }

    /// <summary>
    /// Paints a picture symmetric about both its middle lines for a quarter of the work: <paramref name="paint"/> paints
    /// the lower left quarter only and the other three are its mirror images. Every pixel comes out as a full painting
    /// gives it (a pixel's paint depends on its distance alone, the same at mirrored places). Canvases with an odd side
    /// are painted whole.
    /// </summary>
    public void Mirrored(Action<ArtCanvas> paint)
    {
        if (width % 2 != 0 || height % 2 != 0 || _quarter is not null || _rowTo - _rowFrom != height) { paint(this); return; }
        int hw = width / 2, hh = height / 2;
        _quarter = (hw, hh);
        try { paint(this); }
        finally { _quarter = null; }
        for (int y = 0; y < hh; y++)
        {
            int row = y * width, mirrorRow = (height - 1 - y) * width;
            for (int x = 0; x < hw; x++)
            {
                var c = _px[row + x];
                _px[row + width - 1 - x] = c;
                _px[mirrorRow + x] = c;
                _px[mirrorRow + width - 1 - x] = c;
            }
        }
    }

    /// <summary>Fills a shape given by a distance function in pixels.</summary>
    public void Fill(Func<Vector2, float> sdf, Color color) => Fill(sdf, _ => color);

    /// <summary>Fills a shape with a colour that varies over the picture (gradients).</summary>
    // the per-pixel loops here and in the other fills are compiled fully at first use: a game's first visit paints
    // with the precompiled code otherwise, which keeps the vector and blending helpers as calls (twice as slow)
    public void Fill(Func<Vector2, float> sdf, Func<Vector2, Color> color, float feather = 1f)
    {
        float reach = 2.5f + feather;
        Tiles(sdf, reach, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x0, x1, y) =>
        {
            for (int x = x0; x < x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float d = sdf(p);
                if (d > reach) continue;
                float cov = Math.Clamp(0.5f - d / feather, 0f, 1f);
                Blend(ref _px[(y - _rowFrom) * width + x], color(p), cov);
            }
        }, -0.5f * feather, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x0, x1, y) =>
        {
            // a tile wholly inside: every pixel is fully covered, so its distance need not be asked
            for (int x = x0; x < x1; x++)
                Blend(ref _px[(y - _rowFrom) * width + x], color(new Vector2(x + 0.5f, y + 0.5f)), 1f);
        });
    }

    /// <summary>
    /// Fills a shape with a colour that varies with the height alone (a vertical gradient), given the pixel centre's y:
    /// the same pixels as <see cref="Fill(Func{Vector2, float}, Func{Vector2, Color}, float)"/> with a colour of
    /// <c>p.Y</c> only, asked once a row of a tile instead of at every pixel (a big sky or card was mostly the colour's
    /// sums, pixel after pixel of the same row).
    /// </summary>
    public void FillRows(Func<Vector2, float> sdf, Func<float, Color> colorAt, float feather = 1f)
    {
        float reach = 2.5f + feather;
        Tiles(sdf, reach, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x0, x1, y) =>
        {
            float py = y + 0.5f;
            Color c = default;
            bool asked = false;
            for (int x = x0; x < x1; x++)
            {
                float d = sdf(new Vector2(x + 0.5f, py));
                if (d > reach) continue;
                if (!asked) { c = colorAt(py); asked = true; }
                float cov = Math.Clamp(0.5f - d / feather, 0f, 1f);
                Blend(ref _px[(y - _rowFrom) * width + x], c, cov);
            }
        }, -0.5f * feather, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x0, x1, y) =>
        {
            var c = colorAt(y + 0.5f);
            int row = (y - _rowFrom) * width;
            for (int x = x0; x < x1; x++) Blend(ref _px[row + x], c, 1f);
        });
    }

    /// <summary>
    /// Whether any row this canvas works lies between <paramref name="yFrom"/> and <paramref name="yTo"/> (pixels from
    /// the bottom). A band of a picture painted in bands works its own rows only: a painter may pass over shapes that
    /// cannot reach them (many small fills cost their tile tests in every band otherwise), and every pixel comes out
    /// the same, since no tile out of the band's rows is ever worked.
    /// </summary>
    public bool WorksRows(float yFrom, float yTo) => yTo >= _rowFrom && yFrom < _rowTo;

    /// <summary>A soft shadow of a shape: full strength <paramref name="blur"/> pixels inside its edge, fading to nothing as far outside.</summary>
    public void Shadow(Func<Vector2, float> sdf, float blur, Vector2 offset, Color color)
    {
        blur = MathF.Max(0.5f, blur);
        Tiles(p => sdf(p - offset), blur + 2f, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x0, x1, y) =>
        {
            for (int x = x0; x < x1; x++)
            {
                float d = sdf(new Vector2(x + 0.5f, y + 0.5f) - offset);
                float t = Math.Clamp((d + blur) / (2f * blur), 0f, 1f);
                float cov = 1f - t * t * (3f - 2f * t);
                if (cov <= 0f && d > blur + 2f) continue;
                Blend(ref _px[(y - _rowFrom) * width + x], color, cov);
            }
        }, -blur, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x0, x1, y) =>
        {
            for (int x = x0; x < x1; x++) Blend(ref _px[(y - _rowFrom) * width + x], color, 1f);
        });
    }

    /// <summary>A soft radial glow: full at the centre, fading out to the radius.</summary>
    public void Glow(Vector2 c, float radius, Color color, float power = 2f) =>
        Tiles(p => Vector2.Distance(p, c) - radius, 0f, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x0, x1, y) =>
        {
            for (int x = x0; x < x1; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), c) / radius;
                if (d >= 1f) continue;
                Blend(ref _px[(y - _rowFrom) * width + x], color, MathF.Pow(1f - d, power));
            }
        });

    const int Tile = 8;
    // tiles of a row judged together first when the shapes' distances are true ones
    const int GroupTiles = 8;

    /// <summary>
    /// Set by a painter none of whose shapes' distances changes faster than twice the distance moved (true distances
    /// and their unions, gentle waves; not shapes cut at an angle, like a swirl's arms): a run of tiles a small shape
    /// cannot reach is then skipped at once instead of asked at every tile, leaving the very tiles one by one would
    /// (a meadow of hundreds of small flowers on a big picture asked each flower's distance at every tile of it).
    /// </summary>
    public bool distancesTrue { get; set; }

    // from a tile's centre to its farthest pixel centre, plus a little for rounding
    static readonly float TileReach = (Tile - 1) * 0.5f * MathF.Sqrt(2f) + 0.01f;
    // below this many pixels a fill is worked by the painting thread alone: every parallel fill ends in a wait for
    // the slowest of its workers, and a thumbnail of a dozen fills painted beside others (an opening's pictures are
    // painted side by side) waited a dozen times on a busy machine, for work of a few milliseconds; bigger pictures
    // are often painted alone, and their fills are worth sharing
    const int ParallelPixels = 320 * 320;

    /// <summary>
    /// Runs <paramref name="span"/> over the rows of every tile the shape may touch. A tile is skipped when the distance
    /// at its centre says every pixel in it lies farther than <paramref name="reach"/> outside the shape; distance
    /// functions never overstate the distance to the edge, so no painted pixel is lost.
    /// </summary>
    /// Where <paramref name="insideSpan"/> is given, a tile whose every pixel lies deeper than <paramref name="inside"/>
    /// (judged with twice the tile's reach, so shapes whose distance is off by up to half again are still safe) runs it
    /// instead, without asking the distance per pixel.
    void Tiles(Func<Vector2, float> sdf, float reach, Action<int, int, int> span, float inside = 0f, Action<int, int, int>? insideSpan = null)
    {
        var (w, h) = _quarter ?? (width, height);
        int cols = (w + Tile - 1) / Tile;
        int firstRow = _rowFrom / Tile, rows = (Math.Min(h, _rowTo) + Tile - 1) / Tile;
        void Band(int ty)
        {
            int y0 = ty * Tile, y1 = Math.Min(Math.Min(h, _rowTo), y0 + Tile);
            int group = distancesTrue ? GroupTiles : cols;
            for (int g = 0; g < cols; g += group)
            {
                int gEnd = Math.Min(cols, g + group);
                if (distancesTrue && gEnd - g > 1)
                {
                    // every tile centre of the run lies within its half width of the run's centre: a shape farther
                    // than that (twice over, for rounding) beyond each tile's own reach is one no tile of the run paints
                    float gx0 = g * Tile, gx1 = Math.Min(w, gEnd * Tile);
                    if (sdf(new Vector2((gx0 + gx1) * 0.5f, (y0 + y1) * 0.5f)) - (gx1 - gx0) - TileReach > reach) continue;
                }
                for (int tx = g; tx < gEnd; tx++)
                {
                    int x0 = tx * Tile, x1 = Math.Min(w, x0 + Tile);
                    var centre = new Vector2((x0 + x1) * 0.5f, (y0 + y1) * 0.5f);
                    float dc = sdf(centre);
                    if (dc - TileReach > reach) continue;
                    var run = insideSpan is not null && dc + 2f * TileReach + 1f <= inside ? insideSpan : span;
                    for (int y = y0; y < y1; y++) run(x0, x1, y);
                }
            }
        }
        // a band is painted by one worker already, beside the others
        if (w * h < ParallelPixels || _rowTo - _rowFrom != height) { for (int ty = firstRow; ty < rows; ty++) Band(ty); return; }
        SideBySide.For(rows - firstRow, i => Band(firstRow + i));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void Blend(ref Color dst, Color src, float coverage)
    {
        float sa = src.a * coverage;
        // fully opaque paint leaves nothing of what was there (the same sums below give exactly this)
        if (sa == 1f) { dst = new Color(src.r, src.g, src.b, 1f); return; }
        if (sa <= 0f)
        {
            // keep the colour next to the edge so filtering blends towards it, not towards white or black
            if (dst.a <= 0f) dst = new Color(src.r, src.g, src.b, 0f);
            return;
        }
        float oa = sa + dst.a * (1f - sa);
        float k = dst.a * (1f - sa);
        dst = new Color((src.r * sa + dst.r * k) / oa, (src.g * sa + dst.g * k) / oa, (src.b * sa + dst.b * k) / oa, oa);
    }

    /// <summary>The picture as bytes, rows bottom to top.</summary>
    public Color32[] ToPixels32()
    {
        var px = new Color32[_px.Length];
        CopyTo(px);
        return px;
    }

    public Texture2D ToTexture(string name)
    {
        var t = new Texture2D(width, height) { name = name, filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Clamp };
        CopyTo(t.RawPixels);
        t.Apply();
        return t;
    }

    // to bytes, a band of rows per worker for big pictures (as the painting itself)
    void CopyTo(Color32[] into)
    {
        if (_rowTo - _rowFrom != height) throw new InvalidOperationException("a band of a picture painted in bands is not a picture");
        if (width * height < ParallelPixels)
        {
            for (int i = 0; i < _px.Length; i++) into[i] = _px[i];
            return;
        }
        int rows = (height + Tile - 1) / Tile;
        SideBySide.For(rows, band =>
        {
            int from = band * Tile * width, to = Math.Min(height, (band + 1) * Tile) * width;
            for (int i = from; i < to; i++) into[i] = _px[i];
        });
    }
}
