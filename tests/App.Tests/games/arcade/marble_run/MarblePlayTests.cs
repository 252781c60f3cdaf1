using Vantor.Games.MarbleRun;

namespace App.Tests.Games.MarbleRun;

/// <summary>The marble run played headless: marbles lap and pay, purchases, merges, levels and a restart.</summary>
public sealed class MarblePlayTests
{
    [Fact]
    public void A_new_player_finds_one_marble_that_laps_the_track_and_pays_at_the_pin()
    {
        using var rig = new MarbleRig();
        Assert.Equal(1, rig.Level.BallCount);
        Assert.Equal(5, rig.Saved.marbleLevelSaveDatas.Count);
        rig.Seconds(12f);
        Assert.True(rig.Game.Gold >= 2, $"gold {rig.Game.Gold}");
        Assert.Equal(MarbleUtilities.GoldToString(rig.Game.Gold), rig.Hud.goldValue!.text);
        Assert.EndsWith("/sec", rig.Hud.goldStatus!.text);
    }

    [Fact]
    public void Gold_buys_marbles_pins_a_route_and_a_merge_and_a_restart_brings_it_all_back()
    {
        using var rig = new MarbleRig();
        rig.Game.Gold = 5000;
        rig.Tap(rig.Hud.buttonAddBall!);
        rig.Tap(rig.Hud.buttonAddBall!);
        Assert.Equal(3d, rig.Game.AddBallIndex);
        Assert.True(rig.Until(() => rig.Level.BallCount == 3, 1800), "the queued marbles never entered the track");
        rig.Tap(rig.Hud.buttonIncome!);
        Assert.Equal(2, rig.Level.PinCount);
        rig.Tap(rig.Hud.buttonAddRoute!);
        Assert.Equal(1, rig.Game.CurrentMap);
        double before = rig.Game.Gold;
        double price = rig.Hud.MergeValue;
        rig.Tap(rig.Hud.buttonMergeBall!);
        Assert.Equal("Merging", rig.Hud.textMergeGoldValue!.text);
        rig.Tap(rig.Hud.buttonMergeBall!);
        Assert.True(rig.Game.Gold <= before - price + 50, "the merge was not charged");
        Assert.Equal(2d, rig.Game.MergeIndex);
        Assert.True(rig.Until(() => rig.Level.BallsInMap.Any(b => b.ballType == MarbleBallType.Level2) && !rig.Game.isMergingBall, 1200));
        Assert.Equal(1, rig.Level.BallCount);
        rig.Seconds(1f);
        double gold = rig.Game.Gold;
        rig.Restart();
        Assert.True(rig.Until(() => rig.Level.BallCount == 1, 120));
        Assert.Equal(MarbleBallType.Level2, rig.Level.BallsInMap[0].ballType);
        Assert.Equal(1, rig.Game.CurrentMap);
        Assert.Equal(2, rig.Level.PinCount);
        Assert.Equal(3d, rig.Game.AddBallIndex);
        Assert.Equal(gold, rig.Game.Gold, 0);
    }

    [Fact]
    public void A_short_purse_pays_with_a_granted_advert_and_keeps_the_gold()
    {
        using var rig = new MarbleRig();
        rig.Game.Gold = 5;
        Assert.True(rig.Hud.groupAdsAddBall!.activeSelf);
        rig.Tap(rig.Hud.buttonAddBall!);
        rig.Seconds(1f);
        Assert.Equal(2d, rig.Game.AddBallIndex);
        Assert.True(rig.Level.BallCount + rig.Level.BallsInQueue.Count == 2);
        Assert.True(rig.Game.Gold >= 5);
    }

    [Fact]
    public void A_failed_advert_changes_nothing()
    {
        using var rig = new MarbleRig(MarbleRig.Failing);
        rig.Game.Gold = 5;
        rig.Tap(rig.Hud.buttonAddBall!);
        rig.Seconds(1f);
        Assert.Equal(1d, rig.Game.AddBallIndex);
        Assert.Equal(1, rig.Level.BallCount + rig.Level.BallsInQueue.Count);
    }

    [Fact]
    public void A_merge_paid_by_an_advert_is_not_charged_even_when_gold_grew_meanwhile()
    {
        using var rig = new MarbleRig();
        rig.Game.Gold = 1000;
        rig.Tap(rig.Hud.buttonAddBall!);
        rig.Tap(rig.Hud.buttonAddBall!);
        Assert.True(rig.Until(() => rig.Level.BallCount == 3, 1800));
        rig.Game.Gold = 1000;
        rig.Hud.OnMergeBallRewardedAdsFinish();
        Assert.True(rig.Game.isMergingBall);
        Assert.Equal(1000d, rig.Game.Gold);
    }

