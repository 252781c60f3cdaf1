using Vantor;

namespace App.Tests.shell.hub;

public class HubLayoutTests : IDisposable
{
    readonly HubFixture _hub = new();
    public void Dispose() => _hub.Dispose();

    [Fact]
    public void The_first_shelf_sits_just_under_the_header()
    {
        var slot = _hub.Hub.slots[0];
        var p = HubFixture.ScreenCentre(slot);
        var content = _hub.Hub.layoutRoot!;
        var shelf = (Engine.UI.RectTransform)slot.transform.parent!;
        var msg = $"content pos {content.anchoredPosition} rect {content.rect} pivot {content.pivot}; shelf pos {shelf.anchoredPosition} rect {shelf.rect} anchors {shelf.anchorMin}-{shelf.anchorMax}; slot {p}";
        Assert.True(p.Y > 1200, msg);
        Assert.InRange(p.Y, 1200, 1620);
        Assert.InRange(p.X, 200, 400);
        Assert.Equal(GameCatalogue.Games[0].SceneName, slot.sceneName);
        Assert.Equal("Name", slot.sceneNameText!.name);
        Assert.Equal(GameCatalogue.Games[0].DisplayName, slot.sceneNameText.text);
    }

    [Fact]
    public void A_tap_on_a_slot_name_in_its_plank_opens_that_game()
    {
        var slot = _hub.Hub.slots[1];
        _hub.Tap(slot.sceneNameText!);
        Assert.True(_hub.app.StepUntil(() => SceneManager.GetSceneByName(slot.sceneName).isLoaded, 60), "the name bar did not open the game");
    }

    [Fact]
    public void Shelves_scrolled_under_the_header_are_covered_by_its_band_and_take_no_taps()
    {
        var content = _hub.Hub.layoutRoot!;
        var slot = _hub.Hub.slots[0];
        // scroll the first shelf up until its slot's centre sits behind the title
        float under = 1920f - HubSceneBuilder.HeaderHeight / 2f;
        content.anchoredPosition += new Vector2(0, under - HubFixture.ScreenCentre(slot).Y);
        _hub.app.Step(2);
        Assert.InRange(HubFixture.ScreenCentre(slot).Y, 1920f - HubSceneBuilder.HeaderHeight, 1920f);
        InputInjection.Tap(new Vector2(HubFixture.ScreenCentre(slot).X, under));
        _hub.app.Step(30);
        Assert.False(SceneManager.GetSceneByName(slot.sceneName).isLoaded, "a tap on the header reached the slot under it");
    }
}
