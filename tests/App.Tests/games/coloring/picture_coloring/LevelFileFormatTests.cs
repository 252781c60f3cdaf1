/*
 * Builds small level files in memory, turns them into bytes with PictureColoringUtils.ToBytes and
 * reads them back with ParseLevelFileContents. Rect and File make the sample regions and palette,
 * and other test classes use them too. The damaged cases start from one good file and overwrite a
 * single integer or cut bytes off, so each refusal has one cause.
 */
using GamePictureColoring;

namespace Vantor.Tests.Games.PictureColoring;

/// <summary>The level file: regions' span lines, pixel tests, encoding rules and damaged files refused with an error.</summary>
public sealed class LevelFileFormatTests
{
    /// <summary>
    /// Lines run down the columns when the region is taller than wide, otherwise along the rows,
    /// squares included. A line holds pairs of inclusive start and end positions. Lines not passed
    /// in are filled as one full span: a 3 by 5 region at (2, 2) gets three lines of {2, 6}.
    /// </summary>
    internal static Region Rect(int id, int colour, int minX, int minY, int w, int h, params int[][] lines)
    {
        var r = new Region { id = id, colorIndex = colour, bounds = new RegionBounds(minX, minY, minX + w - 1, minY + h - 1), pixelsByX = w < h, numberX = minX, numberY = minY, numberSize = 10 };
        int n = r.pixelsByX ? w : h;
        for (int i = 0; i < n; i++) r.pixelsInRegion.Add(i < lines.Length ? lines[i] : new[] { r.pixelsByX ? minY : minX, r.pixelsByX ? minY + h - 1 : minX + w - 1 });
        r.atlasUvs = new[] { 0f, 0f, 0.5f, 0.5f };
        return r;
    }

    /// <summary>
    /// The channels are whole 255ths, such as 0.2 = 51/255, so they come back unchanged from a
    /// byte.
    /// </summary>
    internal static LevelFileData File(params Region[] regions) => new()
    {
        imageWidth = 20, imageHeight = 20,
        colors = new List<Color> { new(1f, 0f, 0f), new(0f, 128 / 255f, 1f), new(0.2f, 0.4f, 0.6f) },
        regions = regions.ToList(),
    };

    [Theory]
    [InlineData(3, 5, true, 3)]
    [InlineData(5, 5, false, 5)]
    [InlineData(6, 2, false, 2)]
    public void Lines_run_along_the_shorter_side(int w, int h, bool byX, int lines)
    {
        var file = File(Rect(0, 0, 2, 2, w, h));
        var back = PictureColoringUtils.ParseLevelFileContents(PictureColoringUtils.ToBytes(file));
        Assert.Equal(byX, back.regions[0].pixelsByX);
        Assert.Equal(lines, back.regions[0].pixelsInRegion.Count);
    }

    [Fact]
    public void A_pixel_between_spans_is_not_in_the_region()
    {
        // Row 0 has the spans 0–2 and 6–9 with both ends included, so x = 2 and x = 6 are inside
        // and x = 4 falls in the gap.
        var r = Rect(0, 0, 0, 0, 10, 2, new[] { 0, 2, 6, 9 });
        Assert.False(r.ContainsPixel(4, 0));
        Assert.True(r.ContainsPixel(2, 0));
        Assert.True(r.ContainsPixel(6, 0));
    }

    [Fact]
    public void Atlas_count_is_the_largest_index_plus_one_and_never_below_one()
    {
        var empty = PictureColoringUtils.ParseLevelFileContents(PictureColoringUtils.ToBytes(File()));
        Assert.Equal(1, empty.atlases);
        // The regions use atlases 0 and 2, so the count is 3 even though no region uses atlas 1.
        var r = Rect(1, 1, 0, 0, 2, 2); r.atlasIndex = 2;
        var two = PictureColoringUtils.ParseLevelFileContents(PictureColoringUtils.ToBytes(File(Rect(0, 0, 0, 0, 2, 2), r)));
        Assert.Equal(3, two.atlases);
    }

    /// <summary>
    /// A channel is scaled by 255: 0.5 gives 127.5, which goes to the even 128, and 0.2 gives 51.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 128)]
    [InlineData(0f, 0)]
    [InlineData(1f, 255)]
    [InlineData(0.2f, 51)]
    public void Channels_round_halves_to_even(float c, int expected) => Assert.Equal(expected, PictureColoringUtils.Channel(c));

    [Fact]
    public void A_file_survives_encoding_and_decoding()
    {
        var file = File(Rect(0, 0, 2, 2, 3, 5), Rect(1, -1, 8, 8, 4, 4), Rect(2, 2, 1, 12, 6, 3, new[] { 1, 2, 5, 6 }));
        LevelFileAssert.Same(file, PictureColoringUtils.ParseLevelFileContents(PictureColoringUtils.ToBytes(file)));
    }

    /// <summary>
    /// Works on a clone because the good bytes are shared by the cases. The field is counted in
    /// 4-byte little-endian integers, so field 12 starts at byte 48.
    /// </summary>
    static byte[] Damage(byte[] bytes, int field, int value)
    {
        var copy = (byte[])bytes.Clone();
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(copy.AsSpan(field * 4), value);
        return copy;
    }

    /// <summary>
    /// Counting from 0, the colour count is field 2, the region count 12, the region's width 16 and
    /// its first line count 21.
    /// </summary>
    public static IEnumerable<object[]> Damaged()
    {
        var good = PictureColoringUtils.ToBytes(File(Rect(0, 0, 2, 2, 3, 2)));
        // fields: w, h, colourCount, 9 colour ints, regionCount, then the region: colour, minX, minY, w, h, nx, ny, size, first line count
        yield return new object[] { "truncated", good[..(good.Length - 6)] };
        // Spans are start and end pairs, so a line's count has to be even.
        yield return new object[] { "odd span count", Damage(good, 21, 1) };
        yield return new object[] { "span count beyond the file", Damage(good, 21, 1_000_000) };
        yield return new object[] { "region count beyond the file", Damage(good, 12, 50_000_000) };
        yield return new object[] { "colour count beyond the file", Damage(good, 2, int.MaxValue) };
        yield return new object[] { "negative region count", Damage(good, 12, -3) };
        yield return new object[] { "zero-wide region", Damage(good, 16, 0) };
        yield return new object[] { "empty", Array.Empty<byte>() };
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_is_refused_with_an_error(string why, byte[] bytes)
    {
        // Assert.Throws accepts this exact type, so an index or memory error escaping from the
        // parser would fail the test.
        var e = Assert.Throws<InvalidDataException>(() => PictureColoringUtils.ParseLevelFileContents(bytes));
        Assert.True(e.Message.Contains("damaged"), why + ": " + e.Message);
    }
}
