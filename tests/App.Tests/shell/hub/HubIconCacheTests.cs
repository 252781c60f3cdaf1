using App.Tests.Support;
using Vantor;

namespace App.Tests.Shell.Hub;

/// <summary>Hub icons are painted once per build and read back from the data folder afterwards.</summary>
public sealed class HubIconCacheTests : IDisposable
{
    readonly HeadlessApp _app = new();
    int _paints;

    public void Dispose() => _app.Dispose();

    Sprite Paint()
    {
        _paints++;
        var t = new Texture2D(64, 48);
        for (int i = 0; i < t.RawPixels.Length; i++) t.RawPixels[i] = new Color32((byte)(i % 251), (byte)(i / 7 % 256), 90, (byte)(i % 2 == 0 ? 255 : 128));
        t.Apply();
        return Sprite.Create(t, 80f);
    }

    string Folder => Path.Combine(_app.DataDir, "icon_cache");

    [Fact]
    public void An_icon_painted_once_is_read_back_the_same_without_painting_again()
    {
        var first = HubIconCache.Get("game_test", Paint)!;
        HubIconCache.Flush();
        var again = HubIconCache.Get("game_test", Paint)!;
        Assert.Equal(1, _paints);
        Assert.NotSame(first, again);
        Assert.Equal(first.texture.RawPixels, again.texture.RawPixels);
        Assert.Equal(80f, again.pixelsPerUnit);
        Assert.Equal(first.rect, again.rect);
    }

    [Fact]
    public void A_damaged_picture_is_painted_again_and_replaced()
    {
        HubIconCache.Get("game_test", Paint);
        HubIconCache.Flush();
        var file = Directory.GetFiles(Folder, "*.png", SearchOption.AllDirectories).Single();
        File.WriteAllBytes(file, new byte[] { 1, 2, 3 });
        var icon = HubIconCache.Get("game_test", Paint);
        HubIconCache.Flush();
        Assert.NotNull(icon);
        Assert.Equal(2, _paints);
        Assert.NotNull(HubIconCache.Get("game_test", Paint));
        Assert.Equal(2, _paints);
    }

    [Fact]
    public void Pictures_of_older_builds_are_cleared_away()
    {
        var old = Path.Combine(Folder, "oldbuild0000");
        Directory.CreateDirectory(old);
        File.WriteAllBytes(Path.Combine(old, "game_test@100.png"), new byte[] { 1 });
        HubIconCache.Get("game_test", Paint);
        HubIconCache.Flush();
        Assert.False(Directory.Exists(old));
        Assert.Single(Directory.GetDirectories(Folder));
    }
}
