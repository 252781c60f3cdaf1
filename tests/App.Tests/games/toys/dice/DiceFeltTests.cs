using App.Tests.Support;
using Engine.Art;
using Vantor.Games.Dice;

namespace App.Tests.Games.Dice;

/// <summary>A first visit hands the felt to workers a run of its bands a part: the table shows the felt painted whole.</summary>
public sealed class DiceFeltTests
{
    [Fact]
    public void The_felt_painted_in_parts_in_any_order_is_the_felt_painted_whole()
    {
        using var app = new HeadlessApp();
        Assert.True(PicturesQuiet.Wait(), "pictures were still being painted");
        PaintedPictures.Clear();
        var whole = (Color32[])DiceArt.Felt().RawPixels.Clone();
        Assert.Contains(whole, p => p.a == 255);

        foreach (bool backwards in new[] { false, true })
        {
            PaintedPictures.Clear();
            var parts = DiceArt.PaintParts(new[] { DiceSkins.Looks[0] }, DiceSkins.Looks);
            if (backwards) Array.Reverse(parts);
            Parallel.ForEach(parts, part => part());
            // the texture is held while its pixels are compared (a texture collected gives its pixels back)
            var felt = DiceArt.Felt();
            Assert.Equal(whole, felt.RawPixels);
            GC.KeepAlive(felt);
        }
        PaintedPictures.Clear();
    }
}
