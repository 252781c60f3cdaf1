/*
 * Pops whole sheets through the BubbleWrapRig and follows what comes next: one clap, a pause of a
 * second, then the refill. The waits are placed on either side of that second, and each test looks
 * at a different thing that could disturb it, such as more taps, the continue screen or leaving
 * the scene.
 */
using Vantor;

namespace App.Tests.Games.BubbleWrap;

/// <summary>The round of a sheet: the clap when it is all popped, the refill a second later, and what stops it.</summary>
public sealed class BubbleRoundTests : IDisposable
{
    readonly BubbleWrapRig _w = new();
    public void Dispose() => _w.Dispose();

    [Fact]
    public void The_last_cell_claps_once_even_when_popped_cells_are_tapped_in_the_following_second()
    {
        var last = _w.Cells[^1];
        _w.PopAllBut(last);
        Assert.Equal(0, _w.Claps);
        _w.Tap(last);
        Assert.Equal(1, _w.Claps);
        Assert.True(_w.Sheet.isEndWrap);
        for (int i = 0; i < 6; i++) _w.Tap(_w.Cells[i * 3], 6);
        Assert.Equal(1, _w.Claps);
        // The taps on popped cells add no sound, so there is still one pop for each cell.
        Assert.Equal(_w.Cells.Length, _w.Pops);
    }

    [Fact]
    public void A_second_after_the_clap_the_sheet_is_whole_again_and_can_be_played_again()
    {
        _w.PopAllBut();
        Assert.Equal(0, _w.Intact);
        // At 0.8 seconds the sheet must still be empty and at 1.2 whole, which puts the refill
        // between them.
        _w.Seconds(0.8f);
        Assert.Equal(0, _w.Intact);
        _w.Seconds(0.4f);
        Assert.Equal(_w.Cells.Length, _w.Intact);
        Assert.False(_w.Sheet.isEndWrap);
        // Allows the cells time to take their whole picture again, as they count as intact before
        // it is checked.
        _w.App.Step(20);
        Assert.All(_w.Cells, c => Assert.Same(_w.Sheet.sprBubble, c.img!.sprite));

        _w.PopAllBut();
        Assert.Equal(2, _w.Claps);
    }

    [Fact]
    public void Finishing_the_sheet_never_brings_up_the_continue_screen()
    {
        _w.Ads.ads.gamePlacement = BubbleWrapScene.SceneName;
        // The same wait after which the continue screen can be raised in the touch tests, so it
        // stays away here although its time has come.
        _w.Seconds(31f);
        _w.PopAllBut();
        _w.Seconds(1.5f);
        Assert.False(_w.Ads.trigger.waitingForInput);
        Assert.False(_w.Ads.trigger.pauseScreen!.activeSelf);
        Assert.Equal(_w.Cells.Length, _w.Intact);
    }

    [Fact]
    public void Closing_the_wrap_during_the_refill_delay_cancels_the_refill()
    {
        var sheet = _w.Sheet;
        int refills = 0;
        // Subscribed before the sheet is finished, so that no refill can slip by uncounted.
        sheet.OnRefilled += () => refills++;
        _w.PopAllBut();
        Assert.True(sheet.RefillPending);
        // Leaves while the refill is still pending; the two seconds that follow outlast its delay.
        SceneManager.LoadScene(GameCatalogue.HubScene);
        _w.Seconds(2f);
        Assert.Equal(0, refills);
        // Errors that begin with Ads are passed over; any other would show the cancelled refill
        // touching a closed scene.
        Assert.DoesNotContain(_w.Ads.errors, e => !e.StartsWith("Ads"));
    }

    [Fact]
    public void The_refill_gives_the_offer_panel_its_turn()
    {
        var panel = UITryAds.Instance!;
        int before = panel.countTrigger;
        _w.PopAllBut();
        _w.Seconds(1.2f);
        // The count goes up by one, or is back at 0 if this turn was the one that set it back.
        Assert.True(panel.countTrigger == before + 1 || panel.countTrigger == 0, $"trigger count went from {before} to {panel.countTrigger}");
    }
}
