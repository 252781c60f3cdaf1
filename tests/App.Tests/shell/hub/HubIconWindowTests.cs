using App.Tests.Support;
using Engine.UI;
using Vantor;

namespace App.Tests.shell.hub;

/// <summary>
/// On a hub list, cached icons past the first screen are decoded as the list nears their slots, not all at once when the
/// hub idles, and an icon scrolled on screen shows its picture in that very frame.
/// </summary>
public sealed class HubIconWindowTests : IDisposable
{
    const int Games = 30;
    readonly HeadlessApp _app = new();
    readonly Sprite[] _icons;
    readonly GameSlot[] _slots;
    readonly ScrollRect _scroll;
    readonly Texture2D _placeholder;

    public HubIconWindowTests()
    {
        for (int i = 0; i < Games; i++) HubIconCache.Get(Scene(i), () => Paint(i));
        HubIconCache.Flush();
        _icons = Enumerable.Range(0, Games).Select(i => HubIconLoader.Get(Scene(i), () => Paint(i))).ToArray();
        _placeholder = _icons[^1].texture;

        var config = new GameOrderConfig
        {
            Collections = Enumerable.Range(0, Games).Select(i => new GameOrderConfig.GameIconData { sceneName = Scene(i), displayName = "Game " + i, icon = _icons[i] }).ToArray(),
        };
        var canvas = GameChrome.CreateCanvas("Hub Canvas", 0);
        var (scroll, content) = HubShelves.BuildList(canvas.transform, config, Games);
        _scroll = scroll;
        _slots = content.GetComponentsInChildren<GameSlot>();
        for (int i = 0; i < Games; i++) _slots[i].SetData($"{i + 1},{Scene(i)}");
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        HubIconLoader.ShowFirstScreen(TimeSpan.FromSeconds(30));
    }

    public void Dispose() => _app.Dispose();

    static string Scene(int i) => "game_w" + i;

    static Sprite Paint(int game)
    {
        var t = new Texture2D(420, 420);
        for (int i = 0; i < t.RawPixels.Length; i++) t.RawPixels[i] = new Color32((byte)(i % 251), (byte)(game * 8), 90, 255);
        t.Apply();
        return Sprite.Create(t, 100f);
    }

    // a slot's height on the screen, in screens from the bottom edge (0..1 is on screen)
    static float Screens(GameSlot slot) => HubFixture.ScreenCentre(slot).y / Screen.height;

    bool Shown(int i) => _slots[i].gameIcon!.sprite!.texture != _placeholder
        && _slots[i].gameIcon!.sprite!.texture.RawPixels.AsSpan().SequenceEqual(Paint(i).texture.RawPixels);

    void AwaitDecoders() => Assert.True(_app.WaitFor(() => HubIconLoader.pending == HubIconLoader.waitingForView));

    [Fact]
    public void Once_the_hub_idles_only_icons_within_a_screen_of_the_view_are_decoded()
    {
        _app.Step(5);
        IdleWork.RunAll();   // what an idle hub does
        _app.Step(2);
        AwaitDecoders();
        _app.Step(2);

        Assert.All(Enumerable.Range(0, Games).Where(i => Screens(_slots[i]) > -1f), i => Assert.True(Shown(i), $"slot {i + 1}"));
        var far = Enumerable.Range(0, Games).Where(i => Screens(_slots[i]) < -1.5f).ToArray();
        Assert.NotEmpty(far);
        Assert.All(far, i => Assert.Same(_placeholder, _slots[i].gameIcon!.sprite!.texture));
        // what still shows the placeholder is what waits, packed in its file: nothing was decoded that is not shown
        Assert.Equal(Enumerable.Range(0, Games).Count(i => _slots[i].gameIcon!.sprite!.texture == _placeholder), HubIconLoader.waitingForView);
    }

    [Fact]
    public void Icons_scrolled_on_screen_show_their_pictures_that_frame_and_the_next_screen_follows()
    {
        _app.Step(5);
        IdleWork.RunAll();
        _scroll.verticalNormalizedPosition = 0f;   // a jump to the end of the list
        _app.Step(1);

        var onScreen = Enumerable.Range(0, Games).Where(i => Screens(_slots[i]) is > 0f and < 1f).ToArray();
        Assert.NotEmpty(onScreen);
        Assert.All(onScreen, i => Assert.True(Shown(i), $"slot {i + 1}"));

        AwaitDecoders();
        _app.Step(2);
        Assert.All(Enumerable.Range(0, Games).Where(i => Screens(_slots[i]) > -1f && Screens(_slots[i]) < 2f), i => Assert.True(Shown(i), $"slot {i + 1}"));
        // the middle of the list, more than a screen from both places the view has been, is still packed
        var packed = Enumerable.Range(0, Games).Where(i => _slots[i].gameIcon!.sprite!.texture == _placeholder).ToArray();
        Assert.NotEmpty(packed);
        Assert.All(packed, i => Assert.True(Screens(_slots[i]) > 2f, $"slot {i + 1}"));
    }
}
