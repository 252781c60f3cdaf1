/*
 * Opens a breaking toy for a test and offers the shard count, break sounds and screen positions
 * that tests ask about.
 */
using App.Tests.services.ads;
using App.Tests.Support;
using Vantor;
using Vantor.Games.Breakable;

namespace App.Tests.Games.Breakable;

/// <summary>One of the breaking toys opened headless with the advert services and a seeded random source.</summary>
public sealed class BreakRig : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the app already exists when the scene
    /// is loaded.
    /// </summary>
    public readonly AdsRig Ads = new("{\"load_delay\":0,\"rewarded_seconds\":0.2}");
    public HeadlessApp App => Ads.app;

    public BreakRig(string scene, int seed = 5)
    {
        // Seeded before the scene loads, so that random draws made while it starts repeat as well.
        Random.InitState(seed);
        GameCatalogue.RegisterScenes();
        new GameObject("SoundManager", typeof(AudioSource), typeof(SoundManager));
        SceneManager.LoadScene(scene);
        App.Step(3);
        // Sounds logged while opening are dropped, so break counts start from zero.
        AudioLog.Clear();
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
