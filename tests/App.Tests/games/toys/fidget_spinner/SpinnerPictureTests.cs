using App.Tests.Support;
using Engine.Art;
using Vantor.Games.Spinner;

namespace App.Tests.Games.FidgetSpinner;

/// <summary>
/// The spinner's skin buttons share one geometry in seven colours, and its shadow is the same outline blurred: however
/// their painting is shared out, each keeps the pixels it was painted with when these digests were taken.
/// </summary>
public sealed class SpinnerPictureTests
{
    static readonly string[] Expected =
    {
        // the skins in picker order
        "160x160 7C985CD25E474A03",
        "160x160 DA89D305CA07C32E",
        "160x160 2A0CA6A2683DAEA5",
        "160x160 D30AA1EDAB67EF3B",
        "160x160 A09B8E298AAE9D39",
        "160x160 CD00F64EFEA13C61",
        "160x160 DEF0E30634865B12",
        // the shadow
        "256x256 C2971417EF0F69BC",
    };

    [Fact]
    public void Every_skin_button_and_the_shadow_keep_their_pixels()
    {
        Assert.True(PicturesQuiet.Wait(), "pictures were still being painted");
        PaintedPictures.Clear();
        SpinnerArt.Prepare();
        var keys = new List<string>();
        for (int i = 0; i < SpinnerLooks.Skins.Length; i++) keys.Add("spinner/skin " + i);
        keys.Add("spinner/shadow");
        Assert.Equal(Expected, KeptPictureDigest.Of(keys));
    }
}
