/*
 * Checks the book's pictures from drawing to stored files. The first class builds each drawing
 * into regions, caches the result and tests the level data. The other two run
 * PictureLibrary.Prepare into a temporary folder, then look at the atlas masks made from its
 * output, the order of the entries and manifest, and cancellation. A second Prepare on the same
 * folder reads the stored files back, which is how the tests reach the path of a later start.
 */
using GamePictureColoring;

namespace Vantor.Tests.Games.PictureColoring;

/// <summary>The twelve drawn pictures: sizes a player can colour, palettes fully used, and files that read back as written.</summary>
public sealed class PictureBookTests
{
    public static IEnumerable<object[]> Pictures => PictureBook.All.Select(p => new object[] { p.id });

    /// <summary>
    /// Shared by the theories, so a picture is built once and not again for each test that uses it.
    /// </summary>
    static readonly Dictionary<string, AuthoredPicture> s_built = new();

    internal static AuthoredPicture Built(string id)
    {
        // The method is internal and the cache static, so the lock keeps test classes running in
        // parallel from changing the dictionary together.
        lock (s_built)
        {
            if (!s_built.TryGetValue(id, out var a))
                s_built[id] = a = RegionBuilder.Build(id, PictureBook.All.First(p => p.id == id).draw());
            return a;
        }
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_picture_has_a_playable_number_of_regions_and_colours(string id)
    {
        var file = Built(id).file;
        // Regions with a negative colour index are never coloured by the player and do not count
        // towards the 40 to 150.
        int colourable = file.regions.Count(r => r.colorIndex >= 0);
        Assert.InRange(colourable, 40, 150);
        Assert.InRange(file.colors.Count, 8, 16);
        for (int k = 0; k < file.colors.Count; k++)
            Assert.True(file.regions.Any(r => r.colorIndex == k), $"{id}: colour {k + 1} is in the palette but colours nothing");
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_picture_survives_writing_and_reading(string id)
    {
        var a = Built(id).file;
        var b = PictureColoringUtils.ParseLevelFileContents(PictureColoringUtils.ToBytes(a));
        LevelFileAssert.Same(a, b);
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_number_point_lies_inside_its_own_region(string id)
    {
        foreach (var r in Built(id).file.regions)
        {
            // Hints and number taps aim at this point, so one outside its region would miss.
            // Regions without a colour are held to the same rule.
            Assert.True(r.ContainsPixel(r.numberX, r.numberY), $"{id}: region {r.id} has its number outside itself");
            Assert.True(r.numberSize >= 1);
        }
    }
}

/// <summary>The region atlases are kept as masks (one byte a pixel) from the moment they are read, as the window keeps them.</summary>
public sealed class PictureAtlasMemoryTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each one gets its own empty folder, and Dispose
    /// removes it afterwards.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), "vt-atlas-" + Guid.NewGuid().ToString("N"));

    public void Dispose() { try { Directory.Delete(_folder, true); } catch (IOException) { } }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_prepared_picture_keeps_small_masks_for_thumbnails_and_reads_the_full_mask_when_first_shown(bool readBack)
    {
        var picture = PictureBook.All.First();
        // The extra pass writes the files, so the call below reads them back; without it, that
        // call creates them. Both ways must give the same masks.
        if (readBack) PictureLibrary.Prepare(new[] { picture }, _folder);
        var entries = PictureLibrary.Prepare(new[] { picture }, _folder);
        Assert.NotEmpty(entries[0].atlases);
        // The entries must not hold on to decoded pixels, as these would take far more memory than
        // the masks.
        Assert.All(entries[0].atlases, a => Assert.Null(a.pixels));

        var set = PictureLibrary.ToImagesData(entries, Color.white);
        var atlases = set.SubImages[0].Atlases;
        for (int i = 0; i < atlases.Count; i++)
        {
            var atlas = atlases[i];
            Assert.Null(atlas.Sprite);
            Assert.True(PngCodec.TryDecode(File.ReadAllBytes(atlas.AssetPath), out int w, out int h, out var px));
            // The expected mask is made here from the written image itself, so it does not depend
            // on how the library loads it.
            var expected = CoverageMask.From(px, w, h);

            // the thumbnail's copy is the full mask's chain from its third level down
            var small = atlas.SmallSprite!.texture;
            // Each level halves both sides and drops the remainder, which is what the shift does.
            Assert.Equal((w >> PictureLibrary.SmallLevels, h >> PictureLibrary.SmallLevels), (small.width, small.height));
            Assert.Equal(expected.Smaller(PictureLibrary.SmallLevels).Chain, small.coverageMask!.Chain);

            // the full mask is read on first ask, then kept: the written image's opacity, pixel for pixel
            var full = atlas.Full()!.texture;
            // A second call must return the same texture object, not read the file again.
            Assert.Same(full, atlas.Full()!.texture);
            Assert.True(full.coverageOnly);
            // The mask alone carries the data, so no colour pixels are kept beside it.
            Assert.Empty(full.RawPixels);
            Assert.Equal(FilterMode.Trilinear, full.filterMode);
            Assert.Equal((w, h), (full.width, full.height));
            Assert.Equal(expected.Chain, full.coverageMask!.Chain);
        }
    }

    [Theory]
    [InlineData(255, 255, 255, 128, true)]
    [InlineData(0, 0, 0, 0, true)]
    [InlineData(250, 255, 255, 255, false)]
    [InlineData(255, 255, 255, 255, true)]
    public void Only_pictures_of_white_at_any_opacity_or_clear_count_as_masks(byte r, byte g, byte b, byte a, bool mask)
    {
        // The tested pixel sits between an opaque white and a clear one, which both pass, so it
        // alone decides the result. White at alpha 128 passes, while a red of 250 at full opacity
        // fails.
        var pixels = new[] { new Color32(255, 255, 255, 255), new Color32(r, g, b, a), new Color32(0, 0, 0, 0) };
        Assert.Equal(mask, Texture2D.IsWhiteCoverage(pixels));
    }
}

/// <summary>The pictures are prepared in the book's order, and stop for a game that closed.</summary>
public sealed class PictureLibraryPrepareTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "vt-prepare-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The cancelled case never creates the folder; deleting it then throws
    /// DirectoryNotFoundException, which is an IOException and is swallowed.
    /// </summary>
    public void Dispose() { try { Directory.Delete(_folder, true); } catch (IOException) { } }

    [Fact]
    public void Prepared_pictures_keep_the_books_order_in_the_list_and_the_manifest()
    {
        var book = PictureBook.All.Take(5).ToList();
        var entries = PictureLibrary.Prepare(book, _folder);
        // Order matters as well as content here, since the sequences are compared item by item.
        Assert.Equal(book.Select(p => p.id), entries.Select(e => e.id));
        var manifest = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(_folder, PictureLibrary.ManifestName)))!.AsArray();
        Assert.Equal(book.Select(p => p.id), manifest.Select(m => (string)m!["id"]!));
        // read back on a later start: the same files, in the same order, none of them written again
        var again = PictureLibrary.Prepare(book, _folder);
        Assert.Equal(entries.Select(e => e.level), again.Select(e => e.level));
        // The written flag tells the two runs apart: true when the files were made, false when
        // they were found on disk.
        Assert.All(entries, e => Assert.True(e.written));
        Assert.All(again, e => Assert.False(e.written));
    }

    [Fact]
    public void Preparing_for_a_closed_game_starts_nothing_and_writes_nothing()
    {
        using var closed = new CancellationTokenSource();
        // Cancelled before the call, so Prepare has to look at the token before it creates even
        // the folder.
        closed.Cancel();
        var entries = PictureLibrary.Prepare(PictureBook.All, _folder, closed.Token);
        Assert.Empty(entries);
        Assert.False(Directory.Exists(_folder));
    }
}
