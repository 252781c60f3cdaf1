using App.Tests.services.ads;
using App.Tests.Support;
using Vantor;

namespace App.Tests.Games.Abacus;

/// <summary>The abacus opened headless, its beads pressed and slid along their rods where the player would.</summary>
public sealed class AbacusRig : IDisposable
{
    public readonly GameRig Game = new(AbacusScene.SceneName, seed: 7);
    public HeadlessApp App => Game.App;
    public AdsRig Ads => Game.Ads;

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

    public void Seconds(float s) => Game.Seconds(s);

    /// <summary>Holds the continue screen up, as when the game's advert interval has passed.</summary>
    public void HoldContinueScreen() => Game.Ads.trigger.waitingForInput = true;

    public void IntervalPassed() => Game.IntervalPassed();

    public void Dispose() => Game.Dispose();
}
