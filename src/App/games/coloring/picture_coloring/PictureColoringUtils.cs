/*
 * Converts between a level file's bytes and LevelFileData. ParseLevelFileContents and ToBytes walk
 * the same fields in the same order, so a change to one needs the same change in the other.
 * Parsing goes through Reader, a cursor that checks the remaining length before it moves, and
 * whatever it rejects surfaces as an InvalidDataException carrying the byte position.
 */
using System.Buffers.Binary;

namespace GamePictureColoring;

/// <summary>
/// Reads and writes level files: a flat run of 32-bit little-endian fields (size, palette, regions with their
/// span lines, atlas index and atlas rectangle). Every count is checked against the bytes that are left before
/// anything is allocated, so a damaged file is refused with a clear error instead of read out of step.
/// </summary>
public static class PictureColoringUtils
{
    /// <summary>
    /// The fewest fields a region can take: 8 before its lines (colour index, four bounds, three
    /// number fields), 1 atlas index and 4 rectangle values. Span lines come on top, so this is a
    /// lower bound for checking the region count.
    /// </summary>
    const int RegionFixedInts = 8 + 1 + 4;

    /// <summary>
    /// Bytes left over after the last region are ignored.
    /// </summary>
    public static LevelFileData ParseLevelFileContents(byte[] bytes)
    {
        var r = new Reader(bytes);
        var data = new LevelFileData { imageWidth = r.Int("imageWidth"), imageHeight = r.Int("imageHeight") };
        if (data.imageWidth < 1 || data.imageHeight < 1) throw r.Fail($"picture size {data.imageWidth} x {data.imageHeight} is not positive");
        // Three fields per colour, so a count of 10 is accepted only with at least 30 fields (120
        // bytes) left.
        int colorCount = r.Count("colorCount", 3);
        data.colors = new List<Color>(colorCount);
        for (int i = 0; i < colorCount; i++)
            data.colors.Add(new Color(r.Int("red") / 255f, r.Int("green") / 255f, r.Int("blue") / 255f, 1f));
        int regionCount = r.Count("regionCount", RegionFixedInts);
        data.regions = new List<Region>(regionCount);
        int maxAtlas = 0;
        // A region's id is its position in the file and is not stored. Saved progress refers to
        // these ids, so reordering regions would move a player's colours to other regions.
        for (int id = 0; id < regionCount; id++)
        {
            var region = ReadRegion(ref r, id);
            if (region.atlasIndex > maxAtlas) maxAtlas = region.atlasIndex;
            data.regions.Add(region);
        }
        // Highest index plus one, not the number of distinct indexes: regions using atlases 0 and
        // 2 give 3, and a file without regions gives 1.
        data.atlases = maxAtlas + 1;
        return data;
    }

    /// <summary>
    /// The reader is passed by reference because it is a struct: with a copy, the caller's position
    /// would stay put and the next region would be read from the same bytes.
    /// </summary>
    static Region ReadRegion(ref Reader r, int id)
    {
        var g = new Region { id = id, colorIndex = r.Int("colorIndex") };
        int minX = r.Int("minX"), minY = r.Int("minY"), width = r.Int("width"), height = r.Int("height");
        if (width < 1 || height < 1) throw r.Fail($"region {id} has bounds {width} x {height}");
        // The file stores a size but the bounds are inclusive: minX 10 with width 5 gives maxX 14.
        g.bounds = new RegionBounds(minX, minY, minX + width - 1, minY + height - 1);
        g.numberX = r.Int("numberX"); g.numberY = r.Int("numberY"); g.numberSize = r.Int("numberSize");
        // Lines run across the shorter side, which keeps their number low: a 3 x 8 region has 3
        // column lines, an 8 x 3 one has 3 row lines, and a square uses rows. The choice is
        // derived, not stored, so data given to ToBytes must have pixelsByX set by this same rule.
        g.pixelsByX = width < height;
        int lines = g.pixelsByX ? width : height;
        // each line costs at least its count field, and the atlas fields follow
        r.Ensure((long)lines + 5, $"region {id} lines");
        g.pixelsInRegion = new List<int[]>(lines);
        for (int i = 0; i < lines; i++)
        {
            // Counts values, not spans. Values come in pairs, so 4 means two spans and 0 is an
            // empty line.
            int n = r.Int("span count");
            if (n < 0) throw r.Fail($"region {id} line {i} has a negative span count {n}");
            if ((n & 1) != 0) throw r.Fail($"region {id} line {i} has an odd span count {n}");
            r.Ensure(n, $"region {id} line {i} spans");
            var spans = new int[n];
            for (int k = 0; k < n; k++) spans[k] = r.Int("span");
            g.pixelsInRegion.Add(spans);
        }
        g.atlasIndex = r.Int("atlasIndex");
        if (g.atlasIndex < 0) throw r.Fail($"region {id} has a negative atlas index {g.atlasIndex}");
        g.atlasUvs = new[] { r.Float(), r.Float(), r.Float(), r.Float() };
        return g;
    }

