using App.Tests.Support;
using Vantor.PingPong;

namespace App.Tests.Games.PingPong;

/// <summary>The ping pong table opened headless with quick adverts; the finger is driven in table coordinates.</summary>
public sealed class PingPongRig : IDisposable
{
    public readonly GameRig Toy;
    public HeadlessApp App => Toy.App;

    public PingPongRig(int seed = 5)
    {
        Random.InitState(seed);
        Toy = new GameRig(PingPongScene.SceneName);
    }

    public PingPongGameManager Game => EngineObject.FindObjectOfType<PingPongGameManager>()!;
    public PingPongBall Ball => Game.ball!;
    public PingPongPlayerBatController Player => Game.player!;
    public PingPongEnemyBatController Enemy => Game.enemy!;
    public Vector3 BallAt => Ball.BallPosition;

    /// <summary>Where a point at bat height on the near side shows on the phone screen.</summary>
    public static Vector2 ScreenOf(Vector3 world)
    {
        var s = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    public static Vector3 AtBatHeight(float x, float z) => new(x, PingPongScene.BatHeight, z);

    /// <summary>Parks the player's bat far off to the side, where no shot can meet it.</summary>
    public void ParkPlayer()
    {
        Player.batMoveTransform!.position = AtBatHeight(2.5f, -1.8f);
        App.Step(2);
    }

    /// <summary>Parks the computer's bat off to the side and slows it to a crawl, so it reaches no shot in time.</summary>
    public void ParkEnemy()
    {
        var mover = Enemy.batMoveTransform!;
        mover.DOKill();
        mover.position = new Vector3(2.5f, PingPongScene.BatHeight, 1.6f);
        Enemy.speed = 0.01f;
        App.Step(2);
    }

    /// <summary>Puts the finger down over the table point and slides it to another over some frames.</summary>
    public void Swipe(Vector3 from, Vector3 to, int frames = 12, bool lift = true)
    {
        InputInjection.TouchDown(ScreenOf(from));
        App.Step(15); // the bat eases onto the finger
        for (int i = 1; i <= frames; i++)
        {
            InputInjection.TouchMove(ScreenOf(Vector3.Lerp(from, to, i / (float)frames)));
            App.Step();
        }
        if (!lift) return;
        InputInjection.TouchUp(ScreenOf(to));
        App.Step();
    }

    /// <summary>Steps until the condition holds; false if it did not within the frame budget.</summary>
    public bool Until(Func<bool> done, int frames = 600)
    {
        for (int i = 0; i < frames; i++)
        {
            if (done()) return true;
            App.Step();
        }
        return done();
    }

    public void Dispose() => Toy.Dispose();
}
