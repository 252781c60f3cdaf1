using Platform.Ads;
using Vantor;
using Vantor.FidgetCube;

namespace App.Tests.shell.hub;

/// <summary>The back key while a full-screen advert shows belongs to the advert, not to the game under it.</summary>
public sealed class BackKeyTests : IDisposable
{
    readonly HubFixture _hub = new();
    public void Dispose() => _hub.Dispose();

    static bool Open(string scene) => SceneManager.GetSceneByName(scene).isLoaded;

    [Fact]
    public void The_back_key_during_a_rewarded_advert_leaves_the_game_open_so_the_reward_reaches_it()
    {
        // the advert's clock runs with the frames, so it ends after a known number of them
        AdNetwork.Now = () => Time.unscaledTime;
        const string game = FidgetCubeScene.SceneName;
        _hub.OpenSlot(game);
        var trigger = AdsTriggerManager.Instance!;
        trigger.ads!.FetchAds();
        Assert.True(_hub.app.StepUntil(() => trigger.IsRewardedAdsReady, 1200));
        EngineObject.FindObjectOfType<CanvasFidgetCube>()!.OnBtnSwitchSkin(3);
        _hub.app.Step(5);
        Assert.NotNull(AdNetwork.Current);

        InputInjection.KeyPress(KeyCode.Escape);
        _hub.app.Step(30);
        Assert.True(Open(game));
        Assert.NotNull(AdNetwork.Current);

        Assert.True(_hub.app.StepUntil(() => AdNetwork.Current is null, 1200));
        _hub.app.Step(5);
        Assert.Equal("[3]", PlayerPrefs.GetString(CanvasFidgetCube.UnlockedKey));
        // with the advert gone the key is the game's again
        _hub.BackHome(game);
    }
}
