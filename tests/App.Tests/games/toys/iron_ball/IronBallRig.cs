using App.Tests.services.ads;
using App.Tests.Support;
using Vantor;

namespace App.Tests.Games.Iron;

/// <summary>The iron ball opened headless, held and slid where the player would.</summary>
public sealed class IronBallRig : IDisposable
{
    public readonly GameRig Game;
    public HeadlessApp App => Game.App;
    public AdsRig Ads => Game.Ads;

    public IronBallRig(int seed = 7) => Game = new GameRig(IronBallScene.SceneName, seed: seed);

    public static Vector2 OnScreen(Vector3 world) => GameRig.ScreenOf(world);

    /// <summary>Presses, slides to the end point over the given frames, and holds there (no release).</summary>
    public void PressAndSlide(Vector2 from, Vector2 to, int frames = 10)
    {
        Game.Down(from);
        for (int i = 1; i <= frames; i++) Game.Move(Vector2.Lerp(from, to, i / (float)frames));
    }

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
