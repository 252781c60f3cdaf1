using App.Tests.services.ads;
using App.Tests.Support;
using Vantor;
using Vantor.Games.Breakable;

namespace App.Tests.Games.Breakable;

/// <summary>One of the breaking toys opened headless with the advert services and a seeded random source.</summary>
public sealed class BreakRig : IDisposable
{
    public readonly GameRig Game;
    public AdsRig Ads => Game.Ads;
    public HeadlessApp App => Game.App;

    public BreakRig(string scene, int seed = 5) => Game = new GameRig(scene, seed: seed, soundPlayer: true);

    /// <summary>Closes the app and opens the toy again in the same data folder.</summary>
    public void Restart() => Game.Restart();

    public ShardPool Pool => EngineObject.FindObjectOfType<ShardPool>()!;
    public int LiveShards => Pool.LiveCount;
    public static int Breaks(BreakMaterial m) => AudioLog.CountOf(BreakSounds.NameOf(m));
    public static int AllBreaks => Breaks(BreakMaterial.Glass) + Breaks(BreakMaterial.Porcelain) + Breaks(BreakMaterial.Terracotta);

    public static Vector2 OnScreen(Vector3 world) => GameRig.ScreenOf(world);

    public void Dispose() => Game.Dispose();
}
