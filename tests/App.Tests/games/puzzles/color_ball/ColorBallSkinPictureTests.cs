using Vantor.Games.PaintBall;

namespace App.Tests.Games.PaintBall;

/// <summary>The skins' pictures a first visit paints: the ball's face, the block's face and the button's picture.</summary>
public sealed class ColorBallSkinPictureTests
{
    static string Hash(Texture2D t)
    {
        ulong h = 14695981039346656037UL;
        foreach (var c in t.GetPixels32())
        {
            h = (h ^ c.r) * 1099511628211UL; h = (h ^ c.g) * 1099511628211UL;
            h = (h ^ c.b) * 1099511628211UL; h = (h ^ c.a) * 1099511628211UL;
        }
        return $"{t.width}x{t.height} {h:X16}";
    }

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
            "Paint: 64x32 FF4FB7D577746D25 | 64x64 BC478FFD51EE49E5 | 128x128 877FBFFC08E61E49",
            "Candy: 128x64 BA42CFDF35C34265 | 64x64 8646BBD0A67D02C1 | 128x128 13F2837FE44072AA",
            "Marble: 128x64 4A1EE680CAF4AD2C | 64x64 BF45193DE9ED0B5D | 128x128 074E421DF5961DF0",
            "Beach: 128x64 21AC5A8C62404FE5 | 64x64 4222C740FEBDC6F8 | 128x128 6B657A06D58D7822",
            "Galaxy: 128x64 1FBD3D7FCC24123D | 64x64 2FD77740D88A3555 | 128x128 59AA59975C546890",
        }, seen);
    }
}
