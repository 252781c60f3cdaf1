using Engine.Art;

namespace Engine.Tests;

/// <summary>
/// A game's warm-up paints the UI shapes its opening shows on a thread of its own; the opening then makes each one's
/// texture from those pixels, exactly as if it had painted the shape itself, and a shape already made is not painted
/// ahead a second time.
/// </summary>
public sealed class UIArtAheadTests : EngineTest
{
    public static TheoryData<string> Shapes => new() { "panel", "bordered panel", "shadow", "circle", "ring" };

    // sizes no other test asks for, so each case starts with nothing made
    static (Func<Sprite> ask, Action prepare) Shape(string shape) => shape switch
    {
        "panel" => (() => UIArt.RoundedRect(37), () => UIArt.PrepareRoundedRect(37)),
        "bordered panel" => (() => UIArt.RoundedRect(29, 6, Color.clear, new Color(0.2f, 0.5f, 0.9f, 1f)),
            () => UIArt.PrepareRoundedRect(29, 6, Color.clear, new Color(0.2f, 0.5f, 0.9f, 1f))),
        "shadow" => (() => UIArt.SoftShadow(41, 13), () => UIArt.PrepareSoftShadow(41, 13)),
        "circle" => (() => UIArt.Circle(86), () => UIArt.PrepareCircle(86)),
        "ring" => (() => UIArt.Ring(94, 0.09f), () => UIArt.PrepareRing(94, 0.09f)),
        _ => throw new ArgumentException(shape),
    };

    static void OnAnotherThread(Action a)
    {
        var t = new Thread(() => a()) { IsBackground = true };
        t.Start();
        Assert.True(t.Join(TimeSpan.FromSeconds(30)));
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_shape_painted_ahead_is_kept_and_gives_the_pixels_and_slices_of_one_painted_on_the_spot(string shape)
    {
        var (ask, prepare) = Shape(shape);
        UIArt.Forget();
        int before = PaintedPictures.count;
        OnAnotherThread(prepare);
        Assert.Equal(before + 1, PaintedPictures.count);
        var warmed = ask();
        var warmedPixels = (Color32[])warmed.texture.RawPixels.Clone();

        // a fresh run with nothing kept paints the same shape itself
        UIArt.Forget();
        PaintedPictures.Clear();
        var cold = ask();
        Assert.NotSame(warmed, cold);
        Assert.Equal(0, PaintedPictures.count);
        Assert.Equal((cold.texture.width, cold.texture.height, cold.border), (warmed.texture.width, warmed.texture.height, warmed.border));
        Assert.Equal(cold.texture.RawPixels, warmedPixels);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_shape_made_already_is_not_painted_ahead_again(string shape)
    {
        var (ask, prepare) = Shape(shape);
        var made = ask();
        int before = PaintedPictures.count;
        OnAnotherThread(prepare);
        Assert.Equal(before, PaintedPictures.count);
        Assert.Same(made, ask());
    }
}
