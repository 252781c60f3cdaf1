using App.Tests.Support;
using Engine.Art;
using Vantor.Games.Fireworks;

namespace App.Tests.Games.Fireworks;

/// <summary>
/// The night sky is painted a band of rows at a time, side by side: what the toy shows is exactly the sky painted
/// whole, stars, moon and hills included (each band draws the same random stars).
/// </summary>
public sealed class FireworkSkyTests
{
    [Fact]
    public void The_sky_on_show_is_the_sky_painted_whole()
    {
        var whole = new ArtCanvas(540, 960);
        FireworkArt.DrawSky(whole);
        var expected = whole.ToPixels32();

        using var rig = new GameRig(FireworksScene.SceneName);
        var sky = GameObject.Find("Sky")!.GetComponent<SpriteRenderer>()!.sprite!.texture!;
        Assert.Equal(540, sky.width);
        Assert.Equal(960, sky.height);
        Assert.True(expected.AsSpan().SequenceEqual(sky.RawPixels), "the sky on show differs from the sky painted whole");
        // the stars and the moon are there: bright pixels well above the hills
        int bright = 0;
        for (int y = 480; y < 960; y++)
            for (int x = 0; x < 540; x++)
                if (sky.RawPixels[y * 540 + x].r > 230) bright++;
        Assert.True(bright > 200, $"only {bright} bright pixels in the upper sky");
    }
}