    [Fact]
    public void A_level_is_paid_once_then_entered_for_free_and_its_marbles_are_pooled_once()
    {
        using var rig = new MarbleRig();
        double price = rig.Hud.mapData!.gold;
        rig.Game.Gold = price - 1;
        rig.Tap(rig.Hud.buttonNextMap!);
        Assert.Equal(0, rig.Game.marbleSaveData.currentLevel);
        Assert.False(rig.Saved.marbleLevelSaveDatas[1].isUnlock);
        rig.Game.Gold = price + 10;
        rig.Tap(rig.Hud.buttonNextMap!);
        Assert.Equal(1, rig.Game.marbleSaveData.currentLevel);
        Assert.Equal(10d, rig.Game.Gold, 0);
        var saved = rig.Saved;
        Assert.Equal(1, saved.currentLevel);
        Assert.True(saved.marbleLevelSaveDatas[1].isUnlock);
        Assert.True(saved.gold < price);
        Assert.True(rig.Until(() => rig.Level.BallCount == 1, 120));
        rig.Tap(rig.Hud.buttonPreviousMap!);
        rig.Tap(rig.Hud.buttonNextMap!);
        Assert.Equal(1, rig.Game.marbleSaveData.currentLevel);
        Assert.True(rig.Game.Gold >= 10d);
        var pool = MarbleObjectController.Instance!.ballPools;
        Assert.Equal(pool.Count, pool.Distinct().Count());
    }

    [Fact]
    public void An_unreadable_save_is_set_aside_and_the_game_starts_anew()
    {
        using var rig = new MarbleRig(before: _ => PlayerPrefs.SetString("marble_data", "{\"gold\":12,"));
        Assert.Equal(0d, rig.Game.Gold);
        Assert.Equal("{\"gold\":12,", PlayerPrefs.GetString(MarbleLevelManager.BrokenSaveKey));
        Assert.Equal(1, rig.Level.BallCount);
        Assert.Equal(5, rig.Saved.marbleLevelSaveDatas.Count);
    }

    [Fact]
    public void A_save_with_fewer_levels_gets_the_missing_ones_appended()
    {
        var old = MarbleSaveData.Fresh(2);
        old.gold = 77;
        using var rig = new MarbleRig(before: _ => PlayerPrefs.SetString("marble_data", MarbleSaveJson.Write(old)));
        Assert.Equal(77d, rig.Game.Gold, 0);
        Assert.Equal(5, rig.Game.marbleSaveData.marbleLevelSaveDatas.Count);
        Assert.False(rig.Game.marbleSaveData.marbleLevelSaveDatas[4].isUnlock);
    }

    [Fact]
    public void A_saved_level_without_any_marble_or_with_a_missing_route_is_put_right()
    {
        var old = MarbleSaveData.Fresh(5);
        old.marbleLevelSaveDatas[0].marbleBallSaves.Clear();
        old.marbleLevelSaveDatas[0].currentMap = 9;
        using var rig = new MarbleRig(before: _ => PlayerPrefs.SetString("marble_data", MarbleSaveJson.Write(old)));
        Assert.Equal(1, rig.Level.BallCount);
        Assert.Equal("LEVEL 1", rig.Hud.levelLabel!.text);
        Assert.Equal(2, rig.Game.CurrentMap);
    }

    [Fact]
    public void Leaving_for_the_hub_and_another_game_and_coming_back_keeps_everything()
    {
        using var rig = new MarbleRig();
        rig.Game.Gold = 500;
        rig.Tap(rig.Hud.buttonAddBall!);
        rig.Tap(rig.Hud.buttonIncome!);
        SceneManager.LoadScene(Vantor.GameCatalogue.HubScene);
        rig.App.Step(3);
        Assert.Null(MarbleLevelManager.Instance);
        Assert.Null(UIMarbleInGame.Instance);
        Assert.Equal(2d, rig.Saved.addBallIndex);
        SceneManager.LoadScene(Vantor.PingPong.PingPongScene.SceneName);
        rig.App.Step(5);
        SceneManager.LoadScene(MarbleRunScene.SceneName);
        Assert.True(rig.Until(() => UIMarbleInGame.Instance?.mapData is not null && rig.Level.BallCount + rig.Level.BallsInQueue.Count == 2, 120));
        Assert.Equal(2, rig.Level.PinCount);
        Assert.True(rig.Game.Gold < 500 && rig.Game.Gold > 400);
        rig.Seconds(1f);
        Assert.DoesNotContain(rig.Ads.errors, e => e.Contains("Exception", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void The_merged_marble_on_its_way_to_the_lift_holds_the_level_and_is_saved_with_its_queue()
    {
        using var rig = new MarbleRig();
        rig.Game.Gold = 5000;
        rig.Game.marbleSaveData.marbleLevelSaveDatas[1].isUnlock = true;
        rig.Hud.CheckNextMapButton();
        rig.Tap(rig.Hud.buttonAddBall!);
        rig.Tap(rig.Hud.buttonAddBall!);
        Assert.True(rig.Until(() => rig.Level.BallCount == 3, 1800));
        rig.Tap(rig.Hud.buttonMergeBall!);
        Assert.True(rig.Until(() => !rig.Game.isMergingBall, 240));
        Assert.Single(rig.Level.BallsArriving);
        rig.Tap(rig.Hud.buttonNextMap!);
        Assert.Equal(0, rig.Game.marbleSaveData.currentLevel);
        rig.Game.SaveData();
        Assert.Equal(new[] { MarbleBallType.Level2 }, rig.Saved.marbleLevelSaveDatas[0].ballInQueueSaves);
        Assert.True(rig.Until(() => rig.Level.BallsArriving.Count == 0, 240));
        rig.Tap(rig.Hud.buttonNextMap!);
        Assert.Equal(1, rig.Game.marbleSaveData.currentLevel);
    }
}
