using Vantor.Games.WaterSort;

namespace App.Tests.Games.WaterSort;

/// <summary>
/// The parts a tube shows only once played with (its stream, its confetti) and the win's confetti come a frame after a
/// level's tubes go up: every level has them by the time a pour or a finished tube can show them.
/// </summary>
public sealed class WaterSortLatePartsTests : IDisposable
{
    static readonly int[] E = { -1, -1, -1, -1 };
    readonly WaterSortPlay play = new WaterSortPlay().Open();

    public void Dispose() => play.Dispose();

    [Fact]
    public void The_opening_level_has_every_tube_s_stream_and_confetti_and_the_win_confetti_all_hidden()
    {
        var scene = play.Control.gameObject.scene;
        Assert.NotEmpty(play.Tubes);
        foreach (var t in play.Tubes)
        {
            Assert.NotNull(t._spriteRendererWaterFlow);
            Assert.False(t._spriteRendererWaterFlow!.enabled);
            Assert.Same(t.transform, t._spriteRendererWaterFlow.transform.parent);
            var confetti = t._particleSystemConfetti;
            Assert.NotNull(confetti);
            Assert.False(confetti!.gameObject.activeSelf);
            // let go to the scene's root, as a started tube does
            Assert.Null(confetti.transform.parent);
            Assert.Equal(scene, confetti.gameObject.scene);
        }
        var win = play.Control._particleConfettiExplosion;
        Assert.NotNull(win);
        Assert.False(win!.gameObject.activeSelf);
        Assert.Equal(scene, win.gameObject.scene);
    }

    [Fact]
    public void A_new_level_s_pour_shows_its_stream_and_the_tube_it_finishes_plays_its_confetti()
    {
        play.LoadCustom(new[] { 0, 1, 1, 1 }, new[] { 1, 1, -1, -1 }, new[] { 0, 0, 0, -1 }, E);
        var (src, dst) = (play.Tubes[0], play.Tubes[1]);
        Assert.All(play.Tubes, t => Assert.NotNull(t._particleSystemConfetti));
        play.Tap(src);
        play.Tap(dst);
        Assert.True(play.App.StepUntil(() => src._spriteRendererWaterFlow is { enabled: true }, 300));
        play.Settle();
        Assert.Equal(new[] { 1, 1, 1, 1 }, dst.ColorIds());
        Assert.True(dst._particleSystemConfetti!.gameObject.activeSelf);
    }
}
