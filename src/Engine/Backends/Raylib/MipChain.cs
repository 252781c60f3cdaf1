namespace Engine;

/// <summary>
/// A picture's whole chain of halved copies, box-filtered on the CPU and laid one after another, ready to upload in one
/// call. Asking a software GL to make the chain runs it through the rasteriser: for a large font atlas that cost a
/// tenth of a second at start-up.
/// </summary>
internal static class MipChain
{
    public static int Levels(int w, int h)
    {
        int n = 1;
        while (w > 1 || h > 1) { w = Math.Max(1, w / 2); h = Math.Max(1, h / 2); n++; }
        return n;
    }

    /// <summary>Level 0 (the pixels) then every smaller level, rows bottom-up like the source.</summary>
    public static Color32[] Build(Color32[] pixels, int w, int h, out int levels)
    {
        levels = Levels(w, h);
        int total = 0;
        for (int l = 0, lw = w, lh = h; l < levels; l++, lw = Math.Max(1, lw / 2), lh = Math.Max(1, lh / 2)) total += lw * lh;
        var chain = new Color32[total];
        Array.Copy(pixels, chain, Math.Min(pixels.Length, w * h));
        int src = 0, sw = w, sh = h, dst = w * h;
        for (int l = 1; l < levels; l++)
        {
            int dw = Math.Max(1, sw / 2), dh = Math.Max(1, sh / 2);
            Halve(chain, src, sw, sh, dst, dw, dh);
            src = dst; dst += dw * dh; sw = dw; sh = dh;
        }
        return chain;
    }

    static void Halve(Color32[] c, int src, int sw, int sh, int dst, int dw, int dh)
    {
        Parallel.For(0, dh, y =>
        {
            int y0 = Math.Min(sh - 1, y * 2), y1 = Math.Min(sh - 1, y * 2 + 1);
            for (int x = 0; x < dw; x++)
            {
                int x0 = Math.Min(sw - 1, x * 2), x1 = Math.Min(sw - 1, x * 2 + 1);
                var a = c[src + y0 * sw + x0]; var b = c[src + y0 * sw + x1];
                var d = c[src + y1 * sw + x0]; var e = c[src + y1 * sw + x1];
                c[dst + y * dw + x] = new Color32(
                    (byte)((a.r + b.r + d.r + e.r + 2) >> 2), (byte)((a.g + b.g + d.g + e.g + 2) >> 2),
                    (byte)((a.b + b.b + d.b + e.b + 2) >> 2), (byte)((a.a + b.a + d.a + e.a + 2) >> 2));
            }
        });
    }

    /// <summary>
    /// The chain of a picture whose colour is all white, one coverage byte a pixel (a quarter of the full chain to
    /// make and upload), laid out like <see cref="Build"/>.
    /// </summary>
    public static byte[] BuildCoverage(ReadOnlySpan<Color32> pixels, int w, int h, out int levels)
    {
        var chain = NewCoverageChain(w, h, out levels);
        int n = Math.Min(pixels.Length, w * h);
        for (int i = 0; i < n; i++) chain[i] = pixels[i].a;
        HalveCoverageLevels(chain, w, h, levels);
        return chain;
    }

    /// <summary>Room for a whole coverage chain; fill level 0 (the first w x h bytes), then <see cref="HalveCoverageLevels"/>.</summary>
    public static byte[] NewCoverageChain(int w, int h, out int levels)
    {
        levels = Levels(w, h);
        int total = 0;
        for (int l = 0, lw = w, lh = h; l < levels; l++, lw = Math.Max(1, lw / 2), lh = Math.Max(1, lh / 2)) total += lw * lh;
        return new byte[total];
    }

    /// <summary>Makes every smaller level of a chain from its level 0.</summary>
    public static void HalveCoverageLevels(byte[] chain, int w, int h, int levels)
    {
        int src = 0, sw = w, sh = h, dst = w * h;
        for (int l = 1; l < levels; l++)
        {
            int dw = Math.Max(1, sw / 2), dh = Math.Max(1, sh / 2);
            HalveCoverage(chain, src, sw, sh, dst, dw, dh);
            src = dst; dst += dw * dh; sw = dw; sh = dh;
        }
    }

    /// <summary>A coverage chain as full-colour pixels (white at that opacity), where the window cannot read one byte a pixel.</summary>
    public static Color32[] ExpandCoverage(byte[] chain)
    {
        var full = new Color32[chain.Length];
        for (int i = 0; i < chain.Length; i++) full[i] = new Color32(255, 255, 255, chain[i]);
        return full;
    }

    static void HalveCoverage(byte[] c, int src, int sw, int sh, int dst, int dw, int dh)
    {
        for (int y = 0; y < dh; y++)
        {
            int y0 = Math.Min(sh - 1, y * 2), y1 = Math.Min(sh - 1, y * 2 + 1);
            for (int x = 0; x < dw; x++)
            {
                int x0 = Math.Min(sw - 1, x * 2), x1 = Math.Min(sw - 1, x * 2 + 1);
                c[dst + y * dw + x] = (byte)((c[src + y0 * sw + x0] + c[src + y0 * sw + x1] + c[src + y1 * sw + x0] + c[src + y1 * sw + x1] + 2) >> 2);
            }
        }
    }
}
