using Engine.UI;

namespace App.Tests.services.ads;

/// <summary>
/// The continue screen and the no-advert notice are made the first time they are needed, and then belong to the
/// advert services for the rest of the run, whoever asked first.
/// </summary>
public sealed class AdsScreensOnDemandTests : IDisposable
{
    readonly AdsRig _rig = new();
    public void Dispose() => _rig.Dispose();

    /// <summary>A game that asks for the no-advert notice as it starts.</summary>
    sealed class EagerGame : Component
    {
        protected override void Start() => AdsTriggerManager.Instance!.ShowNoAdsScreen();
    }

    [Fact]
    public void Screens_first_asked_for_by_a_game_outlive_that_game()
    {
        EngineObject.DontDestroyOnLoad(_rig.trigger.gameObject);
        string scene = "ads_eager_game_" + Guid.NewGuid().ToString("N");
        SceneManager.Register(scene, () => new GameObject("game", typeof(EagerGame)));
        SceneManager.LoadScene(scene, LoadSceneMode.Additive);
        SceneManager.SetActiveScene(SceneManager.GetSceneByName(scene));
        _rig.app.Step(3);
        SceneManager.UnloadSceneAsync(scene);
        _rig.Seconds(3f);

        var screen = _rig.trigger.pauseScreen;
        Assert.True(screen.IsAlive());
        Assert.True(_rig.trigger.noAdsScreen.IsAlive());
        var pictures = screen!.GetComponentsInChildren<Image>(true).Where(i => i.sprite is not null).ToList();
        Assert.NotEmpty(pictures);
        Assert.All(pictures, i => Assert.True(i.sprite!.texture.IsAlive()));

        _rig.Seconds(31f);
        _rig.trigger.TriggerContinueScreen(null);
        Assert.True(screen.activeSelf);
    }

    [Fact]
    public void Each_screen_is_made_once()
    {
        var first = _rig.trigger.pauseScreen;
        _rig.trigger.HidePauseScreen();
        _rig.trigger.ShowNoAdsScreen();
        Assert.Same(first, _rig.trigger.pauseScreen);
        Assert.Single(_rig.trigger.GetComponentsInChildren<Transform>(true), t => t.name == "ContinueScreen");
        Assert.Single(_rig.trigger.GetComponentsInChildren<Transform>(true), t => t.name == "NoAdsNotice");
    }
}
