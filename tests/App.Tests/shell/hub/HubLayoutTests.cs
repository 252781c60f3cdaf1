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
}
