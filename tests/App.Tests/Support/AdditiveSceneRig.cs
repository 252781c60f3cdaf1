using App.Tests.services.ads;
using Vantor;

namespace App.Tests.Support;

/// <summary>
/// A game scene opened headless the way the hub opens it: loaded beside the running advert services (quick
/// adverts) and the app's sound player, made the active scene, and played with one finger.
/// </summary>
public abstract class AdditiveSceneRig : IDisposable
{
    public readonly AdsRig rig = new("{\"load_delay\": 0, \"rewarded_seconds\": 0.2}");
    readonly string _scene;

    protected AdditiveSceneRig(string scene)
    {
        _scene = scene;
        KeepServices();
    }

    void KeepServices()
    {
        foreach (var go in new[] { rig.ads.gameObject, rig.tracking.gameObject, rig.trigger.gameObject })
            EngineObject.DontDestroyOnLoad(go);
        EngineObject.DontDestroyOnLoad(new GameObject("Audio", typeof(AudioSource), typeof(SimpleAudioManager)));
        rig.app.Step();
    }

    protected void OpenScene()
    {
        GameCatalogue.RegisterScenes();
        SceneManager.LoadScene(_scene, LoadSceneMode.Additive);
        SceneManager.SetActiveScene(SceneManager.GetSceneByName(_scene));
        Step(3);
    }

    public void Close()
    {
        SceneManager.UnloadSceneAsync(_scene);
        Step(3);
    }

    /// <summary>Ends the run and starts another in the same data folder, then opens the scene again.</summary>
    public void Restart()
    {
        rig.app.Restart();
        rig.Start();
        KeepServices();
        OpenScene();
    }

    public void Step(int frames = 1) => rig.app.Step(frames);
    public void Seconds(float s) => rig.Seconds(s);

    public void Down(Vector2 at) { InputInjection.TouchDown(at); Step(); }
    public void Move(Vector2 at) { InputInjection.TouchMove(at); Step(); }
    public void Up(Vector2 at) { InputInjection.TouchUp(at); Step(); }

    /// <summary>Shows the continue screen at once, as when the game's advert interval has passed.</summary>
    public void ShowContinueScreen()
    {
        rig.ads.ingameAdsCounter = 10_000;
        rig.trigger.TriggerContinueScreen();
        Step();
        Assert.True(rig.trigger.waitingForInput);
    }

    public void Dispose() => rig.Dispose();
}
