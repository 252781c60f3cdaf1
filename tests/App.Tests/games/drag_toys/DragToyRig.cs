using App.Tests.services.ads;
using App.Tests.Support;
using Vantor;

namespace App.Tests.Games.DragToys;

/// <summary>One drag toy opened headless with the advert services, touched where the player would touch.</summary>
public sealed class DragToyRig : IDisposable
{
    public readonly AdsRig Ads = new("{\"load_delay\":0,\"rewarded_seconds\":0.2}");
    public HeadlessApp App => Ads.app;

    readonly string _scene;

    public DragToyRig(string scene, int seed = 7)
    {
        _scene = scene;
        Random.InitState(seed);
        GameCatalogue.RegisterScenes();
        SceneManager.LoadScene(scene);
        App.Step(3);
        AudioLog.Clear();
    }

    public static Vector2 OnScreen(Vector3 world)
    {
        var p = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public void Tap(Vector2 at, int settle = 3)
    {
        InputInjection.Tap(at);
        App.Step(settle);
    }

    /// <summary>Presses, slides to the end point over the given frames, and holds there (no release).</summary>
    public void PressAndSlide(Vector2 from, Vector2 to, int frames = 10)
    {
        InputInjection.TouchDown(from);
        App.Step(1);
        for (int i = 1; i <= frames; i++)
        {
            InputInjection.TouchMove(Vector2.Lerp(from, to, i / (float)frames));
            App.Step(1);
        }
    }

    public void Release(Vector2 at, int settle = 2)
    {
        InputInjection.TouchUp(at);
        App.Step(settle);
    }

    /// <summary>Steps about this many seconds of game time.</summary>
    public void Seconds(float s) => App.Step((int)MathF.Ceiling(s * 60f));

    /// <summary>Holds the continue screen up, as when the game's advert interval has passed.</summary>
    public void HoldContinueScreen() => Ads.trigger.waitingForInput = true;

    /// <summary>Makes the next ask find the game's advert interval passed, so the continue screen comes up.</summary>
    public void IntervalPassed()
    {
        Ads.ads.gamePlacement = _scene;
        Ads.ads.ingameAdsCounter = 10_000;
    }

    public void Dispose() => Ads.Dispose();
}
