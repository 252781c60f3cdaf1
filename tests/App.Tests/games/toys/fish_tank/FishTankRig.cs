using App.Tests.services.ads;
using App.Tests.Support;
using Vantor;
using Vantor.Games.FishTank;

namespace App.Tests.Games.Toys.FishTank;

/// <summary>The fish tank opened headless with real (quick) adverts.</summary>
public sealed class FishTankRig : IDisposable
{
    public readonly AdsRig Ads = new("{\"load_delay\":0,\"rewarded_seconds\":0.2}");
    public HeadlessApp App => Ads.app;

    public FishTankRig(int seed = 5)
    {
        Random.InitState(seed);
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
        new GameObject("SoundManager", typeof(AudioSource), typeof(SoundManager));
        SceneManager.LoadScene(FishTankScene.SceneName);
        App.Step(3);
        AudioLog.Clear();
    }

    public void Restart()
    {
        App.Restart();
        Ads.Start();
        KeepServices();
        Open();
    }

    public FishManager Manager => EngineObject.FindObjectOfType<FishManager>()!;
    public SpecialFishManager Picker => EngineObject.FindObjectOfType<SpecialFishManager>()!;
    public IEnumerable<Fish> Swimming => Manager._fishs.Where(f => f.gameObject.activeSelf);
    public int Splashes => AudioLog.CountOf(FishTankScene.SplashName);

    public static Vector2 OnScreen(Component c)
    {
        var p = Camera.main!.WorldToScreenPoint(c.transform.position);
        return new Vector2(p.X, p.Y);
    }

    public static Vector2 ButtonPoint(int i) =>
        new(540f + (i - 1f) * (FishTankScene.ButtonSize + 30f), FishTankScene.ButtonRowY);

    public void Tap(Vector2 at, int settle = 2)
    {
        InputInjection.Tap(at);
        App.Step(settle);
    }

    public void Seconds(float s) => App.Step((int)MathF.Ceiling(s * 60f));

    public void Dispose() => Ads.Dispose();
}
