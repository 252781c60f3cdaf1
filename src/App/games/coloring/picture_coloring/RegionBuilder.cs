/*
 * Runs a sketch through a fixed chain of steps that share one grid, comp, with a cell per pixel at
 * y * w + x. MarkOutline sets each cell to outline or unclaimed, Components turns the unclaimed
 * cells into region marks, Depth measures how far each marked cell lies from the outline, and
 * Finish reads both grids to fill in one region. The order matters because each step reads what
 * the previous ones wrote. Working buffers come from the scratch lent to the thread, or are newly
 * made when none is lent.
 */
namespace GamePictureColoring;

/// <summary>
/// Turns a sketch into regions: outline where neighbouring pixels belong to different shapes, connected areas of
/// one shape as regions with their spans, each region's number at its deepest inside point with a size from that
/// depth, and the region images packed into atlases.
/// </summary>
public static class RegionBuilder
{
    /// <summary>Areas smaller than this many pixels become outline: too small to tap or to number.</summary>
    public const int MinArea = 30;
    /// <summary>
    /// Outline mark in comp; it must differ from 0, which means unclaimed, and from the positive
    /// region marks.
    /// </summary>
    const int Line = -1;

    public static AuthoredPicture Build(string id, PictureSketch sketch)
    {
        int w = sketch.width, h = sketch.height;
        var scratch = RegionScratch.Lent;
        scratch?.NextPicture();
        var comp = MarkOutline(sketch, scratch);
        var regions = new List<Region>();
        var area = Components(comp, w, h, regions, sketch, scratch);
        var depth = Depth(comp, w, h, scratch);
        foreach (var r in regions) Finish(r, comp, depth, w);
        var file = new LevelFileData { imageWidth = w, imageHeight = h, colors = new List<Color>(sketch.palette), regions = regions };
        var atlases = AtlasPacker.Pack(file, comp, w, scratch);
        // The stored count is at least 1, even when packing returns no atlas.
        file.atlases = Math.Max(1, atlases.Count);
        return new AuthoredPicture { id = id, file = file, atlases = atlases };
    }

    /// <summary>
    /// Fills comp with outline or 0. Ink and the picture's border are outline, and where a pixel's
    /// label differs from the one to its right or below, both pixels of the pair are marked. A row
    /// labelled 3 3 5 5 therefore loses its two middle pixels.
    /// </summary>
    static int[] MarkOutline(PictureSketch s, RegionScratch? scratch)
    {
        int w = s.width, h = s.height;
        var labels = s.labels;
        var comp = scratch?.Marks(w * h) ?? new int[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int i = y * w + x;
                int l = labels[i];
                bool edge = l == PictureSketch.Ink || x == 0 || y == 0 || x == w - 1 || y == h - 1;
                if (!edge && x + 1 < w && labels[i + 1] != l) { edge = true; comp[i + 1] = Line; }
                if (!edge && y + 1 < h && labels[i + w] != l) { edge = true; comp[i + w] = Line; }
                // A pixel may already have been marked by its left or upper neighbour, so that
                // mark is kept rather than reset to 0.
                if (edge) comp[i] = Line;
                else if (comp[i] != Line) comp[i] = 0;
            }
        // every pixel still 0 is waiting for a region; outline is -1
        return comp;
    }

    /// <summary>
    /// Flood-fills each unclaimed area through its four side neighbours, using an explicit stack
    /// instead of recursion. Regions get consecutive ids in the order their first pixel is met,
    /// scanning row by row.
    /// </summary>
    static int Components(int[] comp, int w, int h, List<Region> regions, PictureSketch s, RegionScratch? scratch)
    {
        var stack = scratch?.fill ?? new Stack<int>();
        var pixels = scratch?.area ?? new List<int>();
        stack.Clear();
        int next = 1;
        for (int start = 0; start < comp.Length; start++)
        {
            if (comp[start] != 0) continue;
            int label = s.labels[start];
            int mark = next++;
            pixels.Clear();
            comp[start] = mark;
            stack.Push(start);
            while (stack.Count > 0)
            {
                int i = stack.Pop();
                pixels.Add(i);
                int x = i % w, y = i / w;
                if (x > 0) Visit(i - 1); if (x + 1 < w) Visit(i + 1);
                if (y > 0) Visit(i - w); if (y + 1 < h) Visit(i + w);
            }
            // A dropped area uses up its provisional mark but no id. If the first area has 12
            // pixels and the second 50, the second is filled with mark 2, yet gets id 0 and ends
            // as 1 in comp.
            if (pixels.Count < MinArea) { foreach (int i in pixels) comp[i] = Line; continue; }
            var r = new Region { id = regions.Count, colorIndex = s.ColorOfShape(label) };
            int minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue;
            foreach (int i in pixels)
            {
                int x = i % w, y = i / w;
                comp[i] = r.id + 1;
                if (x < minX) minX = x; if (x > maxX) maxX = x;
                if (y < minY) minY = y; if (y > maxY) maxY = y;
            }
            r.bounds = new RegionBounds(minX, minY, maxX, maxY);
            regions.Add(r);

            // Marks the pixel when it is pushed, not when it is popped, so no pixel enters the
            // stack or the area list twice.
            void Visit(int j)
            {
                if (comp[j] != 0 || s.labels[j] != label) return;
                comp[j] = mark;
                stack.Push(j);
            }
        }
        // the marks were provisional; from here comp holds region id + 1, or -1 for outline
        return next;
    }

