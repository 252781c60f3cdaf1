namespace GamePictureColoring;

/// <summary>
/// Packs every region's image into as few atlas images as it can, in shelves, tallest first. A region's image is
/// its own mask, white with soft-edged coverage in alpha, framed by a little clear border so filtering never
/// reaches a neighbour. Each region learns its atlas and its rectangle there (at pixel centres, matching the quad
/// the region is drawn with, which runs from its first pixel to its last).
/// </summary>
public static class AtlasPacker
{
    public const int Pad = 2;
    public const int MaxSide = 1024;
    static readonly (int w, int h)[] Sizes = { (256, 256), (512, 256), (512, 512), (1024, 512), (1024, 1024) };

    /// <param name="scratch">Lends the atlas pixels (until its next picture) where given.</param>
    public static List<AuthoredPicture.AtlasImage> Pack(LevelFileData file, int[] comp, int pictureWidth, RegionScratch? scratch = null)
    {
        var order = file.regions.OrderByDescending(r => r.bounds.Height).ThenBy(r => r.id).ToList();
        var places = new (int atlas, int x, int y)[file.regions.Count];
        var sizes = new List<(int w, int h)>();
        var remaining = order;
        while (remaining.Count > 0)
        {
            (int w, int h) size = Sizes[^1];
            List<Region> placed = new();
            foreach (var s in Sizes)
            {
                placed = Shelf(remaining, s.w, s.h, places, sizes.Count);
                size = s;
                if (placed.Count == remaining.Count) break;
            }
            if (placed.Count == 0) throw new InvalidOperationException($"a region of {remaining[0].bounds.Width} x {remaining[0].bounds.Height} does not fit an atlas");
            sizes.Add(size);
            remaining = remaining.Where(r => !placed.Contains(r)).ToList();
        }
        var images = sizes.Select(s => new AuthoredPicture.AtlasImage { width = s.w, height = s.h, pixels = scratch?.Atlas(s.w * s.h) ?? new Color32[s.w * s.h] }).ToList();
        foreach (var r in file.regions)
        {
            var (a, ax, ay) = places[r.id];
            var img = images[a];
            Paint(r, comp, pictureWidth, file.imageHeight, img, ax, ay);
            var b = r.bounds;
            r.atlasIndex = a;
            r.atlasUvs = new[]
            {
                (ax + Pad + 0.5f) / img.width, (ay + Pad + 0.5f) / img.height,
                (ax + Pad + b.Width - 0.5f) / img.width, (ay + Pad + b.Height - 0.5f) / img.height,
            };
        }
        return images;
    }

    static List<Region> Shelf(List<Region> regions, int aw, int ah, (int atlas, int x, int y)[] places, int atlas)
    {
        var placed = new List<Region>();
        int x = 0, y = 0, shelf = 0;
        foreach (var r in regions)
        {
            int w = r.bounds.Width + 2 * Pad, h = r.bounds.Height + 2 * Pad;
            if (w > aw || h > ah) continue;
            if (x + w > aw) { x = 0; y += shelf; shelf = 0; }
            if (y + h > ah) continue;
            places[r.id] = (atlas, x, y);
            placed.Add(r);
            x += w;
            shelf = Math.Max(shelf, h);
        }
        return placed;
    }

    static void Paint(Region r, int[] comp, int pw, int ph, AuthoredPicture.AtlasImage img, int ax, int ay)
    {
        var b = r.bounds;
        int mark = r.id + 1;
        for (int y = b.minY - Pad; y <= b.maxY + Pad; y++)
            for (int x = b.minX - Pad; x <= b.maxX + Pad; x++)
            {
                // the share of the 3 x 3 neighbourhood inside the region, sharpened: straight edges stay crisp,
                // stair steps soften
                int inside = 0;
                for (int dy = -1; dy <= 1; dy++)
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        int sx = x + dx, sy = y + dy;
                        if (sx >= 0 && sy >= 0 && sx < pw && sy < ph && comp[sy * pw + sx] == mark) inside++;
                    }
                if (inside == 0) continue;
                float t = Math.Clamp((inside / 9f - 0.2f) / 0.6f, 0f, 1f);
                t = t * t * (3f - 2f * t);
                int tx = ax + Pad + (x - b.minX), ty = ay + Pad + (y - b.minY);
                if (tx < 0 || ty < 0 || tx >= img.width || ty >= img.height) continue;
                img.pixels[ty * img.width + tx] = new Color32(255, 255, 255, (byte)(t * 255f + 0.5f));
            }
    }
}
