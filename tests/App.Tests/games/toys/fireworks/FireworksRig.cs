using App.Tests.services.ads;
using App.Tests.Support;
using Vantor;
using Vantor.Games.Fireworks;

namespace App.Tests.Games.Toys.Fireworks;

/// <summary>The fireworks toy opened headless with real (quick) adverts, driven finger by finger.</summary>
public sealed class FireworksRig : IDisposable
{
    public readonly AdsRig Ads = new("{\"load_delay\":0,\"rewarded_seconds\":0.2}");
    public HeadlessApp App => Ads.app;

    /// <summary>Open sky, well away from the buttons.</summary>
    public static readonly Vector2 SkyA = new(300f, 1300f), SkyB = new(800f, 1000f);

    public FireworksRig()
    {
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
        SceneManager.LoadScene(FireworksScene.SceneName);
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

    public FireworkManager Manager => EngineObject.FindObjectOfType<FireworkManager>()!;
    public FireworkVFXManager Picker => EngineObject.FindObjectOfType<FireworkVFXManager>()!;
    public ParticleSystem Trail(int slot) => Manager.currentTrailFX[slot]!;
    public ParticleSystem Explosion => Manager.currentExplosionVFX!;
    public int Bangs => AudioLog.CountOf("FireworkBang");

    public static Vector2 ButtonPoint(int style)
    {
        int perRow = (FireworkStyles.Looks.Length + 1) / 2, row = style / perRow, col = style % perRow;
        float step = FireworksScene.ButtonSize + 26f;
        return new Vector2(540f + (col - (perRow - 1) / 2f) * step, row == 0 ? FireworksScene.UpperRowY : FireworksScene.LowerRowY);
    }

    public void Down(Vector2 at, int finger = 0) { InputInjection.TouchDown(at, finger); App.Step(); }
    public void Move(Vector2 at, int finger = 0) { InputInjection.TouchMove(at, finger); App.Step(); }
    public void Up(Vector2 at, int finger = 0) { InputInjection.TouchUp(at, finger); App.Step(); }

    /// <summary>A finger drawn from one point to another over some frames, still down at the end.</summary>
    public void Draw(Vector2 from, Vector2 to, int finger = 0, int frames = 12)
    {
        Down(from, finger);
        for (int i = 1; i <= frames; i++) Move(Vector2.Lerp(from, to, i / (float)frames), finger);
    }

    public void Tap(Vector2 at) { InputInjection.Tap(at); App.Step(3); }

    public void Dispose() => Ads.Dispose();
}