    /// <summary>Chamfer distance of every pixel to the nearest pixel of another region or of the outline.</summary>
    static float[] Depth(int[] comp, int w, int h, RegionScratch? scratch)
    {
        const float D = 1.4142135f;
        var d = scratch?.Depths(comp.Length) ?? new float[comp.Length];
        // Outline cells are the zeros from which distances grow; the rest start as unknown. This
        // also overwrites whatever a reused buffer held.
        for (int i = 0; i < d.Length; i++) d[i] = comp[i] <= 0 ? 0f : float.MaxValue;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int i = y * w + x;
                if (d[i] == 0f) continue;
                float v = d[i];
                // A neighbour beyond the grid counts as outline one step away.
                v = MathF.Min(v, x > 0 ? Step(i - 1, 1f) : 1f);
                v = MathF.Min(v, y > 0 ? Step(i - w, 1f) : 1f);
                v = MathF.Min(v, x > 0 && y > 0 ? Step(i - w - 1, D) : 1f);
                v = MathF.Min(v, x + 1 < w && y > 0 ? Step(i - w + 1, D) : 1f);
                d[i] = v;
            }
        // The first pass carried distances down from the upper and left neighbours; this one runs
        // backwards to bring them from the lower and right ones. Both are needed: only together do
        // they give 1 2 3 2 1 across a long strip five pixels wide.
        for (int y = h - 1; y >= 0; y--)
            for (int x = w - 1; x >= 0; x--)
            {
                int i = y * w + x;
                if (d[i] == 0f) continue;
                float v = d[i];
                v = MathF.Min(v, x + 1 < w ? Step(i + 1, 1f) : 1f);
                v = MathF.Min(v, y + 1 < h ? Step(i + w, 1f) : 1f);
                v = MathF.Min(v, x + 1 < w && y + 1 < h ? Step(i + w + 1, D) : 1f);
                v = MathF.Min(v, x > 0 && y + 1 < h ? Step(i + w - 1, D) : 1f);
                d[i] = v;
            }
        return d;

        float Step(int j, float cost) => d[j] == float.MaxValue ? float.MaxValue : d[j] + cost;
    }

    /// <summary>
    /// Scans the region's bounds line by line, collecting spans and the deepest pixel in the same
    /// walk. It relies on comp already holding id + 1.
    /// </summary>
    static void Finish(Region r, int[] comp, float[] depth, int w)
    {
        var b = r.bounds;
        int mark = r.id + 1;
        r.pixelsByX = b.Width < b.Height;
        int lines = r.pixelsByX ? b.Width : b.Height;
        var spans = new List<int>();
        float best = -1f;
        for (int line = 0; line < lines; line++)
        {
            spans.Clear();
            int along0 = r.pixelsByX ? b.minY : b.minX, along1 = r.pixelsByX ? b.maxY : b.maxX;
            int start = int.MinValue;
            // Runs one step past the bounds, where inside stays false, so a span touching the far
            // edge is closed too. With bounds 4 to 9 and a gap at 7, the line becomes 4, 6, 8, 9.
            for (int v = along0; v <= along1 + 1; v++)
            {
                bool inside = false;
                if (v <= along1)
                {
                    int x = r.pixelsByX ? b.minX + line : v, y = r.pixelsByX ? v : b.minY + line;
                    int i = y * w + x;
                    inside = comp[i] == mark;
                    // The strict comparison keeps the first of equally deep pixels in scan order.
                    if (inside && depth[i] > best) { best = depth[i]; r.numberX = x; r.numberY = y; }
                }
                if (inside && start == int.MinValue) start = v;
                else if (!inside && start != int.MinValue) { spans.Add(start); spans.Add(v - 1); start = int.MinValue; }
            }
            r.pixelsInRegion.Add(spans.ToArray());
        }
        // the label is about as tall as the inside circle at that point is wide, a little less
        r.numberSize = Math.Max(1, (int)MathF.Round(best * 1.3f));
    }
}
