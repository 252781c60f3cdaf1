using App.Tests.services.ads;
using App.Tests.Support;
using GameBowling;
using Vantor;

namespace App.Tests.Games.Bowling;

/// <summary>The bowling lane opened headless with quick adverts and the shared sound player, played with drags.</summary>
public sealed class BowlingRig : IDisposable
{
    public readonly GameRig Game;
    public AdsRig Ads => Game.Ads;
    public HeadlessApp App => Game.App;

    public BowlingRig(int seed = 11) => Game = new GameRig(BowlingScene.SceneName, seed: seed, soundPlayer: true, settle: 5);

    public BowlingBall Ball => BowlingBall.Instance!;
    public BowlingPin[] Pins => Ball.pins;
    public int Down => Pins.Count(p => p.isHit);
    public BowlingGameManager Looks => EngineObject.FindObjectOfType<BowlingGameManager>()!;

    public Vector2 ScreenOf(Vector3 world)
    {
        var s = Ball.camera!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Puts a finger on the lane at the ball, slides it to <paramref name="to"/> (a lane point) and lifts it.</summary>
    public void Throw(Vector3 to, int frames = 10)
    {
        var from = ScreenOf(Ball.transform.position + new Vector3(0f, -0.1f, 0f));
        var end = ScreenOf(to);
        InputInjection.TouchDown(from);
        App.Step();
        for (int i = 1; i <= frames; i++)
        {
            InputInjection.TouchMove(Vector2.Lerp(from, end, i / (float)frames));
            App.Step();
        }
        InputInjection.TouchUp(end);
        App.Step(2);
    }

    /// <summary>Knocks a pin over by hand: it lies on its side along the right of the lane, clear of the others.</summary>
    public void Topple(BowlingPin pin)
    {
        var rb = pin.rigidbody!;
        int i = Array.IndexOf(Pins, pin);
        pin.transform.rotation = Quaternion.Euler(0f, 0f, 90f);
        pin.transform.position = new Vector3(0.2f, 0.06f, 1.2f + i * 0.45f);
        rb.position = pin.transform.position;
        rb.rotation = pin.transform.rotation;
        rb.velocity = Vector3.Zero;
    }

    public void Seconds(float s) => Game.Seconds(s);

    public void Dispose() => Game.Dispose();
}
