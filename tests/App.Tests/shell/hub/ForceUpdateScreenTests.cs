using Vantor;

namespace App.Tests.shell.hub;

/// <summary>The blocking update screen shows when remote configuration asks for it, and is made only then.</summary>
public sealed class ForceUpdateScreenTests
{
    static GameObject? Screen() => GameObject.Find("Force Update Screen");

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_update_screen_shows_exactly_when_remote_configuration_forces_an_update(bool forced)
    {
        using var hub = new HubFixture("{\"values\": {\"force_update\": " + (forced ? "true" : "false") + "}, \"behaviour\": {\"delay_ms\": 0}}");
        Assert.True(hub.app.StepUntil(() => RemoteConfigManager.Instance is { configFetched: true }));
        hub.app.Step(3);
        var screen = Screen();
        if (forced)
        {
            Assert.NotNull(screen);
            Assert.True(screen!.activeInHierarchy);
            Assert.Equal(SceneManager.GetSceneAt(0), screen.scene);
        }
        else Assert.True(screen is null || !screen.activeInHierarchy);
    }
}
