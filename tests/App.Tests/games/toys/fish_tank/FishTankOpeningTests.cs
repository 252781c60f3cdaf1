using Vantor.Games.FishTank;

namespace App.Tests.Games.FishTank;

/// <summary>What the tank shows as it opens: the water behind the fish and the special-fish buttons' pictures.</summary>
public sealed class FishTankOpeningTests : IDisposable
{
    readonly FishTankRig _t = new();
    public void Dispose() => _t.Dispose();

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

    // the pictures as they were when each was painted on one whole canvas
    [Fact]
    public void The_water_and_the_button_pictures_are_there_at_the_opening_as_painted_whole()
    {
        var water = GameObject.Find("Water")!.GetComponent<SpriteRenderer>()!;
        Assert.Equal("540x960 C3B15AAC37145140", Hash(water.sprite!.texture!));
        var thumbs = _t.Picker.fishButton;
        Assert.Equal(3, thumbs.Length);
        var seen = new List<string>();
        for (int i = 0; i < thumbs.Length; i++) seen.Add(Hash(FishArt.Thumb(i).texture!));
        Assert.Equal(new[] { "160x160 4F6A9CD238E31E41", "320x240 37CB556FDC6C8F5D", "360x230 66D3B08044E24DF4" }, seen);
    }
}
