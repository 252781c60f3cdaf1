using App.Tests.services.ads;
using App.Tests.Support;
using Vantor;

namespace App.Tests.Games.Petals;

/// <summary>The flower opened headless, its petals tapped where the player would.</summary>
public sealed class PetalsRig : IDisposable
{
    public readonly GameRig Game;
    public HeadlessApp App => Game.App;
    public AdsRig Ads => Game.Ads;

    public PetalsRig(int seed = 7) => Game = new GameRig(PetalsScene.SceneName, seed: seed);

    public static Vector2 OnScreen(Vector3 world) => GameRig.ScreenOf(world);

    public void Tap(Vector2 at, int settle = 3) => Game.Tap(at, settle);

    public void Seconds(float s) => Game.Seconds(s);

    /// <summary>Holds the continue screen up, as when the game's advert interval has passed.</summary>
    public void HoldContinueScreen() => Ads.trigger.waitingForInput = true;

    public void IntervalPassed() => Game.IntervalPassed();

    public void Dispose() => Game.Dispose();
}
