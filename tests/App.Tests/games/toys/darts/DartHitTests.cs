/*
 * Follows a throw from impact to the next dart, covering the sticking, the sounds, the vibration
 * and the continue screen. A dart must be taken from DartsPlay.Waiting before the flick, because
 * that property moves on to the next dart half a life later. Tests that expect the continue screen
 * first let the advert interval pass. Timing is checked by stepping to just before and just after
 * a moment given by the template's life time.
 */
using Platform.Vibrator;
using Vantor;
using Vantor.Games.Darts;

namespace App.Tests.Games.Darts;

/// <summary>What a throw leads to: the dart sticking with a thud and a buzz, the applause of a bull, the next dart and the continue screen.</summary>
public sealed class DartHitTests : IDisposable
{
    readonly DartsPlay _play = new();
    public void Dispose() => _play.Dispose();

    [Fact]
    public void A_hit_sticks_the_dart_vibrates_and_asks_for_the_continue_screen()
    {
        _play.Rig.IntervalPassed();
        // Clears earlier requests, so the vibration found below can come only from this hit.
        VibratorDevice.ClearRequests();
        var dart = DartsPlay.Waiting;
        _play.FlickAtBull();
        Assert.True(_play.UntilStuck(dart));
        Assert.True(dart.rb!.isKinematic);
        Assert.False(dart.col!.enabled);
        Assert.Contains(VibratorDevice.Requests, r => r.milliseconds == Dart.HitVibrationMs);
        Assert.Equal(1, AudioLog.CountOf(DartsSounds.ThudName));
        Assert.True(_play.Rig.Waiting);
        // the point sits in the board's face
        var tip = dart.transform.TransformPoint(new Vector3(0, 0, dart.tipReach));
        Assert.InRange(tip.Z, DartsRoom.BoardCentre.Z, DartsRoom.BoardCentre.Z + 0.06f);
        var stuckAt = dart.transform.position;
        _play.Rig.App.Step(10);
        Assert.Equal(stuckAt, dart.transform.position);
    }

    [Fact]
    public void While_the_continue_screen_waits_the_next_dart_cannot_be_thrown()
    {
        _play.Rig.IntervalPassed();
        _play.FlickAtBull();
        // Just over half a life brings the next dart, so Waiting below is a new one and not the
        // dart in the board.
        _play.Rig.Seconds(DartTemplate.LifeTime * 0.5f + 0.1f);
        Assert.True(_play.Rig.Waiting);
        var next = DartsPlay.Waiting;
        Assert.False(next.hasThrown);
        _play.Flick(new Vector2(540, 300), new Vector2(540, 1200));
        _play.Rig.App.Step(5);
        Assert.False(next.hasThrown);
        _play.Rig.PressContinue();
        // This flick rises 900 pixels like the refused one, so the pressed continue button is what
        // makes the difference.
        _play.Flick(new Vector2(540, 500), new Vector2(540, 1400));
        _play.Rig.App.Step(3);
        Assert.True(next.hasThrown);
    }

    [Fact]
    public void A_bullseye_plays_the_thud_at_once_and_the_applause_half_a_second_later()
    {
        _play.FlickAtBull();
        Assert.True(_play.Rig.App.StepUntil(() => AudioLog.Played(DartsSounds.ApplauseName), 120));
        // Single also fails if either sound was played twice.
        var thud = AudioLog.entries.Single(e => e.clip == DartsSounds.ThudName);
        var cheer = AudioLog.entries.Single(e => e.clip == DartsSounds.ApplauseName);
        Assert.InRange(cheer.time - thud.time, 0.45f, 0.55f);
        Assert.True(EngineObject.FindObjectOfType<BullseyeCheer>()!.label!.gameObject.activeInHierarchy);
    }

    [Fact]
    public void A_dart_off_the_bull_gets_no_applause()
    {
        var dart = DartsPlay.Waiting;
        // A rise of 1300 pixels instead of the bull's 960 gives a harder push, which carries the
        // dart off the bull.
        _play.Flick(new Vector2(540, 500), new Vector2(540, 1800));
        Assert.True(_play.UntilStuck(dart));
        // A full second outlasts the half-second delay of the applause, so silence here means that
        // none is coming.
        _play.Rig.Seconds(1f);
        Assert.Equal(1, AudioLog.CountOf(DartsSounds.ThudName));
        Assert.False(AudioLog.Played(DartsSounds.ApplauseName));
        Assert.False(EngineObject.FindObjectOfType<BullseyeCheer>()!.label!.gameObject.activeInHierarchy);
    }

    [Fact]
    public void The_next_dart_comes_half_a_life_after_the_throw_and_the_thrown_one_goes_after_a_whole_one()
    {
        var first = DartsPlay.Waiting;
        _play.FlickAtBull();
        // The three waits end at half a life less 0.1, half a life plus 0.1, and a whole life plus
        // 0.2 seconds, on either side of the spawn and past the removal.
        _play.Rig.Seconds(DartTemplate.LifeTime * 0.5f - 0.1f);
        Assert.Single(DartsPlay.Darts);
        _play.Rig.Seconds(0.2f);
        Assert.Equal(2, DartsPlay.Darts.Length);
        Assert.NotSame(first, DartsPlay.Waiting);
        Assert.Equal(DartsScene.SpawnPoint, DartsPlay.Waiting.transform.position);
        _play.Rig.Seconds(DartTemplate.LifeTime * 0.5f + 0.1f);
        // An engine object converts to false once destroyed, even though the reference itself is
        // not null.
        Assert.False(first);
        Assert.Single(DartsPlay.Darts);
    }
}
