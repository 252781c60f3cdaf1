using App.Tests.services.ads;
using Engine.UI;
using Vantor;

namespace App.Tests.Support;

/// <summary>
/// One game opened headless with the real advert services (quick adverts), driven with touches. A game's own rig
/// holds one of these and only adds accessors and gestures in the game's terms.
/// </summary>
public sealed class GameRig : IDisposable
{
    /// <summary>Adverts that load at once and pay after a fifth of a second.</summary>
    public const string QuickAdverts = "{\"load_delay\":0,\"rewarded_seconds\":0.2}";

    public readonly AdsRig Ads;
    public readonly string Scene;
    readonly bool _soundPlayer;
    readonly int _settle;
    public HeadlessApp App => Ads.app;

    /// <param name="seed">Seeds the engine's random source before the scene is built, so a run replays.</param>
    /// <param name="soundPlayer">Also start the app's shared sound player, so sounds played through it are heard (and logged).</param>
    /// <param name="settle">Frames stepped after the scene loads, before the test begins.</param>
    /// <param name="adverts">The advert network's settings (JSON), for a test of adverts that fail or come late.</param>
    /// <param name="beforeOpen">Runs once on the fresh app before the scene first opens, to lay down saved data.</param>
    public GameRig(string scene, int? seed = null, bool soundPlayer = false, int settle = 3, string adverts = QuickAdverts,
        Action<HeadlessApp>? beforeOpen = null)
    {
        Ads = new AdsRig(adverts);
        Scene = scene;
        _soundPlayer = soundPlayer;
        _settle = settle;
        if (seed is { } s) Random.InitState(s);
        beforeOpen?.Invoke(App);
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
        App.Step(_settle);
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

    /// <summary>Where a world point shows on the screen, through the given camera or the main one.</summary>
    public static Vector2 ScreenOf(Vector3 world, Camera? camera = null)
    {
        var s = (camera ?? Camera.main!).WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Steps frames until the condition holds, at most <paramref name="frames"/>; true when it did.</summary>
    public bool Until(Func<bool> condition, int frames) => App.StepUntil(condition, frames);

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
