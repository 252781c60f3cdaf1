/*
 * Plays gardens to the end and follows the counter saved under MapManager.LevelKey, which decides
 * the garden to play. Finishing a lawn shows the panel but leaves the counter alone; pressing Next
 * raises it and brings up the next map, wrapping round after the last. Tests that need a later
 * garden or a damaged value therefore write the counter before they open the game. LawnPlay opens,
 * steers and closes the game and gathers the level ends and errors that are checked.
 */
using Vantor.CutGrass2;
using static App.Tests.Games.LawnMowing.LawnPlay;

namespace App.Tests.Games.LawnMowing;

/// <summary>Rounds and gardens: the saved counter, the loop over the maps, the panel, Next and a second visit.</summary>
public sealed class LawnFlowTests : IDisposable
{
    readonly LawnPlay _play = new();
    public void Dispose() => _play.Dispose();

    [Fact]
    public void A_fresh_install_plays_the_first_garden_as_level_1_and_Next_brings_the_second()
    {
        _play.OpenAndGlide();
        Assert.Equal(0, Maps.currentMapIndex);
        Assert.Equal("1", _play.timer.level);
        Assert.Equal(LawnPlans.All.Length, Maps.maps.Count);
        Assert.True(LawnPlans.All.Length >= 10);
        _play.FinishLawn();
        // The counter has not moved yet: the round is won, but only the press on Next below saves
        // it.
        Assert.Equal(0, PlayerPrefs.GetInt(MapManager.LevelKey, 0));

        _play.PressNext();
        Assert.False(PanelShown);
        Assert.False(Flow.hasCompleteRound);
        Assert.True(TheMower.col!.enabled);
        Assert.Equal(1, PlayerPrefs.GetInt(MapManager.LevelKey, 0));
        Assert.Equal(1, Maps.currentMapIndex);
        // The level shown is the map index plus one, so index 1 reads as "2".
        Assert.Equal("2", _play.timer.level);
        Assert.Contains(("1", "Complete"), _play.levelEnds);
        Assert.False(Maps.maps[0].activeSelf);
        Assert.True(Maps.maps[1].activeSelf);
        Assert.Equal(Vector3.Zero, Maps.maps[1].transform.position);
        Assert.Equal(Maps.currentMap!.grassGenerator!.BladeCount, Maps.currentMap.RemainingGrass);
        // the next garden starts with the glide, whatever the advert does
        Assert.False(Steering.enableMovement);
        // 1.1 seconds cover the glide through the gate, after which the player may steer.
        _play.Seconds(1.1f);
        Assert.True(Steering.enableMovement);
    }

    [Fact]
    public void After_the_last_garden_the_counter_keeps_growing_and_the_gardens_start_again()
    {
        int last = LawnPlans.All.Length - 1;
        PlayerPrefs.SetInt(MapManager.LevelKey, last);
        _play.OpenAndGlide();
        Assert.Equal(last, Maps.currentMapIndex);
        Assert.Equal((last + 1).ToString(), _play.timer.level);
        _play.FinishLawn();
        _play.PressNext();
        // With ten gardens the counter goes from 9 to 10, the index wraps to 0 and the level reads
        // "1" again: the level follows the garden, not the counter.
        Assert.Equal(last + 1, PlayerPrefs.GetInt(MapManager.LevelKey, 0));
        Assert.Equal(0, Maps.currentMapIndex);
        Assert.Equal("1", _play.timer.level);
    }

    [Fact]
    public void A_damaged_counter_plays_the_first_garden_and_says_so()
    {
        // A plain remainder would not mend this value, since in C# -7 % 10 is -7, which is no
        // valid index.
        PlayerPrefs.SetInt(MapManager.LevelKey, -7);
        _play.OpenAndGlide();
        Assert.Equal(0, Maps.currentMapIndex);
        Assert.Contains(_play.rig.errors, e => e.Contains(MapManager.LevelKey));
    }

    [Fact]
    public void Leaving_on_the_panel_keeps_the_counter_so_the_same_garden_comes_back_after_a_restart()
    {
        PlayerPrefs.SetInt(MapManager.LevelKey, 2);
        _play.OpenAndGlide();
        _play.FinishLawn();
        _play.Close();
        // Next was never pressed, so the restart finds the same 2 and plays the same garden, whole
        // again.
        Assert.Equal(2, PlayerPrefs.GetInt(MapManager.LevelKey, 0));
        _play.Restart();
        Assert.Equal(2, Maps.currentMapIndex);
        Assert.False(PanelShown);
        Assert.Equal(Lawn.BladeCount, Maps.currentMap!.RemainingGrass);
    }

    [Fact]
    public void A_second_visit_in_one_run_talks_to_its_own_mower_lawn_and_panel()
    {
        _play.OpenAndGlide();
        var firstFlow = Flow;
        _play.Close();
        // Static references outlive a scene, so each must be empty after closing, or the second
        // visit could reach objects of the first.
        Assert.Null(GameFlowManager.Instance);
        Assert.Null(MapManager.Instance);
        Assert.Null(MoveOnTouch.Instance);
        Assert.Null(UIManager.Instance);

        _play.Open();
        Assert.NotSame(firstFlow, Flow);
        _play.Seconds(1.1f);
        var target = ScreenOf(new Vector3(0.06f, 0f, -3f));
        _play.Down(target);
        // Holding the finger on one spot for 40 frames draws the mower towards it. Its new
        // position and the lower blade count show that this visit's mower and lawn work together.
        for (int i = 0; i < 40; i++) _play.Move(target);
        _play.Up(target);
        Assert.True(MowerAt.Z > -7f);
        Assert.True(Maps.currentMap!.RemainingGrass < Lawn.BladeCount);
        _play.FinishLawn();
        _play.PressNext();
        Assert.Equal(1, Maps.currentMapIndex);
        // Joining the messages into one string makes a failure print them, which a bare count
        // would not.
        Assert.Equal("", string.Join("|", _play.rig.errors.Where(e => !e.Contains("Ads"))));
    }
}
