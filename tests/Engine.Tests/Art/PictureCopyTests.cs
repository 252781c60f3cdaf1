using Engine.Art;

namespace Engine.Tests;

/// <summary>
/// A kept picture's pixels can be copied off the main thread to paint over (a balloon wearing a skin): the copy is the
/// picture as painted, however it is kept (as it is, as runs of one colour, deflated), and painting over it leaves the
/// kept picture as it was.
/// </summary>
public sealed class PictureCopyTests : EngineTest
{
    public static TheoryData<string> Kinds => new() { "flat", "graded", "noise" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_copy_of_the_kept_pixels_is_the_picture_as_painted_and_its_own(string kind)
    {
        const int W = 128, H = 96;
        var rng = new System.Random(3);
        var px = new Color32[W * H];
        for (int i = 0; i < px.Length; i++)
            px[i] = kind switch
            {
                "flat" => new Color32(200, 120, 40, 255),
                "graded" => new Color32((byte)(i % W), (byte)(i / W), 90, 255),
                _ => new Color32((byte)rng.Next(256), (byte)rng.Next(256), (byte)rng.Next(256), 255),
            };
        var kept = PaintedPictures.Paint($"test/{Guid.NewGuid():N}", W, H, () => (Color32[])px.Clone());
        PaintedPictures.SettlePacking();

        Color32[]? copy = null;
        var worker = new Thread(() => copy = kept.CopyPixels());
        worker.Start();
        worker.Join();
        Assert.Equal(px, copy);
        copy![0] = new Color32(0, 0, 0, 0);
        Assert.Equal(px, kept.CopyPixels());
        Assert.Equal(px, kept.ToTexture("again").RawPixels);
    }
}
