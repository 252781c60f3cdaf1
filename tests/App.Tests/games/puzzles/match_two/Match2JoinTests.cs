/*
 * Plays the match rules by real taps on the first level's two shapes: a right pair joins and
 * bursts, a wrong pair is marked and sinks back, and the third wrong pair fails the level. xUnit
 * builds a new instance for each test, so each starts on a fresh board that Dispose closes. Game
 * time moves through Run at 60 steps a second, while the later sounds and the fail panel follow
 * wall-clock time and need RunReal or RunRealUntil.
 */
using Match2;

namespace App.Tests.Games.MatchTwo;

public class Match2JoinTests : IDisposable
{
    readonly Match2Board _b = new();

    public void Dispose() => _b.Dispose();

    [Fact]
    public void Two_halves_of_one_shape_fly_together_swell_and_burst_into_loose_pieces()
    {
        var heart = _b.Shapes.Single(s => s.name.StartsWith("Heart"));
        _b.Tap(heart, true);
        // The short settle hands control back while the join is still running; the default 0.4
        // seconds would use up part of the flight that the next steps measure.
        _b.Tap(heart, false, 0.1f);
        Assert.True(Match2DestructionController.isProcessing);
        _b.Run(0.75f);
        Assert.Equal(heart.objectLeft!.localPosition, heart.objectRight!.localPosition);
        Assert.True(heart.objectLeft.localPosition.Y > 3.9f);
        _b.Run(0.6f);
        Assert.True(heart.isAddForce);
        Assert.False(Match2DestructionController.isProcessing);
        Assert.All(heart.rigidbodies, rb => Assert.False(rb.isKinematic));
        Assert.Equal(1, _b.Level.processValue);
        // One of the level's two shapes is joined, so the bar stands at 1 / 2.
        Assert.Equal(0.5f, _b.UI.ProgressFill);

        _b.Run(3.2f);
        // The variable still holds a reference, but a destroyed engine object converts to false,
        // so this checks that the shape is gone from the scene.
        Assert.False(heart);
        Assert.Single(_b.Shapes);
    }

    [Fact]
    public void The_join_pops_at_the_tap_and_bursts_with_a_second_sound_later()
    {
        var heart = _b.Shapes[0];
        _b.Tap(heart, true);
        // Drops the pop of the first tap, so the SoftPop found below can only come from the tap
        // that completes the pair.
        AudioLog.Clear();
        _b.Tap(heart, false, 0.1f);
        Assert.True(AudioLog.Played("SoftPop"));
        Assert.False(AudioLog.Played("BubblePop"));
        Assert.True(_b.RunRealUntil(() => AudioLog.Played("BubblePop"), 4000));
    }

    [Fact]
    public void Taps_are_ignored_on_a_raised_half_and_while_a_join_runs()
    {
        var a = _b.Shapes[0];
        var other = _b.Shapes[1];
        _b.Tap(a, true);
        _b.Tap(a, true);
        Assert.Same(a, Match2DestructionController.Instance!._match2ObjectSelected);
        Assert.Equal(0, _b.UI.wrongCount);

        _b.Tap(a, false, 0.1f);
        _b.Tap(other, true, 0.3f);
        Assert.False(Match2Board.IsUp(other, true));
        Assert.Equal(0, _b.UI.wrongCount);
    }

    [Fact]
    public void A_half_of_another_shape_marks_a_wrong_pair_and_both_halves_sink_back()
    {
        var a = _b.Shapes[0];
        var b = _b.Shapes[1];
        _b.Tap(a, true);
        AudioLog.Clear();
        _b.Tap(b, false, 0.1f);
        Assert.True(AudioLog.Played("Thud"));
        Assert.Equal(1, _b.UI.wrongCount);
        // Marks fill from index 0: sprites[1] is a used mark and sprites[0] a clean one.
        Assert.Same(_b.UI.sprites[1], _b.UI.imageWrongs[0].sprite);
        Assert.Same(_b.UI.sprites[0], _b.UI.imageWrongs[1].sprite);
        Assert.True(Match2DestructionController.isProcessing);

        _b.Run(1.8f);
        Assert.False(Match2Board.IsUp(a, true));
        Assert.False(Match2Board.IsUp(b, false));
        Assert.False(Match2DestructionController.isProcessing);
        Assert.False(a.isChooseFail || b.isChooseFail);
        Assert.Equal(0, _b.Level.processValue);

        // the board plays on: the right pair still joins
        _b.Tap(a, true);
        Assert.True(Match2Board.IsUp(a, true));
        _b.Tap(a, false, 1.6f);
        Assert.True(a.isAddForce);
    }

    [Fact]
    public void The_third_wrong_pair_fails_the_level_and_the_retry_rebuilds_it_with_clean_marks()
    {
        // Cuts the instance suffix from the bracket on, so names compare across the rebuild. A
        // name without a bracket would throw here.
        var names = _b.Shapes.Select(s => s.name[..s.name.IndexOf('(')]).ToArray();
        // Each WrongPair steps about 2.2 seconds of game time, enough for both halves to sink; a
        // tap made sooner would be ignored. Little real time passes, so the fail panel is still
        // hidden afterwards.
        for (int i = 0; i < 3; i++) _b.WrongPair(_b.Shapes[0], _b.Shapes[1]);
        Assert.Equal(3, _b.UI.wrongCount);
        Assert.False(_b.UI.panelFailed!.activeSelf);
        _b.RunReal(700);
        Assert.False(_b.UI.panelFailed.activeSelf);
        Assert.True(_b.RunRealUntil(() => _b.UI.panelFailed.activeSelf, 4000));
        Assert.False(_b.UI.panelLevelProcess!.activeSelf);
        Assert.True(AudioLog.Played("Fail"));
        Assert.Contains(_b.UI.imageEmojiLose!.sprite, _b.UI.emojiLose);

        _b.UI.OnButtonFailClicked();
        _b.Run(0.1f);
        Assert.False(_b.UI.panelFailed.activeSelf);
        Assert.True(_b.UI.panelLevelProcess.activeSelf);
        Assert.Equal(0, _b.UI.wrongCount);
        Assert.All(_b.UI.imageWrongs, img => Assert.Same(_b.UI.sprites[0], img.sprite));
        Assert.Equal(names, _b.Shapes.Select(s => s.name[..s.name.IndexOf('(')]));
        Assert.Equal(0, _b.Level.currentLevel);
        Assert.All(_b.Shapes, s => Assert.False(Match2Board.IsUp(s, true) || Match2Board.IsUp(s, false)));
    }

    [Fact]
    public void Taps_on_the_screen_do_not_reach_halves_beneath_it()
    {
        // Three wrong pairs bring up the fail panel, which then lies over the halves and has to
        // swallow the tap.
        for (int i = 0; i < 3; i++) _b.WrongPair(_b.Shapes[0], _b.Shapes[1]);
        Assert.True(_b.RunRealUntil(() => _b.UI.panelFailed!.activeSelf, 4000));
        var s = _b.Shapes[0];
        _b.Tap(s, true);
        Assert.False(Match2Board.IsUp(s, true));
    }
}
