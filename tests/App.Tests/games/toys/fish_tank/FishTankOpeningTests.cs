using App.Tests.Support;
using Vantor.Games.FishTank;

namespace App.Tests.Games.FishTank;

/// <summary>What the tank shows as it opens: the water behind the fish and the special-fish buttons' pictures.</summary>
public sealed class FishTankOpeningTests : IDisposable
{
    readonly FishTankRig _t = new();
    public void Dispose() => _t.Dispose();

    static string Hash(Texture2D t) => $"{t.width}x{t.height} {SceneLooks.Digest(t):X16}";

    // the pictures as they were when each was painted on one whole canvas
    [Fact]
    public void The_water_and_the_button_pictures_are_there_at_the_opening_as_painted_whole()
    {
        var water = GameObject.Find("Water")!.GetComponent<SpriteRenderer>()!;
        var seen = new List<string> { Hash(water.sprite!.texture!) };
        Assert.Equal(3, _t.Picker.fishButton.Length);
        for (int i = 0; i < 3; i++) seen.Add(Hash(FishArt.Thumb(i).texture!));
        Assert.Equal(new[]
        {
            "540x960 C41097D91087247C",
            "160x160 AC26A24DF5E33241",
            "320x240 1FF4296BB41495CD",
            "360x230 E55953D48EDBF01A",
        }, seen);
    }
}
