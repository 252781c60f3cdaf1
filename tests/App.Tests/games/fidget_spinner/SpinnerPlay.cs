/*
 * Opens the fidget spinner scene beside the advert services and plays it with injected touches,
 * stepping one frame after each. The constructor starts the services and keeps them alive across
 * scene loads; Open then adds the spinner scene on top, and Close unloads that scene alone.
 * Spinner, Skins and Body are looked up on each read, so they need an open scene and follow a
 * restart.
 */
using App.Tests.services.ads;
using Vantor;
using Vantor.Spinner;

namespace App.Tests.Games.FidgetSpinner;

/// <summary>The fidget spinner opened headless beside the running advert services, with quick adverts, played with a finger.</summary>
public sealed class SpinnerPlay : IDisposable
{
    public readonly AdsRig rig = new("{\"load_delay\": 0, \"rewarded_seconds\": 0.2}");

    public SpinnerPlay() => KeepServices();

    /// <summary>
    /// Needed after each start of the services: the mark that keeps an object alive belongs to that
    /// object, so a restart has to set it again and make a new audio object.
    /// </summary>
    void KeepServices()
    {
        foreach (var go in new[] { rig.ads.gameObject, rig.tracking.gameObject, rig.trigger.gameObject })
            EngineObject.DontDestroyOnLoad(go);
        EngineObject.DontDestroyOnLoad(new GameObject("Audio", typeof(AudioSource), typeof(SimpleAudioManager)));
        rig.app.Step();
    }

    public SpinnerPlay Open()
    {
        GameCatalogue.RegisterScenes();
        SceneManager.LoadScene(FidgetSpinnerScene.SceneName, LoadSceneMode.Additive);
        // An additive load does not change which scene is active, so the spinner's is made active
        // by hand.
        SceneManager.SetActiveScene(SceneManager.GetSceneByName(FidgetSpinnerScene.SceneName));
        Step(3);
        return this;
    }

    public void Close()
    {
        SceneManager.UnloadSceneAsync(FidgetSpinnerScene.SceneName);
        Step(3);
    }

    public void Restart()
    {
        // The order matters: the services must be running before they can be kept, and kept before
        // the scene opens beside them.
        rig.app.Restart();
        rig.Start();
        KeepServices();
        Open();
    }

    public void Step(int frames = 1) => rig.app.Step(frames);
    public void Seconds(float s) => rig.Seconds(s);

    public static global::FidgetSpinner Spinner => EngineObject.FindObjectOfType<global::FidgetSpinner>()!;
    public static SpinnerSkinManager Skins => EngineObject.FindObjectOfType<SpinnerSkinManager>()!;
    public static Rigidbody2D Body => Spinner.rb!;
    public static Vector2 Centre => new(Spinner.transform.position.X, Spinner.transform.position.Y);
    /// <summary>Degrees a second, counter-clockwise positive.</summary>
    public static float Spin => Body.angularVelocity;

    public void Down(Vector2 at) { InputInjection.TouchDown(at); Step(); }
    public void Move(Vector2 at) { InputInjection.TouchMove(at); Step(); }
    public void Up(Vector2 at) { InputInjection.TouchUp(at); Step(); }

    /// <summary>A quick swipe from a to b, one step a frame, lifted at the end.</summary>
    public void Swipe(Vector2 a, Vector2 b, int frames = 12)
    {
        Down(a);
        // The cast avoids integer division, which would hold the finger at a until the last step.
        // With 12 frames the first move covers 1/12 of the way and the twelfth lands on b.
        for (int i = 1; i <= frames; i++) Move(Vector2.Lerp(a, b, i / (float)frames));
        Up(b);
    }

    public void ShowContinueScreen()
    {
        rig.ads.ingameAdsCounter = 10_000;
        rig.trigger.TriggerContinueScreen();
        Step();
        // Fails here, in the set-up, if the screen did not come up, so a test never carries on
        // without it.
        Assert.True(rig.trigger.waitingForInput);
    }

    public void Dispose() => rig.Dispose();
}
