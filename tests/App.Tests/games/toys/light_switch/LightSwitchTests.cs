/*
 * Taps the toy's switch through the rig and reads the result from IsOn, the off object and the
 * number of clicks logged. The off object is the dark room, whose pictures are painted by workers
 * while the toy is already open; darkPainting holds that work until a later frame takes it up. Two
 * tests therefore empty the PaintedPictures cache and reload the scene to meet the painting
 * unfinished. The others cover the continue screen, the back button and what remains after a
 * visit.
 */
using App.Tests.Support;
using Engine.UI;
using Vantor;
using Vantor.Games.LightSwitchToy;

namespace App.Tests.Games.LightSwitchToy;

/// <summary>The light switch: a tap flips the light with a click; the continue screen locks it until its button.</summary>
public sealed class LightSwitchTests : IDisposable
{
    /// <summary>
    /// One point serves both states, since the switch is tapped at the same place whether the room
    /// is light or dark.
    /// </summary>
    static readonly Vector2 OnTheSwitch = new(540, 630);
    readonly GameRig _t = new(LightSwitchScene.SceneName);
    public void Dispose() => _t.Dispose();

    LightSwitch Toy => EngineObject.FindObjectOfType<LightSwitch>()!;
    int Clicks => AudioLog.CountOf(LightSwitchSounds.ClickName);

    [Fact]
    public void Each_tap_flips_the_light_and_clicks()
    {
        Assert.True(Toy.IsOn);
        Assert.False(Toy.off!.gameObject.activeSelf);
        _t.Tap(OnTheSwitch);
        Assert.False(Toy.IsOn);
        Assert.True(Toy.off.gameObject.activeSelf);
        Assert.Equal(1, Clicks);
        _t.Tap(OnTheSwitch);
        Assert.True(Toy.IsOn);
        Assert.False(Toy.off.gameObject.activeSelf);
        Assert.Equal(2, Clicks);
    }

    [Fact]
    public void The_dark_room_shows_every_picture_at_a_tap_the_moment_the_toy_opens()
    {
        // as on the first visit of the run: the dark room's pictures are still being painted when the tap comes
        Engine.Art.PaintedPictures.Clear();
        SceneManager.LoadScene(LightSwitchScene.SceneName);
        _t.App.Step();
        _t.Tap(OnTheSwitch);
        Assert.False(Toy.IsOn);
        var pictures = Toy.off!.GetComponentsInChildren<Image>(true).Where(i => i.name is "Lamp" or "Plate" or "Floor" or "Picture" or "Plant").ToList();
        // Guards the name filter: a renamed picture would otherwise drop out of the loop
        // unnoticed.
        Assert.Equal(5, pictures.Count);
        // One nearly opaque pixel is enough. A texture still blank has none, so this fails if the
        // tap shows the room before its pictures are filled.
        foreach (var img in pictures)
            Assert.True(img.sprite?.texture is { } t && t.RawPixels.Any(p => p.a > 200), $"the dark room's {img.name} has no picture");
    }

    // the dark room's textures are made blank in the build and filled by the workers that paint them: once dressed
    // they show what the room's sprites, painted whole on this thread, show
    [Fact]
    public void The_dark_room_painted_behind_the_opening_shows_the_pictures_its_sprites_paint()
    {
        Engine.Art.PaintedPictures.Clear();
        SceneManager.LoadScene(LightSwitchScene.SceneName);
        _t.App.Step();
        var painting = Toy.darkPainting!;
        // Waits without stepping the app, so the finished painting is not taken up until the next
        // step, which also sets darkPainting back to null. The two minutes only bound a painting
        // that never ends.
        Assert.True(SpinWait.SpinUntil(() => painting.IsCompleted, TimeSpan.FromMinutes(2)), "the dark room's painting never ended");
        _t.App.Step();
        Assert.Null(Toy.darkPainting);
        // The sprites are collected before the room is dressed again, because Dress replaces them
        // on the same images.
        var shown = Toy.off!.GetComponentsInChildren<Image>(true).Where(i => i.name is "Lamp" or "Plate" or "Floor" or "Picture" or "Plant")
            .ToDictionary(i => i.name, i => i.sprite!);

        // With the cache emptied, Dress has to paint anew. Otherwise the comparison could set a
        // picture against itself, which NotSame rules out.
        Engine.Art.PaintedPictures.Clear();
        LightSwitchScene.Dress(Toy.off.transform, false);
        foreach (var img in Toy.off.GetComponentsInChildren<Image>(true).Where(i => shown.ContainsKey(i.name)))
        {
            Sprite was = shown[img.name], painted = img.sprite!;
            Assert.NotSame(was, painted);
            Assert.Equal(painted.texture.RawPixels, was.texture.RawPixels);
            Assert.Equal((painted.rect, painted.pivot, painted.pixelsPerUnit), (was.rect, was.pivot, was.pixelsPerUnit));
            Assert.Equal((painted.texture.filterMode, painted.texture.wrapMode), (was.texture.filterMode, was.texture.wrapMode));
        }
        // An empty dictionary would let the loop pass without comparing anything.
        Assert.Equal(5, shown.Count);
    }

    [Fact]
    public void While_the_continue_screen_waits_a_tap_only_locks_the_switch_and_the_continue_button_frees_it()
    {
        // The interval is over but no screen is up yet: the next tap raises it and is used up by
        // that, so the light stays on without a click.
        _t.IntervalPassed();
        _t.Tap(OnTheSwitch);
        Assert.True(_t.Waiting);
        Assert.True(Toy.IsOn);
        Assert.Equal(0, Clicks);
        // Both states' buttons are locked, so neither can flip the light while the screen waits.
        Assert.False(Toy.on!.interactable);
        Assert.False(Toy.off!.interactable);
        _t.Tap(OnTheSwitch);
        Assert.True(Toy.IsOn);

        _t.PressContinue();
        Assert.True(Toy.on.interactable);
        Assert.True(Toy.off.interactable);
        _t.Tap(OnTheSwitch);
        Assert.False(Toy.IsOn);
        Assert.Equal(1, Clicks);
    }

    [Fact]
    public void The_back_button_is_on_top_of_the_room_and_a_tap_on_it_leaves_the_light_alone()
    {
        var back = EngineObject.FindObjectOfType<BackToMainMenuUI>()!;
        Assert.NotNull(back);
        _t.Tap(GameRig.ScreenCentre(back), 1);
        // A tap that fell through to the room would have flipped the light and logged a click.
        Assert.Equal(0, Clicks);
    }

    [Fact]
    public void Each_visit_starts_with_the_light_on()
    {
        // The light is switched off first, so a state carried over into the next visit would be
        // noticed.
        _t.Tap(OnTheSwitch);
        Assert.False(Toy.IsOn);
        _t.Restart();
        Assert.True(Toy.IsOn);
        Assert.True(Toy.on!.interactable);
    }

    [Fact]
    public void Closing_the_toy_takes_its_listener_off_the_continue_button()
    {
        SceneManager.LoadScene(GameCatalogue.HubScene);
        _t.App.Step(3);
        // The continue screen is raised and answered after the toy has gone. A listener left on
        // the button would run against the closed toy, and an exception from it would show up in
        // the errors.
        _t.Ads.trigger.TriggerContinueScreenDebug();
        _t.PressContinue();
        Assert.DoesNotContain(_t.Ads.errors, e => e.Contains("Exception", StringComparison.OrdinalIgnoreCase));
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<Button>(), b => b.name is "On" or "Off");
    }
}
