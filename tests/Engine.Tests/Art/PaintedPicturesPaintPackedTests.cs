using Engine.Art;

namespace Engine.Tests;

/// <summary>
/// Pictures painted ahead of need are painted into a lent buffer and kept packed at once: whatever the picture (flat,
/// graded, noise that packs not at all), it comes back exactly, and the next such picture is painted into the same
/// buffer instead of a new large array.
/// </summary>
public sealed class PaintedPicturesPaintPackedTests : EngineTest
{
    // over the runtime's large-object size, as the pictures this is for
    const int W = 300, H = 200;

    static Color32[] Picture(string look)
    {
        var px = new Color32[W * H];
        var rng = new System.Random(7);
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                byte t = (byte)((x + y) / 4);
                px[y * W + x] = look switch
                {
                    "flat" => x < W / 2 ? new Color32(250, 240, 200, 255) : new Color32(40, 90, 160, 255),
                    "graded" => new Color32(t, (byte)(255 - t), (byte)(90 + t / 2), 255),
                    _ => new Color32((byte)rng.Next(256), (byte)rng.Next(256), (byte)rng.Next(256), (byte)rng.Next(256)),
                };
            }
        return px;
    }

    [Theory]
    [InlineData("flat")]
    [InlineData("graded")]
    [InlineData("noise")]
    public void A_picture_painted_into_a_lent_buffer_comes_back_exactly(string look)
    {
        var want = Picture(look);
        string key = $"test/{Guid.NewGuid():N}";
        var kept = PaintedPictures.PaintPacked(key, W, H, px =>
        {
            // a lent buffer may hold an earlier picture's pixels: every one of this picture's is written over them
            Array.Fill(px, new Color32(1, 2, 3, 4));
            want.AsSpan().CopyTo(px);
        });

        Assert.Equal(want, kept.ToTexture("a").RawPixels);
        Assert.Equal(want, kept.CopyPixels());
        Assert.Equal(want, PaintedPictures.Texture(key, "b", () => throw new InvalidOperationException()).RawPixels);
        if (look != "noise") Assert.True(kept.bytes < want.Length * 4 / 3, $"{look}: {kept.bytes} bytes kept for {want.Length * 4} of pixels");
    }

    [Fact]
    public void The_next_picture_is_painted_into_the_same_buffer()
    {
        Color32[]? first = null, second = null;
        PaintedPictures.PaintPacked($"test/{Guid.NewGuid():N}", W, H, px => { first = px; Picture("graded").AsSpan().CopyTo(px); });
        int made = PixelScratch.made;
        var want = Picture("flat");
        var kept = PaintedPictures.PaintPacked($"test/{Guid.NewGuid():N}", W, H, px => { second = px; want.AsSpan().CopyTo(px); });

        Assert.Same(first, second);
        Assert.Equal(made, PixelScratch.made);
        Assert.Equal(want, kept.ToTexture("flat").RawPixels);
    }
}
