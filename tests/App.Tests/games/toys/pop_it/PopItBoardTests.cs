/*
 * Pops domes on the four boards with taps and drags and follows what happens once a board, or one
 * side of it, is popped out. A single-sided board refills about a second later, while the
 * two-sided one turns over and puts its other side in play. Pops are counted from a running total,
 * so tests take a reading first and compare the difference. The timed tests sample on both sides
 * of the one-second pause, and the last two close the scene during a turn or a pending refill.
 */
using PopIt4;
using Vantor;

namespace App.Tests.Games.PopIt;

/// <summary>Popping the domes of every board with a finger, and the round that follows a board popped out.</summary>
public class PopItBoardTests : IDisposable
{
    readonly PopItPlay _play = new();

    public void Dispose() => _play.Dispose();

    /// <summary>The domes a player can press now, whatever kind the scene uses.</summary>
    static List<Component> Domes()
    {
        // The three dome kinds are gathered into one list so that the same drag tests run on each
        // board. The two-sided board also holds the domes of its hidden side, which the active
        // check leaves out.
        var list = new List<Component>();
        list.AddRange(EngineObject.FindObjectsOfType<PopItNut>());
        list.AddRange(EngineObject.FindObjectsOfType<PopItNut1>().Where(n => n.gameObject.activeInHierarchy));
        list.AddRange(EngineObject.FindObjectsOfType<PopItNut2>());
        return list;
    }

    static bool Popped(Component c) => c switch
    {
        PopItNut n => n.IsPopped,
        PopItNut1 n => n.IsPopped,
        PopItNut2 n => n.IsPopped,
        _ => false,
    };

    [Theory]
    [InlineData(PopItShapesScene.SceneName)]
    [InlineData(PopItRainbowScene.SceneName)]
    [InlineData(PopItFlowerScene.SceneName)]
    [InlineData(PopItDimplesScene.SceneName)]
    public void A_held_drag_across_the_top_row_pops_each_of_its_domes_once(string scene)
    {
        _play.Open(scene);
        var domes = Domes();
        Assert.NotEmpty(domes);
        float top = domes.Max(d => PopItPlay.ScreenOf(d).Y);
        // Domes within 20 pixels of the highest one count as its row, which allows for small
        // differences in their projected height.
        var row = domes.Where(d => MathF.Abs(PopItPlay.ScreenOf(d).Y - top) < 20f).ToList();
        float y = top;
        // The drag starts and ends 60 pixels beyond the outer domes, so the finger has to cross
        // the end domes as well instead of starting on them.
        float left = row.Min(d => PopItPlay.ScreenOf(d).X) - 60f, right = row.Max(d => PopItPlay.ScreenOf(d).X) + 60f;
        int pops = PopItPlay.Pops;
        // there and back again: the way back finds every dome already popped
        _play.Drag(new Vector2(left, y), new Vector2(right, y));
        _play.Drag(new Vector2(right, y), new Vector2(left, y));
        Assert.All(row, d => Assert.True(Popped(d), d.name));
        Assert.All(domes.Except(row), d => Assert.False(Popped(d), d.name));
        // Two passes over the row still give one pop for each dome; a dome popping again on the
        // way back would raise the difference.
        Assert.Equal(row.Count, PopItPlay.Pops - pops);
    }

    [Theory]
    [InlineData(PopItShapesScene.SceneName)]
    [InlineData(PopItRainbowScene.SceneName)]
    [InlineData(PopItFlowerScene.SceneName)]
    [InlineData(PopItDimplesScene.SceneName)]
    public void A_quick_swipe_across_a_row_pops_every_dome_it_crossed(string scene)
    {
        _play.Open(scene);
        var domes = Domes();
        // the longest row of the board
        var row = domes.GroupBy(d => MathF.Round(PopItPlay.ScreenOf(d).Y / 20f)).MaxBy(g => g.Count())!.ToList();
        // A swipe over a single dome would prove nothing about domes passed between two frames.
        Assert.True(row.Count >= 2, $"{row.Count} domes in the longest row");
        // The row was grouped by rounding Y to steps of 20 pixels, so its domes may differ
        // slightly: 401 and 409 both round to step 20, and the swipe runs at 405.
        float y = row.Average(d => PopItPlay.ScreenOf(d).Y);
        float left = row.Min(d => PopItPlay.ScreenOf(d).X) - 60f, right = row.Max(d => PopItPlay.ScreenOf(d).X) + 60f;
        int pops = PopItPlay.Pops;
        // a flick over the whole row in one frame: the finger rests on no dome when a frame is drawn
        _play.Drag(new Vector2(left, y), new Vector2(right, y), frames: 1);
        Assert.All(row, d => Assert.True(Popped(d), d.name));
        Assert.All(domes.Except(row), d => Assert.False(Popped(d), d.name));
        Assert.Equal(row.Count, PopItPlay.Pops - pops);
    }

