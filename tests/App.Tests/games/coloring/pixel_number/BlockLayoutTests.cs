using Vantor.Games.PixelNumber;

namespace App.Tests.Games.Coloring.PixelNumber;

/// <summary>How pictures are cut into blocks and how painted pixels are stored.</summary>
public sealed class BlockLayoutTests
{
    [Fact]
    public void A_20_by_30_picture_addresses_pixel_15_25_in_block_5_quad_55()
    {
        var l = new BlockLayout(20, 30);
        Assert.Equal((3, 2, 3), (l.blocks, l.blockX, l.blockY));
        Assert.Equal(5, l.BlockOf(15, 25));
        Assert.Equal(55, BlockLayout.QuadOf(15, 25));
        // the progress image is addressed by the grid index (column + row x blocks) and either triangle
        int grid = l.GridIndex(5);
        Assert.Equal(1 + 2 * 3, grid);
        Assert.Equal((15, 25), l.PixelOf(grid, 110));
        Assert.Equal((15, 25), l.PixelOf(grid, 111));
    }

    [Theory]
    [InlineData(20, 20, 0, 3)]   // 4 blocks, 2 along the longer side: 4 / 2 + 4 = 6 would overrun the list
    [InlineData(30, 30, 0, 4)]
    [InlineData(40, 40, 0, 12)]
    [InlineData(20, 20, 2, 2)]
    [InlineData(20, 20, 9, 3)]
    public void The_centre_block_stays_in_the_list(int w, int h, int center, int expected) =>
        Assert.Equal(expected, new BlockLayout(w, h).CentreBlock(center));

    public static TheoryData<string, string> Painted => new()
    {
        { "#FF8040", "#C0C0C0" },
        { "#FFFFFF", "#F0F0F0" },
        { "#FFFFFF", "#FCFCFC" },   // white stored a step darker would equal this grey
        { "#FEFEFE", "#FFFFFF" },   // a step brighter clamps to this grey
        { "#C0C0C0", "#C0C0C0" },   // a colour that is its own grey
    };

    [Theory]
    [MemberData(nameof(Painted))]
    public void A_painted_pixel_is_stored_unlike_its_grey(string colour, string grey)
    {
        var stored = ProgressColour.Painted(Color.Hex(colour), Color.Hex(grey));
        Assert.True(ProgressColour.IsPainted(stored, Color.Hex(grey)));
    }

    [Fact]
    public void Painted_colours_are_a_step_brighter_and_white_a_step_darker()
    {
        Color32 c = ProgressColour.Painted(Color.Hex("#804020"), Color.Hex("#909090"));
        Assert.Equal((0x80 + 3, 0x40 + 3, 0x20 + 3), (c.r, c.g, c.b));
        Color32 w = ProgressColour.Painted(Color.white, Color.Hex("#909090"));
        Assert.Equal((252, 252, 252), (w.r, w.g, w.b));
    }

    [Fact]
    public void A_picture_with_more_colours_than_the_atlas_is_refused()
    {
        var many = PixelNumberRig.Make("many", 19, 16, (x, y) => "abcdefghijklmnopqrs"[x], string.Join(" ", "abcdefghijklmnopqrs".Select((c, i) => $"{c}=#{i * 13:X2}{255 - i * 13:X2}80")));
        Assert.False(PictureCheck.Accepts(many.ColourTexture(), 0.05f, out var why));
        Assert.Contains("19 colours", why);
        Assert.All(PixelPictureBook.All, p => Assert.True(PictureCheck.Accepts(p.ColourTexture(), 0.05f, out _), p.id));
    }

    [Fact]
    public void The_book_has_two_dozen_pictures_of_the_right_size_and_a_first_picture_fit_for_the_tutorial()
    {
        Assert.True(PixelPictureBook.All.Count >= 24);
        Assert.Equal(PixelPictureBook.All.Count, PixelPictureBook.All.Select(p => p.id).Distinct().Count());
        Assert.All(PixelPictureBook.All, p =>
        {
            Assert.InRange(Math.Max(p.width, p.height), 16, 48);
            Assert.InRange(Math.Min(p.width, p.height), 16, 48);
            Assert.InRange(p.ColourCount(0.05f), 4, 18);
        });
        var first = PixelPictureBook.All[0];
        Assert.True(first.ColourCount(0.05f) >= 3);
        // numbers go by the first pixel met, bottom row first: count the pixels of number 2
        var order = new List<Color>();
        var counts = new List<int>();
        for (int y = 0; y < first.height; y++)
            for (int x = 0; x < first.width; x++)
            {
                var c = first.At(x, y);
                if (c.a <= 0f) continue;
                int k = order.FindIndex(o => ColorExtensionMethod.CompareTwoColor(o, c, 0.05f));
                if (k < 0) { order.Add(c); counts.Add(0); k = order.Count - 1; }
                counts[k]++;
            }
        Assert.True(counts[2] >= 5);
    }
}
