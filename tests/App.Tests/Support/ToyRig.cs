using App.Tests.services.ads;
using Engine.UI;
using Vantor;

namespace App.Tests.Support;

/// <summary>One of the small toys opened headless with the real advert services (quick adverts), driven with touches.</summary>
public sealed class ToyRig : IDisposable
{
    public readonly AdsRig Ads = new("{\"load_delay\":0,\"rewarded_seconds\":0.2}");
    public readonly string Scene;
    readonly bool _soundPlayer;
    public HeadlessApp App => Ads.app;

    /// <param name="soundPlayer">Also start the app's shared sound player, so sounds played through it are heard (and logged).</param>
    public ToyRig(string scene, bool soundPlayer = false)
    {
        Scene = scene;
        _soundPlayer = soundPlayer;
        KeepServices();
        Open();
    }

    void KeepServices()
    {
        EngineObject.DontDestroyOnLoad(Ads.tracking.gameObject);
        EngineObject.DontDestroyOnLoad(Ads.ads.gameObject);
        EngineObject.DontDestroyOnLoad(Ads.trigger.gameObject);
    }

    public void Open()
    {
        GameCatalogue.RegisterScenes();
        if (_soundPlayer) new GameObject("SoundManager", typeof(AudioSource), typeof(SoundManager));
        SceneManager.LoadScene(Scene);
        App.Step(3);
        AudioLog.Clear();
    }

    /// <summary>Closes the app and opens it again on the same data folder, then opens the toy.</summary>
    public void Restart()
    {
        App.Restart();
        Ads.Start();
        KeepServices();
        Open();
    }

    /// <summary>Makes the next press find the game's advert interval passed, so the continue screen comes up.</summary>
    public void IntervalPassed()
    {
        Ads.ads.gamePlacement = Scene;
        Ads.ads.ingameAdsCounter = 10_000;
    }

    public bool Waiting => Ads.trigger.waitingForInput;

    public void PressContinue()
    {
        Ads.trigger.continueButton!.onClick.Invoke();
        App.Step();
    }

    public static Vector2 ScreenCentre(Component c)
    {
        var corners = new Vector3[4];
        ((RectTransform)c.transform).GetWorldCorners(corners);
        return (RectTransformUtility.WorldToScreenPoint(null, corners[0]) + RectTransformUtility.WorldToScreenPoint(null, corners[2])) / 2f;
    }

    public void Tap(Vector2 at, int settle = 2)
    {
        InputInjection.Tap(at);
        App.Step(settle);
    }

    public void Down(Vector2 at, int finger = 0)
    {
        InputInjection.TouchDown(at, finger);
        App.Step();
    }

    public void Move(Vector2 at, int finger = 0)
    {
        InputInjection.TouchMove(at, finger);
        App.Step();
    }

    public void Up(Vector2 at, int finger = 0)
    {
        InputInjection.TouchUp(at, finger);
        App.Step();
    }

    public void Seconds(float s) => App.Step((int)MathF.Ceiling(s * 60f));

    public void Dispose() => Ads.Dispose();
}
