using App.Tests.Support;
using Vantor;

namespace App.Tests.Shell.Hub;

/// <summary>Hub icons never hold up the first hub frame: a placeholder shows at once and the icon fills it in later.</summary>
public sealed class HubIconLoaderTests : IDisposable
{
    readonly HeadlessApp _app = new();
    int _paints;

    public void Dispose() => _app.Dispose();

    Sprite Paint()
    {
        _paints++;
        var t = new Texture2D(420, 420);
        for (int i = 0; i < t.RawPixels.Length; i++) t.RawPixels[i] = new Color32((byte)(i % 251), (byte)(i / 7 % 256), 90, 255);
        t.Apply();
        return Sprite.Create(t, 100f);
    }

    static readonly Color32[] Expected = ExpectedPixels();

    static Color32[] ExpectedPixels()
    {
        var px = new Color32[420 * 420];
        for (int i = 0; i < px.Length; i++) px[i] = new Color32((byte)(i % 251), (byte)(i / 7 % 256), 90, 255);
        return px;
    }

    [Fact]
    public void An_uncached_icon_is_a_placeholder_first_and_is_painted_after_the_first_frames()
    {
        var icon = HubIconLoader.Get("game_test", Paint);
        Assert.Equal(0, _paints);
        Assert.NotEqual(Expected, icon.texture.RawPixels);
        Assert.Equal((420f, 420f), (icon.rect.width, icon.rect.height));
        var placeholder = icon.texture;
        Assert.Same(placeholder, HubIconLoader.Get("game_other", Paint).texture);   // one placeholder picture for all

        Assert.True(_app.WaitFor(() => HubIconLoader.pending == 0));
        Assert.Equal(2, _paints);
        Assert.Equal(Expected, icon.texture.RawPixels);
        Assert.NotSame(placeholder, icon.texture);
        Assert.NotEqual(Expected, placeholder.RawPixels);   // the others' placeholder is untouched
        // once cached it is only drawn, like a decoded icon: the window lets its pixels go after the upload
        Assert.False(icon.texture.isReadable);
        HubIconCache.Flush();
        Assert.Equal(Expected, HubIconCache.Get("game_test", Paint)!.texture.RawPixels);
        Assert.Equal(2, _paints);
    }

    [Fact]
    public void An_icon_a_first_screen_slot_asks_for_is_painted_before_those_further_down()
    {
        var first = HubIconLoader.Get("game_first", Paint);
        var second = HubIconLoader.Get("game_second", Paint);
        var last = HubIconLoader.Get("game_last", Paint);
        var placeholder = first.texture;
        // a remote order puts the last game of the catalogue on the top slot
        HubIconLoader.Soon("game_last");
        Assert.True(_app.StepUntil(() => _paints == 1, 60));
        Assert.NotSame(placeholder, last.texture);
        Assert.Same(placeholder, first.texture);
        Assert.Same(placeholder, second.texture);
        Assert.True(_app.WaitFor(() => HubIconLoader.pending == 0));
        Assert.Equal(3, _paints);
        Assert.Equal(Expected, first.texture.RawPixels);
    }

    [Fact]
    public void A_cached_icon_is_decoded_off_the_frame_into_the_same_sprite_without_painting()
    {
        HubIconCache.Get("game_test", Paint);
        HubIconCache.Flush();
        Assert.Equal(1, _paints);

        var icon = HubIconLoader.Get("game_test", Paint);
        Assert.True(_app.WaitFor(() => HubIconLoader.pending == 0));
        Assert.Equal(1, _paints);
        Assert.Equal(Expected, icon.texture.RawPixels);
        Assert.Equal(100f, icon.pixelsPerUnit);
    }

    [Fact]
    public void A_damaged_cached_picture_is_painted_again()
    {
        HubIconCache.Get("game_test", Paint);
        HubIconCache.Flush();
        var file = Directory.GetFiles(Path.Combine(_app.DataDir, "icon_cache"), "*.png", SearchOption.AllDirectories).Single();
        var bytes = File.ReadAllBytes(file);
        File.WriteAllBytes(file, bytes[..40]);   // the header survives, the picture does not

        var icon = HubIconLoader.Get("game_test", Paint);
        Assert.True(_app.WaitFor(() => HubIconLoader.pending == 0));
        Assert.Equal(2, _paints);
        Assert.Equal(Expected, icon.texture.RawPixels);
    }

    [Fact]
    public void Cached_icons_past_the_first_screen_wait_until_the_hub_is_idle_then_arrive()
    {
        for (int i = 0; i < 10; i++) HubIconCache.Get("game_t" + i, Paint);
        HubIconCache.Flush();
        var icons = Enumerable.Range(0, 10).Select(i => HubIconLoader.Get("game_t" + i, Paint)).ToArray();

        HubIconLoader.ShowFirstScreen(TimeSpan.FromSeconds(30));
        Assert.All(icons[..8], icon => Assert.Equal(Expected, icon.texture.RawPixels));
        Assert.All(icons[8..], icon => Assert.NotEqual(Expected, icon.texture.RawPixels));
        _app.Step(5);
        Assert.All(icons[8..], icon => Assert.NotEqual(Expected, icon.texture.RawPixels));

        IdleWork.RunAll();   // what an idle hub does
        Assert.True(_app.WaitFor(() => HubIconLoader.pending == 0));
        Assert.All(icons, icon => Assert.Equal(Expected, icon.texture.RawPixels));
        Assert.Equal(10, _paints);
    }
}

/// <summary>A game whose icon is painted at another size than its slot still shows it, fitted to the slot.</summary>
public sealed class HubIconFitTests : IDisposable
{
    readonly HeadlessApp _app = new();

    public void Dispose() => _app.Dispose();

    static Sprite SmallIcon()
    {
        var t = new Texture2D(256, 256);
        for (int y = 0; y < 256; y++)
            for (int x = 0; x < 256; x++) t.RawPixels[y * 256 + x] = x < 128 ? new Color32(255, 0, 0, 255) : new Color32(0, 0, 255, 255);
        t.Apply();
        return Sprite.Create(t, 100f);
    }

    [Fact]
    public void A_smaller_painted_icon_fills_its_slot_instead_of_leaving_the_placeholder()
    {
        var icon = HubIconLoader.Get("game_small_icon", SmallIcon);
        var placeholder = icon.texture;
        Assert.True(_app.WaitFor(() => HubIconLoader.pending == 0));

        Assert.NotSame(placeholder, icon.texture);
        Assert.Equal((420, 420), (icon.texture.width, icon.texture.height));
        var px = icon.texture.RawPixels;
        Assert.Equal(new Color32(255, 0, 0, 255), px[200 * 420 + 10]);   // the left half stays red
        Assert.Equal(new Color32(0, 0, 255, 255), px[200 * 420 + 410]);  // and the right half blue
    }
}
