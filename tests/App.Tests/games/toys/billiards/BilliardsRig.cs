using App.Tests.services.ads;
using App.Tests.Support;
using Vantor;

namespace App.Tests.Games.Billiards;

/// <summary>The pool table opened headless with quick adverts, played with drags from the cue ball.</summary>
public sealed class BilliardsRig : IDisposable
{
    public readonly GameRig Rig;
    public AdsRig Ads => Rig.Ads;
    public HeadlessApp App => Rig.App;

    public BilliardsRig(int seed = 7) => Rig = new GameRig(BilliardsScene.SceneName, seed: seed, settle: 4);

    public void Open() => Rig.Open();

    public void Restart() => Rig.Restart();

    public BillardGame Game => BillardGame.Instance!;
    public Rigidbody Cue => Game.cueBall!;
    public Camera Camera => Game.camera!;
    public PoolTableApperanceManager Looks => EngineObject.FindObjectOfType<PoolTableApperanceManager>()!;
    public PoolTable Table => EngineObject.FindObjectOfType<PoolTable>()!;

    public int OnTable => Game.balls.Take(BillardGame.NumberedBalls).Count(b => b.gameObject.activeSelf);

    public Vector2 ScreenOf(Vector3 world)
    {
        var s = Camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Presses on the cue ball, pulls back to a point on the cloth and lets go.</summary>
    public void Shoot(Vector3 pullTo, int frames = 12)
    {
        var from = ScreenOf(Cue.position);
        var to = ScreenOf(pullTo);
        InputInjection.TouchDown(from);
        App.Step();
        for (int i = 1; i <= frames; i++)
        {
            InputInjection.TouchMove(Vector2.Lerp(from, to, i / (float)frames));
            App.Step();
        }
        InputInjection.TouchUp(to);
        App.Step(2);
    }

    /// <summary>Pulls back from the cue ball against a direction on the table: the shot goes along <paramref name="aim"/>.</summary>
    public void ShootTowards(Vector3 aim, float pull)
    {
        var dir = Vector3.Normalize(new Vector3(aim.X, 0f, aim.Z));
        Shoot(Cue.position - dir * pull);
    }

    /// <summary>Steps until every ball rests and the player may shoot; false when it never happens.</summary>
    public bool WaitForRest(float maxSeconds = 30f)
    {
        App.Step(3);
        return App.StepUntil(() => !Game.isBallRunning && Game.sm.CurrentState is StatePlaying, (int)(maxSeconds * 60f));
    }

    /// <summary>Moves a ball to a table spot, at rest.</summary>
    public void Put(Rigidbody b, Vector3 local)
    {
        b.gameObject.SetActive(true);
        b.transform.localPosition = local;
        b.position = b.transform.position;
        b.velocity = Vector3.Zero;
        b.angularVelocity = Vector3.Zero;
    }

    /// <summary>Takes every numbered ball but the given ones off the table, as if pocketed.</summary>
    public void PocketAllBut(params int[] keep)
    {
        for (int i = 0; i < BillardGame.NumberedBalls; i++)
            if (!keep.Contains(i)) Game.balls[i].gameObject.SetActive(false);
    }

    public void Seconds(float s) => Rig.Seconds(s);

    public void Dispose() => Rig.Dispose();
}
