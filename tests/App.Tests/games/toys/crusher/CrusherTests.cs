/*
 * Runs the crusher scene headless and follows a candy from its drop to the break on the rollers
 * and the crunch of its pieces. The dropper supplies the candies, a shared pool supplies the
 * pieces, and both are looked up in the live scene. Crunches are counted in the audio log, and
 * waits have a step limit so that a stuck candy fails the test instead of hanging it.
 */
using App.Tests.Support;
using Vantor;

namespace App.Tests.Games.Crusher;

/// <summary>The crusher: it hums and spins; a dropped candy breaks on the rollers and its pieces crunch.</summary>
public sealed class CrusherTests : IDisposable
{
    readonly GameRig _rig = new(CrusherScene.SceneName);
    public void Dispose() => _rig.Dispose();

    static CrusherDropper Dropper => EngineObject.FindObjectOfType<CrusherDropper>()!;
    static Vantor.Crusher[] Rollers => EngineObject.FindObjectsOfType<Vantor.Crusher>();
    static ShatterPool Pool => EngineObject.FindObjectOfType<ShatterPool>()!;
    static int Crunches => AudioLog.CountOf(CrusherSounds.CrunchName);

    [Fact]
    public void The_rollers_hum_and_spin()
    {
        Assert.Contains(Rollers, r => r._soundCrusher is { } s && s.isPlaying && s.loop);
        var before = Rollers.Select(r => r.transform.eulerAngles.Z).ToArray();
        _rig.Seconds(0.5f);
        var after = Rollers.Select(r => r.transform.eulerAngles.Z).ToArray();
        // DeltaAngle takes the shorter way round, so a roller going from 350 to 15 degrees counts
        // as 25 and not 335; Abs accepts either direction of spin.
        Assert.All(Enumerable.Range(0, before.Length), i => Assert.True(MathF.Abs(Mathf.DeltaAngle(before[i], after[i])) > 20f));
    }

    [Fact]
    public void A_candy_dropped_in_breaks_on_the_rollers_and_its_pieces_crunch()
    {
        Dropper.Drop(0.3f);
        var candy = Dropper.candies[0];
        // A broken candy is switched off, so its inactive object is the sign of the break. The
        // message gives position and speed to show where it got stuck.
        Assert.True(_rig.App.StepUntil(() => !candy.gameObject.activeSelf, 60 * 5), "the candy never broke: " + candy.transform.position + " " + candy.GetComponent<Rigidbody>()!.velocity);
        Assert.Contains(Pool.items, p => p.gameObject.activeSelf && p.generation == 2);
        Assert.True(_rig.App.StepUntil(() => Crunches > 0, 60 * 2), "no piece crunched");
        // the pieces are gone a moment later
        _rig.Seconds(Shatterable.PieceLife + 0.2f);
        Assert.All(Pool.items, p => Assert.False(p.gameObject.activeSelf));
    }

    [Fact]
    public void A_whole_candy_touching_a_roller_makes_no_crunch_itself()
    {
        var candy = Dropper.candies[0];
        // Without a pool the candy still vanishes on the rollers but has no pieces to release, so
        // a crunch heard here could come only from the whole candy. This must be set before the
        // drop.
        candy.pool = null;
        Dropper.Drop(0f);
        Assert.True(_rig.App.StepUntil(() => !candy.gameObject.activeSelf, 60 * 5));
        _rig.Seconds(0.5f);
        Assert.Equal(0, Crunches);
    }

    [Fact]
    public void A_tap_drops_a_candy_unless_the_continue_screen_comes_up()
    {
        _rig.Tap(new Vector2(540, 1300));
        Assert.Equal(1, Dropper.Dropped);
        // Once the interval has passed, the same tap brings up the continue screen instead, and
        // the drop count stays at 1.
        _rig.IntervalPassed();
        _rig.Tap(new Vector2(540, 1300));
        Assert.True(_rig.Waiting);
        Assert.Equal(1, Dropper.Dropped);
    }
}
