using Engine.Art;

namespace Engine.Tests;

/// <summary>
/// Pictures that are neither flat nor noise (gradients, glows) are kept packed: far smaller than their pixels or their
/// runs of one colour, and coming back exactly.
/// </summary>
public sealed class PaintedPicturesPackingTests : EngineTest
{
    [Fact]
    public void A_graded_picture_is_kept_packed_and_comes_back_exactly()
    {
        string key = $"test/{Guid.NewGuid():N}";
        const int W = 256, H = 192;
        var px = new Color32[W * H];
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                // a diagonal gradient: short runs only, so runs of one colour keep half of it at best
                byte t = (byte)((x + y) / 4);
                px[y * W + x] = new Color32(t, (byte)(255 - t), (byte)(90 + t / 2), 255);
            }
        var kept = PaintedPictures.Paint(key, W, H, () => px);
        Assert.Equal(px, kept.ToTexture("before").RawPixels); // as painted, until a worker has deflated it
        PaintedPictures.SettlePacking();

        Assert.True(kept.bytes < px.Length * 4 / 3, $"{kept.bytes} bytes kept for {px.Length * 4} of pixels");
        Assert.Equal(px, kept.ToTexture("a").RawPixels);
        Assert.Equal(px, kept.CopyPixels());
        Assert.Equal(px, PaintedPictures.Texture(key, "b", () => throw new InvalidOperationException()).RawPixels);
    }

    // a game makes the textures of what it has just painted in the same frame: they are copies of the pixels as
    // painted, and the deflating waits for the frame's end (then nothing is left unpacked for the run)
    [Fact]
    public void A_picture_kept_this_frame_is_deflated_once_the_frame_ends()
    {
        string key = $"test/{Guid.NewGuid():N}";
        const int W = 128, H = 96;
        var px = new Color32[W * H];
        for (int i = 0; i < px.Length; i++) px[i] = new Color32((byte)(i / 7), (byte)(i / 3), 80, 255);
        var kept = PaintedPictures.Paint(key, W, H, () => (Color32[])px.Clone());

        Assert.True(PaintedPictures.waitingToPack > 0);
        Assert.Equal(px, kept.ToTexture("same frame").RawPixels);
        Step();
        Assert.Equal(0, PaintedPictures.waitingToPack);
        PaintedPictures.SettlePacking();
        Assert.True(kept.bytes < px.Length * 4 / 3, $"{kept.bytes} bytes kept for {px.Length * 4} of pixels");
        Assert.Equal(px, kept.ToTexture("later").RawPixels);
    }

    // a big picture whose packed bytes run over several of the pooled chunks, and grain that packs not small enough to
    // be worth it: both come back exactly, as a copy and written into a texture's pixels made ahead, before and after
    [Theory]
    [InlineData(2)] // grain in the lowest bits: packs to a few hundred kilobytes
    [InlineData(8)] // noise: kept as painted
    public void A_big_picture_comes_back_exactly_whether_or_not_it_packs(int grainBits)
    {
        const int W = 512, H = 384;
        var rng = new System.Random(11);
        var px = new Color32[W * H];
        int mask = (1 << grainBits) - 1;
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                byte t = (byte)((x + y) / 4);
                px[y * W + x] = new Color32((byte)(t & ~mask | rng.Next(256) & mask), (byte)(255 - t), (byte)(rng.Next(256) & mask), 255);
            }
        var kept = PaintedPictures.Paint($"test/{Guid.NewGuid():N}", W, H, () => (Color32[])px.Clone());
        var ahead = new Color32[W * H];
        kept.CopyPixelsTo(ahead);
        Assert.Equal(px, ahead);
        PaintedPictures.SettlePacking();

        if (grainBits < 8) Assert.True(kept.bytes is > 64 << 10 and < W * H * 4 * 2 / 3, $"{kept.bytes} bytes kept for {W * H * 4} of pixels");
        else Assert.Equal(W * H * 4, kept.bytes);
        Array.Clear(ahead);
        kept.CopyPixelsTo(ahead);
        Assert.Equal(px, ahead);
        Assert.Equal(px, kept.CopyPixels());
        Assert.Throws<ArgumentException>(() => kept.CopyPixelsTo(new Color32[W * H - 1]));
    }

    // an opening keeps its pictures within moments of each other, from several workers: every one is deflated
    [Fact]
    public void Pictures_kept_side_by_side_are_all_packed_and_come_back_exactly()
    {
        const int W = 128, H = 96;
        static Color32[] Graded(int seed)
        {
            var px = new Color32[W * H];
            for (int y = 0; y < H; y++)
                for (int x = 0; x < W; x++)
                {
                    byte t = (byte)((x + y + seed * 3) / 4);
                    px[y * W + x] = new Color32(t, (byte)(255 - t), (byte)(seed * 20), 255);
                }
            return px;
        }
        var keys = Enumerable.Range(0, 12).Select(_ => $"test/{Guid.NewGuid():N}").ToArray();
        var kept = new PaintedPictures.Picture[keys.Length];
        Parallel.For(0, keys.Length, i => kept[i] = PaintedPictures.Paint(keys[i], W, H, () => Graded(i)));
        PaintedPictures.SettlePacking();

        for (int i = 0; i < keys.Length; i++)
        {
            Assert.True(kept[i].bytes < W * H * 4 / 3, $"picture {i}: {kept[i].bytes} bytes kept");
            Assert.Equal(Graded(i), kept[i].CopyPixels());
        }
    }
}
