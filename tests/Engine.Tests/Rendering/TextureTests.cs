/*
 * Exercises textures on the CPU side: PNG encoding and decoding, input that fails to decode,
 * read-back without a window, and the release of pixel memory. The tests compare whole pixel
 * arrays as well as single pixels, so flipped rows or swapped channels show up. Those that touch
 * render textures or uploads reset the engine state first.
 */
namespace Engine.Tests.Rendering;

public class TextureTests
{
    [Fact]
    public void Pictures_survive_a_PNG_round_trip_the_right_way_up()
    {
        var t = new Texture2D(5, 3);
        // Each channel varies differently with x and y, and all stay within a byte: red and green
        // reach 200, alpha falls to 95.
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 5; x++)
                t.SetPixel(x, y, new Color32((byte)(x * 50), (byte)(y * 100), (byte)(x + y), (byte)(255 - x * 40)));
        t.Apply();
        var png = t.EncodeToPNG();
        Assert.Equal(0x89, png[0]);

        var back = new Texture2D(1, 1);
        int version = back.contentVersion;
        Assert.True(back.LoadImage(png));
        Assert.True(back.contentVersion > version);
        Assert.Equal(5, back.width);
        Assert.Equal(3, back.height);
        Assert.Equal(t.GetPixels32(), back.GetPixels32());
        // Pixel (4, 0) has red 4 * 50 and alpha 255 - 4 * 40. Its green of 0 pins it to row 0; in
        // a flipped picture it would be 200.
        Assert.Equal(new Color32(200, 0, 4, 95), (Color32)back.GetPixel(4, 0));
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 })]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0 })]
    public void Unreadable_bytes_leave_the_picture_as_it_was(byte[] bytes)
    {
        // The inputs are nothing, bytes without a PNG signature, and a signature cut off inside
        // the first chunk's length.
        var t = new Texture2D(2, 2);
        t.Fill(Color.red);
        Assert.False(t.LoadImage(bytes));
        Assert.Equal(2, t.width);
        Assert.Equal(Color.red, t.GetPixel(1, 1));
    }

    [Fact]
    public void Render_textures_and_screenshots_have_nothing_to_read_headless()
    {
        EngineHost.ResetEngineState();
        var rt = new RenderTexture(8, 4);
        var dest = new Texture2D(2, 2);
        // The read reports failure, yet the destination still takes the source's size.
        Assert.False(rt.ReadInto(dest));
        Assert.Equal(8, dest.width);
        var shot = ScreenCapture.CaptureScreenshotAsTexture();
        Assert.Equal(Screen.width, shot.width);
        Assert.Equal(Screen.height, shot.height);
    }

    [Fact]
    public void A_texture_no_longer_readable_lets_its_pixels_go_after_the_upload_and_then_reads_as_clear()
    {
        EngineHost.ResetEngineState();
        var tex = new Texture2D(4, 4);
        tex.Fill(Color.red);
        // Apply only marks the texture; its pixels stay readable until ReleaseCpuCopy drops them.
        tex.Apply(false, makeNoLongerReadable: true);
        Assert.False(tex.isReadable);
        Assert.Equal(Color.red, tex.GetPixel(1, 1));
        tex.ReleaseCpuCopy();
        Assert.Empty(tex.RawPixels);
        Assert.Equal(default, tex.GetPixel(1, 1));
        // Writing to a released texture must neither throw nor bring the pixels back, so there is
        // still nothing to encode.
        tex.SetPixel(1, 1, Color.blue);
        Assert.Empty(tex.EncodeToPNG());
        Assert.Equal(4, tex.width);

        // A texture that stays readable keeps its 2 * 2 pixels through the same call.
        var kept = new Texture2D(2, 2);
        kept.Apply();
        kept.ReleaseCpuCopy();
        Assert.Equal(4, kept.RawPixels.Length);
    }

    [Fact]
    public void A_picture_encoded_on_a_lent_buffer_left_from_a_bigger_one_is_the_same_file()
    {
        var px = new Color32[5 * 3];
        for (int i = 0; i < px.Length; i++) px[i] = new Color32((byte)(i * 17), (byte)(255 - i * 9), (byte)(i * 5), (byte)(100 + i));
        // The picture needs 60 bytes and the buffer has 1024, filled with 0xAB so that any stale
        // byte reaching the output changes the file.
        var lent = new byte[16 * 16 * 4];
        Array.Fill(lent, (byte)0xAB);
        var png = PngCodec.Encode(5, 3, px, lent);
        Assert.Equal(PngCodec.Encode(5, 3, px), png);
        Assert.True(PngCodec.TryDecode(png, out int w, out int h, out var back));
        Assert.Equal((5, 3), (w, h));
        Assert.Equal(px, back);
        // One byte short of the 60 needed is refused.
        Assert.Throws<ArgumentException>(() => PngCodec.Encode(5, 3, px, new byte[5 * 3 * 4 - 1]));
    }
}