    [Fact]
    public void A_tap_on_a_popped_dome_changes_nothing()
    {
        _play.Open(PopItRainbowScene.SceneName);
        var nut = EngineObject.FindObjectsOfType<PopItNut>()[0];
        int raised = 0;
        var check = nut.OnPop;
        // The board's own handler is still called from the counting one, so the board goes on
        // hearing of the pop.
        nut.OnPop = () => { raised++; check?.Invoke(); };
        _play.Tap(nut);
        _play.Seconds(0.4f);
        Assert.True(nut.IsPopped);
        // A popped dome is mirrored, which shows as a negative Z scale.
        Assert.True(nut.transform.localScale.Z < 0f);
        int pops = PopItPlay.Pops;
        _play.Tap(nut);
        _play.Seconds(0.4f);
        Assert.Equal(1, raised);
        Assert.Equal(pops, PopItPlay.Pops);
        Assert.True(nut.transform.localScale.Z < 0f, "a second tap must not mirror the dome back");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_popped_out_single_sided_board_fills_again_after_a_second(bool continueScreen)
    {
        // The counter is set before the scene opens, so that popping the board out finds the
        // advert due. The check on waitingForInput further down confirms which of the two cases is
        // running.
        if (continueScreen) _play.rig.ads.ingameAdsCounter = 10_000;
        _play.Open(PopItRainbowScene.SceneName);
        var nuts = EngineObject.FindObjectsOfType<PopItNut>();
        foreach (var n in nuts) _play.Tap(n);
        Assert.All(nuts, n => Assert.True(n.IsPopped));
        Assert.Equal(continueScreen, _play.rig.trigger.waitingForInput);
        _play.Seconds(0.85f);
        Assert.All(nuts, n => Assert.True(n.IsPopped));
        // The samples fall at 0.85 and 1.15 seconds. The continue button is not pressed in either
        // case, so the refill must come on time even with that screen up.
        _play.Seconds(0.3f);
        Assert.All(nuts, n => Assert.False(n.IsPopped));
        Assert.All(nuts, n => Assert.True(n.transform.localScale.Z > 0f));
        Assert.True(AudioLog.Played("Sparkle"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_popped_out_side_turns_the_board_over_after_a_second(bool continueScreen)
    {
        if (continueScreen) _play.rig.ads.ingameAdsCounter = 10_000;
        _play.Open(PopItShapesScene.SceneName);
        var board = EngineObject.FindObjectOfType<NutManager1>()!;
        // Only the front side is popped; that alone must be enough to turn the board.
        foreach (var n in board.nutGroup1) _play.Tap(n);
        Assert.Equal(continueScreen, _play.rig.trigger.waitingForInput);
        _play.Seconds(0.85f);
        Assert.False(PopItNut1.Rotating);
        Assert.True(board.FrontInPlay);
        _play.Seconds(0.3f);
        Assert.True(PopItNut1.Rotating);
        Assert.True(AudioLog.Played("Swoosh"));
        // The turn has begun by 1.15 seconds and must be over by 1.75, with the sides swapped.
        _play.Seconds(0.6f);
        Assert.False(PopItNut1.Rotating);
        Assert.False(board.FrontInPlay);
        Assert.False(board.frontNuts!.activeSelf);
        Assert.True(board.rearNuts!.activeSelf);
        // The angle between the rotations is compared, since the same orientation can be written
        // with different quaternion or Euler values.
        Assert.True(Quaternion.Angle(board.transform.localRotation, Quaternion.Euler(0, 180, 0)) < 1f);
        Assert.Equal(PopItRoom.BoardCentre.Z, board.transform.position.Z, 3);
        // The side now hidden must already be standing again, ready for when it next comes to the
        // front.
        Assert.All(board.nutGroup1, n => Assert.False(n.IsPopped));
    }

    [Fact]
    public void Taps_while_the_board_turns_pop_nothing_and_the_back_plays_after()
    {
        _play.Open(PopItShapesScene.SceneName);
        var board = EngineObject.FindObjectOfType<NutManager1>()!;
        foreach (var n in board.nutGroup1) _play.Tap(n);
        // This lands just after the one-second pause, inside the turn; the next check makes sure
        // of it.
        _play.Seconds(1.1f);
        Assert.True(PopItNut1.Rotating);
        int pops = PopItPlay.Pops;
        // Domes of both sides are tried, because either could lie under the finger while the board
        // turns.
        foreach (var n in board.nutGroup2.Take(6)) _play.Tap(n);
        foreach (var n in board.nutGroup1.Take(6)) _play.Tap(n);
        Assert.Equal(pops, PopItPlay.Pops);
        Assert.All(board.nutGroup2, n => Assert.False(n.IsPopped));
        _play.Seconds(0.6f);
        // the back faces the player now: its domes pop where they are seen
        _play.Tap(board.nutGroup2[0]);
        Assert.True(board.nutGroup2[0].IsPopped);
        Assert.Equal(pops + 1, PopItPlay.Pops);
    }

    [Fact]
    public void Closing_the_game_mid_turn_leaves_the_next_visit_free_to_pop()
    {
        _play.Open(PopItShapesScene.SceneName);
        var board = EngineObject.FindObjectOfType<NutManager1>()!;
        foreach (var n in board.nutGroup1) _play.Tap(n);
        _play.Seconds(1.2f);
        Assert.True(PopItNut1.Rotating);
        _play.Close();
        // Rotating is static and so outlives the scene. If it stayed true after closing, the next
        // board would refuse its taps.
        Assert.False(PopItNut1.Rotating);
        _play.Open(PopItShapesScene.SceneName);
        var again = EngineObject.FindObjectOfType<NutManager1>()!;
        _play.Tap(again.nutGroup1[0]);
        Assert.True(again.nutGroup1[0].IsPopped);
    }

    [Fact]
    public void Closing_the_game_while_a_refill_waits_cancels_it()
    {
        _play.Open(PopItRainbowScene.SceneName);
        var manager = EngineObject.FindObjectOfType<NutManager>()!;
        foreach (var n in manager.nutGroup1) _play.Tap(n);
        Assert.True(manager.RefillPending);
        _play.Close();
        // The wait runs past the one-second pause, so a refill that was still alive would act on a
        // closed scene and show up among the errors.
        _play.Seconds(1.5f);
        Assert.Empty(_play.rig.errors);
    }
}
