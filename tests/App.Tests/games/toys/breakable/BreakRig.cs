using App.Tests.services.ads;
using App.Tests.Support;
using Vantor;
using Vantor.Games.Breakable;

namespace App.Tests.Games.Breakable;

/// <summary>One of the breaking toys opened headless with the advert services and a seeded random source.</summary>
public sealed class BreakRig : IDisposable
{
    public readonly AdsRig Ads = new("{\"load_delay\":0,\"rewarded_seconds\":0.2}");
    public HeadlessApp App => Ads.app;

    readonly string _scene;

    public BreakRig(string scene, int seed = 5)
    {
        _scene = scene;
        Random.InitState(seed);
        Open();
    }

    void Open()
    {
        GameCatalogue.RegisterScenes();
        new GameObject("SoundManager", typeof(AudioSource), typeof(SoundManager));
        SceneManager.LoadScene(_scene);
        App.Step(3);
        AudioLog.Clear();
    }

    /// <summary>Closes the app and opens the toy again in the same data folder.</summary>
    public void Restart()
    {
        App.Restart();
        Ads.Start();
        Open();
    }

    public ShardPool Pool => EngineObject.FindObjectOfType<ShardPool>()!;
    public int LiveShards => Pool.LiveCount;
    public static int Breaks(BreakMaterial m) => AudioLog.CountOf(BreakSounds.NameOf(m));
    public static int AllBreaks => Breaks(BreakMaterial.Glass) + Breaks(BreakMaterial.Porcelain) + Breaks(BreakMaterial.Terracotta);

    public static Vector2 OnScreen(Vector3 world)
    {
        var p = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public void Dispose() => Ads.Dispose();
}
