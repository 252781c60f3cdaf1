using Vantor.Games.MarbleRun;

namespace App.Tests.Games.MarbleRun;

/// <summary>The manager's rules on a live level: gold changes, income of levels not shown, boosts, the queue and pins.</summary>
public sealed class MarbleManagerTests
{
    [Fact]
    public void Gold_refuses_a_negative_result_silently_and_announces_every_accepted_change()
    {
        using var rig = new MarbleRig();
        var heard = new List<double>();
        Action<double> listen = heard.Add;
        MarbleLevelManager.onGoldValueChanged += listen;
        try
        {
            rig.Game.Gold = -1;
            rig.Game.Gold = double.NaN;
            Assert.Empty(heard);
            rig.Game.Gold = 0;
            Assert.Equal(new[] { 0d }, heard);
        }
        finally { MarbleLevelManager.onGoldValueChanged -= listen; }
    }

    [Fact]
    public void Levels_not_shown_pay_their_last_gold_per_second_every_second()
    {
        using var rig = new MarbleRig();
        rig.Game.marbleSaveData.marbleLevelSaveDatas[2].collectGoldSpeed = 2.5f;
        rig.Game.marbleSaveData.marbleLevelSaveDatas[0].collectGoldSpeed = 100f;
        // no pin pays in between: the level's own marbles are parked
        foreach (var b in rig.Level.BallsInMap) b.gameObject.SetActive(false);
        double start = rig.Game.Gold;
        rig.Seconds(3.01f);
        Assert.Equal(start + 7.5, rig.Game.Gold, 3);
    }

    [Fact]
    public void A_tap_speeds_the_marbles_up_for_a_second_with_their_trails()
    {
        using var rig = new MarbleRig();
        var ball = rig.Level.BallsInMap[0];
        Assert.Equal(rig.Game.minSpeed, rig.Game.currentSpeed);
        var listener = EngineObject.FindObjectOfType<MarbleOnClickListener>()!;
        Assert.True(listener.hint!.activeSelf);
        rig.Tap(listener);
        Assert.False(listener.hint.activeSelf);
        Assert.Equal(20, rig.Game.currentSpeed);
        Assert.Equal(20f, ball.splineController!.speed);
        Assert.True(ball.trailRenderer!.emitting);
        rig.Seconds(1.1f);
        Assert.Equal(10, rig.Game.currentSpeed);
        Assert.False(ball.trailRenderer.emitting);
    }

    [Fact]
    public void A_speed_boost_left_with_12_seconds_resumes_with_12_seconds_when_the_level_is_shown_again()
    {
        using var rig = new MarbleRig();
        rig.Game.marbleSaveData.marbleLevelSaveDatas[1].isUnlock = true;
        rig.Hud.CheckNextMapButton();
        var speed = rig.Hud.SpeedUpSpecialButton!;
        speed.OnRewardedAdsFinish(12f);
        Assert.True(rig.Game.isDoubleSpeedActive);
        rig.Tap(rig.Hud.buttonNextMap!);
        Assert.Equal(1, rig.Game.marbleSaveData.currentLevel);
        Assert.False(rig.Game.isDoubleSpeedActive);
        rig.Seconds(2f);
        rig.Tap(rig.Hud.buttonPreviousMap!);
        Assert.True(rig.Until(() => speed.isProcess, 60));
        Assert.InRange(speed.timer, 11.4f, 12f);
        Assert.True(rig.Game.isDoubleSpeedActive);
        Assert.Equal(14, rig.Game.minSpeed);
    }

    // the first marble stopped just past the entry, the run standing still, and a marble bought: it waits in the stack
    static MarbleBallController BlockTheEntryAndBuy(MarbleRig rig)
    {
        var runner = rig.Level.BallsInMap[0];
        runner.splineController!.speed = 0f;
        runner.splineController.position = 2f;
        rig.Game.minSpeed = 0;
        rig.Game.currentSpeed = 0;
        rig.Game.Gold = 100;
        rig.Tap(rig.Hud.buttonAddBall!);
        return runner;
    }

