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

    // a picture that would take far more memory than an icon is not decoded: painted again and replaced
    [Theory]
    [InlineData(HubIconCache.MaxSide + 1, 8, false)]
    [InlineData(8, 20000, false)]
    [InlineData(20000, 20000, false)]
    [InlineData(0, 0, true)]
    public void An_oversized_cached_picture_is_refused_and_painted_again(int width, int height, bool bigFile)
    {
        HubIconCache.Get("game_test", Paint);
        HubIconCache.Flush();
        var file = Directory.GetFiles(Folder, "*.png", SearchOption.AllDirectories).Single();
        if (bigFile)
        {
            using var f = File.OpenWrite(file);
            f.SetLength(HubIconCache.MaxFileBytes + 1);
        }
        else File.WriteAllBytes(file, PngHeader(width, height));
        var errors = new List<string>();
        void OnLog(string m, string s, LogType t) { if (t == LogType.Error) errors.Add(m); }
        Debug.logMessageReceived += OnLog;
        var icon = HubIconCache.Get("game_test", Paint);
        Debug.logMessageReceived -= OnLog;
        HubIconCache.Flush();
        Assert.Equal(2, _paints);
        Assert.Equal(64, icon!.texture.width);
        Assert.Single(errors);
        Assert.NotNull(HubIconCache.Get("game_test", Paint));
        Assert.Equal(2, _paints);
    }

    /// <summary>The start of a PNG whose header claims the given size (the pixel data would follow).</summary>
    static byte[] PngHeader(int width, int height)
    {
        var ms = new MemoryStream();
        ms.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' });
        foreach (var v in new[] { width, height }) ms.Write(new[] { (byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v });
        ms.Write(new byte[] { 8, 6, 0, 0, 0, 0, 0, 0, 0 }); // 8-bit RGBA, then a checksum nobody reads here
        ms.Write(new byte[64]);
        return ms.ToArray();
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
