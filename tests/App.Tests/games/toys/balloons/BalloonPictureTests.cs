using App.Tests.Support;
using Engine.Art;
using Vantor.Kit;

namespace App.Tests.Games.Balloons;

/// <summary>
/// The balloon toys' pictures (every colour, every skin, the picker's pictures made of them) keep their pixels
/// however their painting is sped up: digests of each as it was painted when these values were taken.
/// </summary>
public sealed class BalloonPictureTests
{
    static readonly string[] Expected =
    {
        // the seven colours
        "300x380 ADD6AE0EB2894333",
        "300x380 8A4153B8EF24C72B",
        "300x380 778725C51449BA80",
        "300x380 513724B3085A5F68",
        "300x380 CDA04D54E2B9E454",
        "300x380 E63A97778834CC08",
        "300x380 1C9A150D09EBA9F2",
        // the five skins
        "300x380 702823E6CD78190F",
        "300x380 5873B9CA939A4539",
        "300x380 DDE314C691B988DD",
        "300x380 C61338D157A08839",
        "300x380 587ACEF127100BB1",
        // the picker: the plain balloon, then one wearing each skin
        "300x380 ADD6AE0EB2894333",
        "300x380 12D244F968A5AE87",
        "300x380 E3FDABCF0F0BF7DB",
        "300x380 84CD9CA1DC947F1D",
        "300x380 20AC720F79F3B262",
        "300x380 96E1F23E1453B38B",
    };

    [Theory]
    [InlineData("the warm-up")]
    [InlineData("a visit's parts")]
    public void Every_balloon_skin_and_picker_picture_keeps_its_pixels(string paintedBy)
    {
        Assert.True(PicturesQuiet.Wait(), "pictures were still being painted");
        PaintedPictures.Clear();
        if (paintedBy == "the warm-up")
        {
            BalloonArt.PaintAll();
            BalloonArt.PaintThumbs();
        }
        else
        {
            foreach (var part in BalloonArt.PictureParts(BalloonArt.Colours.Length)) part();
            foreach (var part in BalloonArt.ThumbParts()) part();
        }
        var keys = new List<string>();
        foreach (var c in BalloonArt.Colours) keys.Add("balloons/Balloon " + c);
        for (int v = 1; v < BalloonArt.SkinNames.Length; v++) keys.Add("balloons/Balloon Skin " + v);
        for (int v = 0; v < BalloonArt.SkinNames.Length; v++) keys.Add("balloons/Balloon Thumb " + v);
        Assert.Equal(Expected, KeptPictureDigest.Of(keys));
    }
}