    [Fact]
    public void The_stack_bobs_while_the_entry_is_blocked_and_lets_the_marble_in_once_it_clears()
    {
        using var rig = new MarbleRig();
        var runner = BlockTheEntryAndBuy(rig);
        float slot0 = rig.Level.startPoints[0].position.Y;
        var queued = rig.Level.BallsInQueue.Peek();
        float lowest = float.MaxValue;
        for (int i = 0; i < 40; i++) { rig.App.Step(); lowest = MathF.Min(lowest, queued.transform.position.Y); }
        Assert.True(lowest < slot0 - 0.2f, "the stack never slid down");
        Assert.Equal(1, rig.Level.BallCount);
        runner.splineController!.position = 8f;
        Assert.True(rig.Until(() => rig.Level.BallCount == 2, 120));
    }

    [Fact]
    public void A_double_pin_pays_twice_and_its_golden_paddle_shows()
    {
        using var rig = new MarbleRig();
        var pin = rig.Level.barrierControllers[0];
        rig.Game.DoubleInComeEventClicked();
        Assert.True(pin.doubleModel!.gameObject.activeSelf);
        Assert.Equal(2, rig.Level.PinDouble);
        double before = rig.Game.Gold;
        pin.ShowFloatingText(3);
        Assert.Equal(before + 6, rig.Game.Gold);
        var text = MarbleObjectController.Instance!.marbleFloatingTexts.Last(t => t.gameObject.activeSelf);
        Assert.Equal("$ 6", text.textValue!.text);
        rig.Game.Gold = 1000;
        rig.Tap(rig.Hud.buttonIncome!);
        Assert.True(rig.Level.barrierControllers[1].IsShowDoublePin);
        rig.Game.StopInComeSpecialEvent();
        Assert.False(pin.doubleModel.gameObject.activeSelf);
    }

    [Fact]
    public void A_full_level_counts_as_full_at_its_limit_or_beyond()
    {
        using var rig = new MarbleRig();
        rig.Game.Gold = 1_000_000;
        for (int i = 0; i < 12; i++) rig.Tap(rig.Hud.buttonAddBall!);
        Assert.True(rig.Game.isBallFull);
        Assert.Equal(8, rig.Level.BallCount + rig.Level.BallsInQueue.Count);
        Assert.Equal("MAX", rig.Hud.textAddBallGoldValue!.text);
    }

    [Fact]
    public void A_merged_marble_finding_every_slot_taken_waits_above_the_stack_instead_of_being_lost()
    {
        using var rig = new MarbleRig();
        var level = rig.Level;
        level.startPoints.RemoveRange(1, level.startPoints.Count - 1);
        var runner = BlockTheEntryAndBuy(rig);
        var merged = MarbleObjectController.Instance!.CreateBall(level.ballContent!, MarbleBallType.Level2);
        level.CreateBallAfterMerge(merged);
        Assert.Same(merged, Assert.Single(level.BallsWaitingForSlot));
        Assert.True(merged.gameObject.activeSelf);
        Assert.Equal(3, level.BallCount + level.BallsInQueue.Count + level.BallsWaitingForSlot.Count);
        rig.Game.SaveData();
        Assert.Equal(new[] { MarbleBallType.Level1, MarbleBallType.Level2 }, rig.Saved.marbleLevelSaveDatas[0].ballInQueueSaves);
        rig.Game.minSpeed = 10;
        rig.Game.currentSpeed = 10;
        runner.splineController!.speed = 10f;
        Assert.True(rig.Until(() => level.BallCount == 3, 600));
        Assert.Empty(level.BallsWaitingForSlot);
    }

    [Fact]
    public void Pin_clicks_are_throttled_and_a_purchase_and_a_tap_are_heard()
    {
        using var rig = new MarbleRig();
        new GameObject("SoundManager", typeof(AudioSource), typeof(global::Vantor.SoundManager));
        rig.App.Step(2);
        AudioLog.Clear();
        var pin = rig.Level.barrierControllers[0];
        for (int i = 0; i < 30; i++) { pin.ShowFloatingText(1); rig.App.Step(); }
        // half a second of payouts on every frame: one click, then the 0.6 s wait
        Assert.Equal(1, AudioLog.count);
        rig.Game.Gold = 100;
        rig.Tap(rig.Hud.buttonAddBall!);
        rig.Tap(EngineObject.FindObjectOfType<MarbleOnClickListener>()!);
        Assert.Equal(3, AudioLog.count);
        Assert.Equal(3, AudioLog.entries.Select(e => e.clip).Distinct().Count());
    }
}
