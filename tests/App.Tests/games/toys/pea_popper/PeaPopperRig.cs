using App.Tests.services.ads;
using App.Tests.Support;
using Vantor;

namespace App.Tests.Games.Peas;

/// <summary>The pea pods opened headless, pressed and let go where the player would.</summary>
public sealed class PeaPopperRig : IDisposable
{
    public readonly GameRig Game;
    public HeadlessApp App => Game.App;
    public AdsRig Ads => Game.Ads;

    public PeaPopperRig(int seed = 7) => Game = new GameRig(PeaPopperScene.SceneName, seed: seed);

    public static Vector2 OnScreen(Vector3 world) => GameRig.ScreenOf(world);

    public void Release(Vector2 at, int settle = 2)
    {
        InputInjection.TouchUp(at);
        App.Step(settle);
    }

    public void Seconds(float s) => Game.Seconds(s);

    /// <summary>Holds the continue screen up, as when the game's advert interval has passed.</summary>
    public void HoldContinueScreen() => Ads.trigger.waitingForInput = true;

    public void IntervalPassed() => Game.IntervalPassed();

    public void Dispose() => Game.Dispose();
}