    /// <summary>
    /// Evens out what the parser would refuse or misread: missing lines are written as empty, an
    /// odd last span value is dropped and a short atlas rectangle is filled up with zeros.
    /// </summary>
    public static byte[] ToBytes(LevelFileData data)
    {
        var w = new List<int>(1024);
        w.Add(data.imageWidth); w.Add(data.imageHeight);
        w.Add(data.colors.Count);
        foreach (var c in data.colors) { w.Add(Channel(c.r)); w.Add(Channel(c.g)); w.Add(Channel(c.b)); }
        w.Add(data.regions.Count);
        foreach (var g in data.regions)
        {
            var b = g.bounds;
            w.Add(g.colorIndex); w.Add(b.minX); w.Add(b.minY); w.Add(b.Width); w.Add(b.Height);
            w.Add(g.numberX); w.Add(g.numberY); w.Add(g.numberSize);
            int lines = g.pixelsByX ? b.Width : b.Height;
            for (int i = 0; i < lines; i++)
            {
                var spans = i < g.pixelsInRegion.Count ? g.pixelsInRegion[i] : Array.Empty<int>();
                // Clears the lowest bit, so 5 values are written as 4.
                int n = spans.Length & ~1;
                w.Add(n);
                for (int k = 0; k < n; k++) w.Add(spans[k]);
            }
            w.Add(g.atlasIndex);
            for (int k = 0; k < 4; k++) w.Add(BitConverter.SingleToInt32Bits(k < g.atlasUvs.Length ? g.atlasUvs[k] : 0f));
        }
        var bytes = new byte[w.Count * 4];
        for (int i = 0; i < w.Count; i++) BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(i * 4), w[i]);
        return bytes;
    }

    /// <summary>A channel 0..1 as 0..255, halves to the even neighbour.</summary>
    public static int Channel(float c) => (int)Math.Round(c * 255.0, MidpointRounding.ToEven);

    /// <summary>
    /// Only Int moves the position, and by four bytes at a time, so it stays on a field boundary.
    /// </summary>
    ref struct Reader
    {
        readonly ReadOnlySpan<byte> _b;
        int _pos;

        public Reader(byte[] bytes) { _b = bytes ?? throw new InvalidDataException("The level file is missing."); _pos = 0; }

        /// <summary>
        /// Whole fields only: 7 bytes left count as 1.
        /// </summary>
        long IntsLeft => (_b.Length - _pos) / 4;

        public int Int(string field)
        {
            if (_b.Length - _pos < 4) throw Fail($"the file ends before {field}");
            int v = BinaryPrimitives.ReadInt32LittleEndian(_b.Slice(_pos, 4));
            _pos += 4;
            return v;
        }

        public float Float() => BitConverter.Int32BitsToSingle(Int("atlas rectangle"));

        /// <summary>A count whose items take at least <paramref name="intsEach"/> fields each.</summary>
        public int Count(string field, int intsEach)
        {
            int n = Int(field);
            if (n < 0) throw Fail($"{field} {n} is negative");
            // Multiplied as long, because a damaged count such as 500,000,000 times 13 would
            // overflow an int and could slip past the check.
            Ensure((long)n * intsEach, field);
            return n;
        }

        public void Ensure(long ints, string what)
        {
            if (ints > IntsLeft) throw Fail($"{what} need {ints} fields but only {IntsLeft} are left");
        }

        /// <summary>
        /// Returns the exception for the caller to throw. When a value is refused after reading,
        /// the position given is already just past that field.
        /// </summary>
        public InvalidDataException Fail(string why) => new($"Level file is damaged at byte {_pos}: {why}.");
    }
}
