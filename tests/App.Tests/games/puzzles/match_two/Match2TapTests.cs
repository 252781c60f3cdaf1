/*
 * Covers the opening state and the first tap: a fresh save opens level one with its halves down,
 * and a tapped half rises and stays selected until a second tap.
 */
using Match2;

namespace App.Tests.Games.MatchTwo;

public class Match2TapTests : IDisposable
{
    readonly Match2Board _b = new();

    public void Dispose() => _b.Dispose();

    [Fact]
    public void A_fresh_install_opens_the_first_level_with_its_caption_and_two_shapes()
    {
        Assert.Equal(0, _b.Level.currentLevel);
        Assert.Equal("LEVEL 1", _b.UI.textLevel!.text);
        Assert.Equal(2, _b.Shapes.Count);
        Assert.Equal(2, _b.Level.goldValue);
        Assert.All(_b.Shapes, s => Assert.False(Match2Board.IsUp(s, true) || Match2Board.IsUp(s, false)));
    }

    [Fact]
    public void A_tapped_half_rises_with_a_pop_and_waits()
    {
        var s = _b.Shapes[0];
        _b.Tap(s, true);
        Assert.True(Match2Board.IsUp(s, true));
        Assert.False(Match2Board.IsUp(s, false));
        Assert.True(AudioLog.Played("SoftPop"));
        Assert.Same(s, Match2DestructionController.Instance!._match2ObjectSelected);
    }

    [Fact]
    public void A_resting_half_with_a_speck_of_rounding_in_its_height_still_rises()
    {
        var s = _b.Shapes[0];
        var piece = s.objectLeft!.GetChild(1);
        // Lifts the piece the tap aims at and its half by about a millionth each, as rounding
        // might. A strict comparison with zero height would take the half for raised and ignore
        // the tap.
        piece.localPosition += new Vector3(0f, 8e-7f, 0f);
        s.objectLeft.localPosition += new Vector3(0f, 5e-7f, 0f);
        _b.Tap(s, true);
        Assert.True(Match2Board.IsUp(s, true));
    }
}
