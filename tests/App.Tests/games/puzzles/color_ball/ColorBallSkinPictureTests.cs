using App.Tests.Support;
using Vantor.Games.PaintBall;

namespace App.Tests.Games.PaintBall;

/// <summary>The skins' pictures a first visit paints: the ball's face, the block's face and the button's picture.</summary>
public sealed class ColorBallSkinPictureTests
{
    static string Hash(Texture2D t) => $"{t.width}x{t.height} {SceneLooks.Digest(t):X16}";

    // the pictures as they were painted when each pixel read its colours afresh and the button painted its ball again
    [Fact]
    public void Every_skin_opens_with_its_pictures_as_painted_before()
    {
        using var play = new ColorBallPlay().Open();
        var seen = new List<string>();
        foreach (var b in play.Skins.materialButton)
        {
            var skin = b.SkinData!;
            seen.Add($"{skin.Name}: {Hash((Texture2D)skin.MaterialPlayer!.mainTexture!)} | {Hash((Texture2D)skin.MaterialBlock!.mainTexture!)} | {Hash(skin.Sprite!.texture!)}");
        }
        Assert.Equal(new[]
        {
            "Paint: 64x32 B4DB28E46A356EC5 | 64x64 71F1A75F59EE51E5 | 128x128 EC00DB0C48E62E49",
            "Candy: 128x64 25B44A0124D39C25 | 64x64 3BF0D332AE7D0AC1 | 128x128 78739E90244082AA",
            "Marble: 128x64 97822EF672EC6B6C | 64x64 74EF309FF1ED135D | 128x128 6BCF5D2E35962DF0",
            "Beach: 128x64 FFFCF97B8AE194A5 | 64x64 F7CCDEA306BDCEF8 | 128x128 CFE69517158D8822",
            "Galaxy: 128x64 C28998C618ADEDFD | 64x64 E5818EA2E08A3D55 | 128x128 BE2B74A79C547890",
        }, seen);
    }
}
